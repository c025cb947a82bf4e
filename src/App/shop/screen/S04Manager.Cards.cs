namespace Quillmere.App;

// The card page: what the player lacks of the featured titles and of the special cards, in a list that scrolls.
public sealed partial class S04Manager
{
    const int ViewTop = 610, ViewHeight = 670, FirstCardY = 800, ListMargin = 60;
    const float BuildingHeight = 1600, BuildingScroll = 32, OpeningScroll = 64;

    static readonly Vector2 RarityOffset = new(52, 116), NameOffset = new(0, -60), CardPictureOffset = new(0, 60);

    static readonly Template<AssetBundleManager> abmTemplate = AssetBundleManager.Template;
    static readonly string[] goods_card_names = ["UI_03_6_cardexch_bg"];
    static readonly string[] card_exch_base = ["UI_03_6_cardexch_type1", "UI_03_6_cardexch_type2", "UI_03_6_cardexch_type3"];

    /// <summary>The title bundles, which stay loaded while their cards are shown.</summary>
    readonly List<AssetBundleManager> m_ab = [];
    ScrollView m_scrollView = null!;
    Widget m_scrollText = null!;

    List<shopItem> CardCells => m_itemlist[(int)eTab.CARD];

    /// <summary>The rarest first, then by title and card.</summary>
    public static int compareShopItem(shopItem a, shopItem b) =>
        (b.m_rarity, a.m_title, a.m_card).CompareTo((a.m_rarity, b.m_title, b.m_card));

    void BuildCardArea()
    {
        var canvas = Tiles.Canvas(SortingLayers.Back).Clone(Vector3.Zero, uiHolder);
        var centre = CameraControll.At(Middle, ViewTop + ViewHeight / 2);
        m_scrollView = UiManager.textCanvas[1].Clone(centre, canvas.Node).Get<ScrollView>();
        m_scrollView.Size = new(CameraControll.DesignWidth, ViewHeight);
        m_scrollView.Vertical = false;
        m_scrollText = m_scrollView.Content!;
        m_scrollText.Size = new(CameraControll.DesignWidth, BuildingHeight);
        m_scrollView.VerticalPosition = 1 - BuildingScroll / BuildingHeight;
    }

    void FitCardArea()
    {
        int rows = (CardCells.Count + Columns - 1) / Columns;
        float height = Math.Max(ViewHeight, rows * item_height + ListMargin);
        m_scrollText.Size = new(CameraControll.DesignWidth, height);
        m_scrollView.VerticalPosition = 1 - OpeningScroll / (height - ViewTop);
    }

    IEnumerator<Wait> BuildCardPage()
    {
        var featured = (Normal: State.GetShopItem_Normal(), Rare: State.GetShopItem_Rare());
        foreach (string name in Enumerable.Reverse(State.GetAssetBundleAllTitles()))
        {
            var loader = abmTemplate.Clone();
            m_ab.Add(loader);
            yield return Wait.Frame;
            yield return Run(loader.LoadAsset(name, delElse: true));
            if (loader.ReadInfo() is not { } info) continue;

            int title = titleRead.IdOf(info.m_title);
            foreach (var card in loader.ReadCards() ?? [])
            {
                if (PriceOf(title, card, featured) is { } cost) AddCard(loader, name, title, card, cost);
            }
        }

        CardCells.Sort(compareShopItem);
        foreach (var (rank, cell) in CardCells.Index())
        {
            cell.Root.SetParent(m_scrollText.Node).Position = CellPoint(rank, FirstCardY);
        }
    }

    /// <summary>Null for a card that is not on offer.</summary>
    int? PriceOf(int title, cardsInformation card, (int Normal, int Rare) featured) => (eRarity)card.rare switch
    {
        _ when State.GetCollectionFlag(title, card.id) is not null => null,
        eRarity.SPECIAL => m_salegoods.Find(row => row.page == (int)eTab.CARD && row.icon == title && row.num == card.id)?.price,
        eRarity.RARE when title == featured.Rare => card.cost,
        eRarity.NORMAL when title == featured.Normal => card.cost,
        _ => null,
    };

    void AddCard(AssetBundleManager loader, string bundle, int title, cardsInformation card, int cost)
    {
        var cell = CreateCell(Vector3.Zero, goods_card_names[0], Number(cost));
        (cell.m_rarity, cell.m_title, cell.m_card) = (card.rare, title, card.id);
        AddPlate(cell, card_exch_base, card.rare - (int)eRarity.CLEAR, RarityOffset);
        string namePlate = card.name + VariantExtention.getName((int)State.GetLangID());
        string picture = TitleAssetBundleName.getShopName(bundle, card.id);
        loader.ChangeSprite(AddPart(cell, ShopParts.Plate, NameOffset), namePlate);
        loader.ChangeSprite(AddPart(cell, ShopParts.CardPicture, CardPictureOffset), picture);
        AddCost(cell, cost, inRubies: card.by != 0);
        FadeItem(cell, 0, 0);
        CardCells.Add(cell);
    }
}
