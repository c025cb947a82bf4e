/*
 * Buys packs and exchanges currencies for a simulated player while the store, the payment sheet or
 * the server is made to fail. A purchase runs from the tap on a cell over the payment sheet to
 * setreceipt.php; after that the goods are credited and the purchase is closed in the store. The
 * tests therefore compare the balance with Store.OpenPurchases: a paid purchase stays open until
 * it is credited, and must be credited once. Failures are told apart by the text id of their
 * notice.
 */
using Quillmere.App;
using Quillmere.Desktop;
using static Quillmere.App.S04Manager.eTab;

namespace Quillmere.Tests.JourneyTests;

public class ShopJourneys
{
    [Fact]
    public void A_pack_is_paid_on_the_sheet_credited_and_reported_even_if_the_sync_fails()
    {
        using var player = Player.AtHome(rubies: 0).OpenShop(RUBY);
        // The rubies have to come from the answer to the receipt, as the later sync brings
        // nothing.
        player.Network.Fail("sync1.php");

        player.TapCell(1).Pay().WaitForShop();

        Assert.Equal((33, 0), (player.Rubies, player.Store.OpenPurchases));
        Assert.Single(player.Tracked, line => line.EndsWith("1 x 299 JP_JPY", StringComparison.Ordinal));
        // The sale list is requested with exactly these two fields; an additional one would fail
        // here too.
        Assert.All(player.Requests("getshopitem.php"), request => Assert.Equal(["uid", "sk"], request.FieldNames));
        player.Tap("shop/close").WaitForHome();
    }

    /// <summary>
    /// With a lost reply the server may have credited the pack already; with an unreachable one it
    /// has not. Either way the balance has to go from 5 keys to 8, not to 11.
    /// </summary>
    [Theory]
    [InlineData(Fault.LostReply, true)]
    [InlineData(Fault.ErrorStatus, true)]
    [InlineData(Fault.LostReply, false)]
    [InlineData(Fault.Unreachable, false)]
    public void An_interrupted_purchase_is_credited_once_by_a_restart_or_a_second_try(Fault fault, bool restart)
    {
        using var player = Player.AtHome(keys: 5).OpenShop();
        string product = player.Get<PurchaseManager>().GetItemList()[0].product_id;
        player.Network.Fail("setreceipt.php", fault, times: 1);
        player.TapCell(0).Pay().DismissNotice("03_3_e8").WaitForShop();
        // The purchase stays open in the store after the failed report, which is what allows a
        // later attempt to credit it.
        Assert.Equal(1, player.Store.OpenPurchases);

        // The product leaves the sale before the retry, so a pack already paid for has to be
        // credited even when it can no longer be bought.
        player.Server.Settings.WithdrawnProducts = [product];
        // After a restart the open purchase is reported unasked. Otherwise a tap on the same cell
        // completes it, without a second payment, and says so.
        if (restart) player.Kill().WaitForHome();
        else player.TapCell(0).DismissNotice("03_3_e7");
        // Gives a second credit time to arrive, so that it would show in the balance.
        player.Wait(1);

        Assert.Equal((8, 0), (player.Keys, player.Store.OpenPurchases));
    }

    [Fact]
    public void Every_way_in_which_a_purchase_fails_has_its_notice_and_credits_nothing()
    {
        using var player = Player.AtHome(keys: 5).OpenShop();

        player.TapCell(0).Pay(accept: false).DismissNotice("03_3_e5");
        // The notices are numbered in the order of the enum: the reason with value 0 shows
        // 03_3_e1. A new reason is picked up here and needs a text at the matching number.
        foreach (var reason in Enum.GetValues<StoreFailureReason>())
        {
            player.Store.Failure = reason;
            player.WaitForShop().TapCell(0).DismissNotice($"03_3_e{(int)reason + 1}");
        }

        (player.Store.Failure, player.Store.Defers) = (null, true);
        player.WaitForShop().TapCell(0).DismissNotice("03_3_e9");
        player.Store.Defers = false;
        // An answer that arrives but does not confirm the purchase has to be treated like a failed
        // report.
        player.Network.Answer("setreceipt.php", """{"result":"PENDING"}""");
        player.WaitForShop().TapCell(0).Pay().DismissNotice("03_3_e8");

        // The five receipt requests belong to the one accepted payment, which was tried five
        // times. The purchases that failed earlier have sent none.
        Assert.Equal((5, 5), (player.Keys, player.Requests("setreceipt.php").Count));
    }

