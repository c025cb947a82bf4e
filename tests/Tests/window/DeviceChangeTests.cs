/*
 * Moves an account between two devices, played by two program processes with separate data folders
 * and one shared server process. The old device buys rubies and reads the login from its menu, and
 * the new one enters it.
 */
using Quillmere.App;

namespace Quillmere.Tests.WindowTests;

public sealed class DeviceChangeTests : WindowTest
{
    [Fact]
    public void An_account_read_from_one_devices_menu_moves_to_another_through_a_server_process()
    {
        using var server = new ServerProcess(PathOf("server"));
        Belongings before;
        (string LoginId, string Password) account;
        using (var oldDevice = new WindowPlayer(Display, Size, PathOf("old"), server.Address))
        {
            int gift = oldDevice.PassFirstStart().Belongings.Rubies;
            oldDevice.ChooseFromMenu(eHomeMenu.SHOP).PickGoods(S04Manager.eTab.RUBY, 1).Pay();
            before = oldDevice.WaitUntil(sight => sight.Belongings!.Rubies > gift).Belongings!;
            oldDevice.WaitForScreen(Scenes.Shop).Click("shop/close");
            account = oldDevice.ReadAccount();
            Assert.Equal(0, oldDevice.Close());
        }

        Assert.Equal(before.LoginId, account.LoginId);
        using (var newDevice = new WindowPlayer(Display, Size, PathOf("new"), server.Address))
        {
            // The new device first gets an account of its own, so the match below can only come
            // from the login entered.
            Assert.NotEqual(before.LoginId, newDevice.PassFirstStart().Belongings.LoginId);
            Assert.Equal(before, newDevice.EnterAccount(account.LoginId, account.Password).Belongings);
            Assert.Equal(0, newDevice.Close());
        }

        // Starts again on the new device's folder without entering the login, so the account must
        // have been saved there.
        using var restarted = new WindowPlayer(Display, Size, PathOf("new"), server.Address);
        Assert.Equal(before, restarted.WaitForHome().Belongings);
    }
}
