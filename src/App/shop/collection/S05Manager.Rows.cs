/*
 * Builds the collection's list: one row for each title, with a heading, a counter and a sideways
 * strip of the owned cards. BuildList makes the outer scroll area first, because rows are parented
 * to its content. LoadCollections then loads the titles one after another and calls BuildRow for
 * each that can be read. The per-row lists run in parallel, so one row number finds a title's
 * name, bundle, strip, tiles and counter, and tiles keep that number for later look-ups.
 */
namespace Quillmere.App;

// The list that scrolls down, and in it each title's row, whose strip of tiles scrolls sideways.
public sealed partial class S05Manager
{
    const int Middle = CameraControll.DesignWidth / 2;
    const int ListTop = 130, ListHeight = 1150, ListFootMargin = 24;
    const int layout_height = 400;

    /// <summary>As many empty places as the screen is wide show where a row's cards will lie.</summary>
    const int EmptyPlaces = 4;

    /// <summary>The margins to the left of the tiles and above the rows; the distances between tiles and between rows.</summary>
    static readonly (int X, int Y) itemOffset = (50, 170), itemLayout = (170, 440);

    /// <summary>The design points of the first row's parts.</summary>
    static readonly (int X, int Y) HeadingPlace = (0, 143), CounterPlace = (660, 170), SeparatorPlace = (Middle, 580),
        StripPlace = (Middle, itemOffset.Y + itemLayout.Y / 2);

    static readonly Vector2 LabelOffset = new(0, -150), NewMarkOffset = new(60, 120);

    static readonly Template<AssetBundleManager> abmTemplate = AssetBundleManager.Template;

    /// <summary>
    /// Indexed by rarity minus 1, since eRarity.ALL takes number 0: CLEAR (1) reads entry 0 and
    /// SPECIAL (4) entry 3. The frame names below follow the same order.
    /// </summary>
    static readonly string[] label_name =
        ["UI_06_cardlank_clear", "UI_06_cardlank_normal", "UI_06_cardlank_rare", "UI_06_cardlank_special"];

    static readonly string[] frame_name =
        ["UI_06_cardwaku_clear", "UI_06_cardwaku_normal", "UI_06_cardwaku_rare", "UI_06_cardwaku_special"];

    // Each of these has one entry for each row.
    readonly List<string> m_title_names = [];
    readonly List<AssetBundleManager> m_ab_thumb = [];
    readonly List<ScrollView> m_titleScrollView = [];
    readonly List<List<collectionItem>> m_list = [];
    readonly List<titleCardValue> m_titleCount = [];

    Node m_wholeCanvas = null!;
    ScrollView m_wholeScrollView = null!;

    /// <summary>
    /// Evaluated anew on each enumeration, so rows added later are included.
    /// </summary>
    public IEnumerable<collectionItem> AllTiles => m_list.SelectMany(tiles => tiles);

    public IReadOnlyList<titleCardValue> Counters => m_titleCount;

    /// <summary>
    /// Usable only after BuildList has set m_wholeScrollView.
    /// </summary>
    Node ListContent => m_wholeScrollView.Content!.Node;

    /// <summary>A sign of the rows' counters: a digit, or the slash for 10.</summary>
    public Node InstantiateNum(int num, Vector3 pos) => CollectionParts.numParts[num].Clone(pos);

    // Measured from the strip's own corner, so it is right however far the list has been scrolled.
    static Vector3 TilePlace(ScrollView strip, int slot) =>
        strip.Content!.Node.Position.Offset(itemOffset.X + (slot + 0.5f) * itemLayout.X, -layout_height / 2f);

    /// <summary>
    /// Room for the tiles plus the left margin on both sides: 4 tiles give 170 * 4 + 2 * 50 = 780.
    /// With no tiles the width is 100.
    /// </summary>
    static void FitStrip(ScrollView strip, int tiles) =>
        strip.Content!.Size = new Vector2(itemLayout.X * tiles + 2 * itemOffset.X, layout_height);

    /// <summary>
    /// Moves a first-row design point down by 440 for each row: the counter at y 170 stands at 170
    /// + 2 * 440 = 1050 in row 2.
    /// </summary>
    static Vector3 InRow(int row, (int X, int Y) place) => CameraControll.At(place.X, place.Y + itemLayout.Y * row);

    void BuildList()
    {
        m_wholeCanvas = CollectionParts.ListCanvas.Clone(CameraControll.At(Middle, ListTop)).Node;
        var centre = CameraControll.At(Middle, ListTop + ListHeight / 2);
        m_wholeScrollView = Tiles.ScrollArea.Clone(centre, m_wholeCanvas).Get<ScrollView>();
        m_wholeScrollView.Size = new Vector2(CameraControll.DesignWidth, ListHeight);
        FitList();
    }

    void FitList()
    {
        // The content is at least as high as the view. One row needs 440 + 24 = 464 and gets 1150;
        // three rows get 3 * 440 + 24 = 1344.
        int height = Math.Max(ListHeight, itemLayout.Y * m_list.Count + ListFootMargin);
        m_wholeScrollView.Content!.Size = new Vector2(CameraControll.DesignWidth, height);
        m_wholeScrollView.VerticalPosition = 1;
    }