    [Fact]
    public void A_store_that_did_not_start_sells_nothing_until_home_tries_again()
    {
        using var player = Player.Returning(keys: 5);
        // Set before the app gets to start its store, so the first attempt already fails.
        player.Store.FailsToInitialize = true;
        player.OpenShop().TapCell(0).DismissNotice("03_3_e8");

        player.Store.FailsToInitialize = false;
        // Closing the shop leads over home, where the store is started again. Reopening the shop
        // alone would not show this.
        player.WaitForShop().Tap("shop/close").OpenShop().TapCell(0).Pay().WaitForShop();

        Assert.Equal(8, player.Keys);
    }

    [Fact]
    public void Starting_the_store_again_while_it_starts_does_nothing()
    {
        using var player = Player.Backstage();
        var store = player.Get<PurchaseManager>();
        // One failure stretches the start over a retry pause, which gives the repeated calls in
        // the wait below time to do harm.
        player.Network.Fail("getshopitem.php", times: 1);

        store.InitPurchase();
        player.WaitUntil(() =>
        {
            store.InitPurchase();
            return store.IsInitialized();
        });
        // Longer than the two seconds between tries, so a second start running alongside would
        // have sent its request by now.
        player.Wait(3);

        // One failed request and its retry; a parallel start would add more.
        Assert.Equal(2, player.Requests("getshopitem.php").Count);
        Assert.Distinct(player.Store.Products.Select(product => product.Id));
    }

    [Fact]
    public void Without_a_sale_list_the_shop_opens_empty_after_five_tries_two_seconds_apart()
    {
        using var player = Player.AtHome();
        // The store's own request for the list has to be over, or it would be counted among those
        // of the shop.
        player.WaitUntil(player.Get<PurchaseManager>().IsInitialized);
        int earlier = player.Requests("getshopitem.php").Count;
        player.Network.Answer("getshopitem.php", "[]");

        player.OpenShop();

        var times = player.Requests("getshopitem.php").Skip(earlier).Select(request => request.Time).ToList();
        // Five requests have four gaps. Seconds drops the fraction, so a gap of 2.02 seconds still
        // counts as 2.
        Assert.Equal([2, 2, 2, 2], times.Zip(times.Skip(1), (first, next) => (next - first).Seconds));
        Assert.Empty(player.Cells);
        Assert.True(player.State.IsNetworkError());
    }

    [Fact]
    public void A_title_that_does_not_load_takes_only_its_own_cards_off_the_page()
    {
        using var player = Player.AtHome().OpenShop(CARD);
        var offered = Cards();

        // The last title is read first, so all the others come after the failure.
        int lost = offered.Max(card => card.Title);
        player.Tap("shop/close").ChooseFromMenu(eHomeMenu.SHOP).LoseTitle(lost);

        player.WaitForShop().ChooseTab(CARD);

        Assert.NotEmpty(player.Cells);
        // The remaining cards have to keep their order as well, since the lists are compared
        // element by element.
        Assert.Equal(offered.Where(card => card.Title != lost), Cards());

        List<(int Title, int Card)> Cards() => [.. player.Cells.Select(cell => (cell.m_title, cell.m_card))];
    }

