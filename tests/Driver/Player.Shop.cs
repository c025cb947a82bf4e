namespace Quillmere.Driver;

// The shop, and the device's services behind it.
public sealed partial class Player
{
    public TestStore Store => (TestStore)World.Service<IStore>();

    public TestVideo Video => (TestVideo)World.Service<IRewardedVideo>();

    public PushInbox Push => (PushInbox)World.Service<IPushService>();

    public IReadOnlyCollection<string> Tracked => ((TrackingLog)World.Service<IAttribution>()).Lines;

    /// <summary>The cells of the shop's current page.</summary>
    public IReadOnlyList<shopItem> Cells => Get<S04Manager>().Cells;

    /// <summary>Goes from home to a page of the shop.</summary>
    public Player OpenShop(S04Manager.eTab page = S04Manager.eTab.KEY) =>
        ChooseFromMenu(eHomeMenu.SHOP).WaitForShop().ChooseTab(page);

    public Player ChooseTab(S04Manager.eTab page)
    {
        Tap(FindAll("Tab")[(int)page]);
        return WaitForShop();
    }

    /// <summary>Waits until a tap on a cell would count.</summary>
    public Player WaitForShop()
    {
        WaitUntil(() => S04Manager.Exists && S04Manager.instance.IsSelling, what: "the shop to sell");
        return this;
    }

    public Player TapCell(int index)
    {
        Tap(Cells[index].m_item);
        return this;
    }

    /// <summary>Taps a cell and agrees to the exchange.</summary>
    public Player Exchange(int index) => TapCell(index).TapIn<Popup_YesNo>("UI_02_2_button_yes");

    /// <summary>Takes a title's bundle out of the cache, and lets no download of it through.</summary>
    public void LoseTitle(int title)
    {
        string bundle = State.GetAssetBundleAllTitles().Single(name => titleRead.IdOf(name) == title);
        Network.Fail("Android/" + bundle);
        string cached = Directory.GetDirectories(World.CacheFolder, bundle, SearchOption.AllDirectories).Single();
        Directory.Delete(cached, recursive: true);
    }

    /// <summary>Answers the store's payment sheet.</summary>
    public Player Pay(bool accept = true)
    {
        WaitUntil(() => World.FindAll<PaymentSheet>() is [{ IsAsking: true }], what: "the payment sheet");
        Tap(FindAll((accept ? "device/buy" : "device/cancel") + VariantExtention.getName((int)State.GetLangID())).Single());
        return this;
    }

    /// <summary>Waits for the message of a text folder, and closes it.</summary>
    public Player DismissNotice(string folder)
    {
        var notice = WaitForDialog<Dialog_notification>();
        WaitUntil(() => Texts.Contains(LanguageTable.Text(folder)), seconds: 0, what: $"the notice {folder}");
        TapOutside().WaitUntil(notice.IsDone);
        return this;
    }
}