    /// <summary>A title that does not load gets no row. The others' bundles stay loaded for the viewer.</summary>
    IEnumerator<Wait> LoadCollections()
    {
        yield return Wait.Frame;
        foreach (string name in State.GetAssetBundleAllTitles())
        {
            var title = abmTemplate.Clone();
            yield return Wait.Frame;
            yield return Run(title.LoadAsset(name, delElse: true));
            // Both texts must be readable before anything is added to the lists, so a failed title
            // leaves no gap in the row numbers.
            if (title.ReadInfo() is { } info && title.ReadCards() is { } cards)
            {
                m_title_names.Add(name);
                m_ab_thumb.Add(title);
                // The name and the bundle go in first because BuildRow looks them up by row. The
                // row number is m_list.Count, which grows only at the end of BuildRow.
                BuildRow(m_list.Count, titleRead.IdOf(info.m_title), cards);
            }
            else
            {
                title.Node.Destroy();
            }

            yield return Wait.Frame;
        }
    }

    void BuildRow(int row, int titleId, List<cardsInformation> cards)
    {
        m_ab_thumb[row].ChangeLetteredSprite(CollectionParts.Heading.Clone(InRow(row, HeadingPlace), ListContent), "midasi");
        CollectionParts.Separator.Clone(InRow(row, SeparatorPlace), ListContent);
        // Must precede the tiles, since CreateTile finds its strip in m_titleScrollView by row.
        m_titleScrollView.Add(CreateStrip(row));

        var counter = new titleCardValue();
        counter.Init();
        counter.m_slash = InstantiateNum(CollectionParts.Slash, InRow(row, CounterPlace)).SetParent(ListContent);

        List<collectionItem> tiles = [];
        // Sorts the given list in place. Tiles get their slots in this order, so the rarest owned
        // card stands leftmost.
        cards.Sort(compareCollection);
        foreach (var card in cards)
        {
            var mark = State.GetCollectionFlag(titleId, card.id);
            // A null mark means the card is not owned: it is counted under NotOwned and gets no
            // tile. Owned cards are counted under their rarity, which therefore has to be a valid
            // index of m_counts.
            counter.m_counts[mark is null ? titleCardValue.NotOwned : card.rare]++;
            // The count before the addition is the slot, so owned cards close up without gaps for
            // the missing ones.
            if (mark is not null) tiles.Add(CreateTile(row, tiles.Count, card.rare, mark));
        }

        FitStrip(m_titleScrollView[row], tiles.Count);
        counter.SetNum(m_page);
        m_titleCount.Add(counter);
        m_list.Add(tiles);
    }

    ScrollView CreateStrip(int row)
    {
        var centre = InRow(row, StripPlace);
        var strip = Tiles.ScrollArea.Clone(centre, CollectionParts.RowCanvas.Clone(centre, ListContent).Node).Get<ScrollView>();
        strip.Size = new Vector2(CameraControll.DesignWidth, layout_height);
        (strip.Horizontal, strip.Vertical, strip.Clips, strip.Offset) = (true, false, false, Vector2.Zero);
        // The places use the tiles' own grid, with centres 135, 305, 475 and 645 from the strip's
        // left edge. They are made before the tiles and stay when a tab filters the row.
        for (int slot = 0; slot < EmptyPlaces; slot++)
        {
            CollectionParts.EmptyPlace.Clone(TilePlace(strip, slot), strip.Content!.Node);
        }

        return strip;
    }

    /// <summary>
    /// Frame, label and new mark are children of the thumbnail, so they move with it. The rarity
    /// must lie between 1 and 4, or the name look-ups throw.
    /// </summary>
    collectionItem CreateTile(int row, int slot, int rarity, colleBookmark mark)
    {
        var strip = m_titleScrollView[row];
        var place = TilePlace(strip, slot);
        var thumb = CollectionParts.Thumbnail.Clone(place, strip.Content!.Node);
        m_ab_thumb[row].ChangeSprite(thumb, TitleAssetBundleName.getThumbName(m_title_names[row], mark.m_cardId));

        var tile = new collectionItem
        {
            m_thumb = thumb,
            m_frame = CollectionParts.Frame.Clone(place, thumb).WithCommonSprite(frame_name[rarity - 1]),
            m_label = CollectionParts.RankLabel.Clone(place.Offset(LabelOffset), thumb).WithUiSprite(label_name[rarity - 1]),
            m_newicon = mark.m_new
                ? CollectionParts.NewMark.Clone(place.Offset(NewMarkOffset), thumb).WithUiSprite("UI_06_fuchi_new")
                : null,
            m_rarity = rarity,
            m_titleid = mark.m_title,
            m_cardid = mark.m_cardId,
            m_ttl = row,
        };
        // Starts invisible; CreateTab later fades the tiles in together.
        tile.Fade(0, 0);
        return tile;
    }
}