    [Fact]
    public void An_earlier_purchase_that_goes_through_does_not_decide_the_running_one()
    {
        using var player = Player.AtHome(keys: 5).OpenShop();
        player.Network.Fail("setreceipt.php", times: 1);
        // The first purchase stays open after its failed report, while the tap on the second cell
        // leaves another one waiting at the payment sheet.
        player.TapCell(0).Pay().DismissNotice("03_3_e8").WaitForShop().TapCell(1);

        // Reports the open purchase again, which takes the keys from 5 to 8 while the sheet still
        // stands.
        player.Get<PurchaseManager>().RestorePurchase();
        player.WaitUntil(() => player.Keys == 8);
        player.Wait(1);

        // The credit must not end the purchase in progress: it is still undecided, and cancelling
        // it brings its own notice.
        Assert.True(player.Get<PurchaseManager>().IsBuying());
        player.Pay(accept: false).DismissNotice("03_3_e5");
    }

    [Fact]
    public void Nothing_is_sold_while_the_shop_fades_out()
    {
        using var player = Player.AtHome().OpenShop();

        // Nothing waits between the two taps, so the second one falls into the fade.
        player.Tap("shop/close").TapCell(0).WaitForHome();

        Assert.Empty(player.World.FindAll<PaymentSheet>());
    }

    [Fact]
    public void Exchanges_cost_their_price_and_darken_what_the_rest_does_not_cover()
    {
        using var player = Player.AtHome(keys: 5, rubies: 30, golds: 100).OpenShop(GOLD);
        // m_soldout also marks what the balance cannot pay for. With 100 gold, two of the six
        // offers are within reach.
        Assert.Equal([false, true, true, false, true, true], player.Cells.Select(cell => cell.m_soldout));

        player.TapCell(0).TapIn<Popup_YesNo>("UI_02_2_button_no").WaitForShop().Exchange(0).WaitForShop();
        // Declining has cost nothing. The accepted exchange took 80 gold for one key, and the
        // remaining 20 cover none of the offers.
        Assert.Equal((6, 20), (player.Keys, player.Golds));
        Assert.All(player.Cells, cell => Assert.True(cell.m_soldout));

        // The tuple is evaluated from left to right, so the tab has changed before Cells[1] is
        // read and both cells are cards. The position is noted before the exchange moves it.
        var (card, next) = (player.ChooseTab(CARD).Cells[0], player.Cells[1]);
        var place = next.Root.Position;
        player.Exchange(0).WaitForShop();

        // An owned card leaves the page and the next one moves up into its place, while the
        // exchange has used up the 30 rubies.
        Assert.Equal((0, next, place), (player.Rubies, player.Cells[0], next.Root.Position));
        Assert.True(player.State.GetCollectionFlag(card.m_title, card.m_card)?.m_new);

        player.Tap("shop/close").OpenCollection().ViewCard(card.m_title, card.m_card);
        // The mark for a new card has to go once the card has been viewed in the collection.
        Assert.False(player.State.GetCollectionFlag(card.m_title, card.m_card)?.m_new);
    }

    [Fact]
    public void A_card_whose_exchange_failed_is_not_owned()
    {
        using var player = Player.AtHome(rubies: 30).OpenShop(CARD);
        var card = player.Cells[0];
        player.Network.Fail("getcard.php");

        player.Exchange(0).WaitForScene(Scenes.Stop);

        // The card must not be entered as owned before the server has confirmed the exchange.
        Assert.Null(player.State.GetCollectionFlag(card.m_title, card.m_card));
    }

    [Fact]
    public void Rows_with_unknown_pictures_are_still_sold()
    {
        using var player = Player.AtHome();
        // The row names an icon, a banner and a discount without pictures. Its price has to appear
        // all the same.
        player.Network.Answer(
            "getshopitem.php", """[{"page":0,"icon":9,"num":4,"banner":7,"discount":6,"unit":"¥","price":120}]""");

        player.OpenShop();

        Assert.Contains("¥120", player.Texts);
    }
}
