/*
 * Answers balance and key timer queries from the account's wallet, and books the mini-game's gold
 * and ruby changes through Wallet.Change, which refuses an overdraft.
 */
namespace Quillmere.Server;

/// <summary>The balances, the key timer, and what the mini-game earns and spends.</summary>
sealed class BalanceEndpoints : IEndpoints
{
    const int LargestGoldBonus = 10_000;
    const int ContinuePrice = 1;

    public void Map(Routes routes)
    {
        routes.Post("sync1.php", call => BalanceReply.Of(call.Account.Wallet.Balances));
        routes.Post("getkeytimer.php", call => TimeText.Of(call.Account.Wallet.NextKeyAt));
        routes.Booking("mg_gold.php", EarnGold);
        routes.Booking("mg_ruby.php", PayForContinue);
    }

    static void EarnGold(Call call) =>
        call.Account.Wallet.Change(new Balances(Golds: call.Form.Number("gold", 0, LargestGoldBonus)), "mini-game gold");

    /// <summary>
    /// The form sends the signed change, not a price. Both bounds are -1, so one ruby is the only
    /// amount in range.
    /// </summary>
    static void PayForContinue(Call call) => call.Account.Wallet.Change(
        new Balances(Rubies: call.Form.Number("ruby", -ContinuePrice, -ContinuePrice)), "mini-game continue");
}
