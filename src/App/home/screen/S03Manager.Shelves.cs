namespace Quillmere.App;

// The two rows that scroll: the bookshelf with the bookmarked titles, and the list of all titles.
public sealed partial class S03Manager
{
    const int Shelf = 0, TitleList = 1;
    const int book_width = 240, view_width = 720, view_height = 380;
    const int OverGauge = 2;

    /// <summary>The design height of each row's top, and how far below it the middle of an entry lies.</summary>
    static readonly int[] voffset = [470, 900], EntryDrop = [160, 190];

    static readonly Vector2 text_offset = new(0, -170), GaugeOffset = new(-102, -204), NewMarkOffset = new(80, 136);

    static readonly TextStyle LabelStyle =
        new(new(book_width - 10, 50), new(-115, 25), TextAlignment.MiddleCenter, 18, new Color(0.95f, 0.95f, 0.95f));

    readonly List<strMyBooks> m_mybooks = [];
    readonly List<strTitles> m_titles = [];
    ScrollView[] m_scrollView = [];

    public IReadOnlyList<strMyBooks> MyBooks => m_mybooks;

    public IReadOnlyList<strTitles> Titles => m_titles;

    /// <summary>The shelf's order: bookmarks without a time, then the newest first.</summary>
    public static int compareBookmark(bookmarkSorter a, bookmarkSorter b) =>
        (b.m_date ?? DateTime.MaxValue).CompareTo(a.m_date ?? DateTime.MaxValue);

    static ScrollView CreateScrollArea(int row)
    {
        var centre = CameraControll.At(view_width / 2, voffset[row] + view_height / 2);
        var canvas = UiManager.canvasTemplates[0].Clone(centre).Node.OnLayer(SortingLayers.Center, 0);
        var view = UiManager.textCanvas[1].Clone(centre, canvas).Get<ScrollView>();

        // The screen's edges cut the row off; a book's shadow and mark may reach above it.
        (view.Size, view.Horizontal, view.Vertical, view.Clips) = (new Vector2(view_width, view_height), true, false, false);
        return view;
    }

    static strBookSub PlaceToOpen(int titleIndex)
    {
        int title = State.GetReadFlagTitleId(titleIndex);
        int chapter = State.GetTitleStatus(title, out int route);
        return new strBookSub(title, route, chapter);
    }

    void BuildRows(List<colleBookmark> newMarks)
    {
        m_scrollView = [CreateScrollArea(Shelf), CreateScrollArea(TitleList)];
        UpdateMyBooks();

        bool IsNew(int index) => newMarks.FindLast(mark => mark.m_title == State.GetReadFlagTitleId(index))?.m_new ?? false;
        foreach (int index in Enumerable.Range(0, m_title_names.Count).OrderByDescending(IsNew)) CreateTitle(index, IsNew(index));
        var comingSoon = CreateFrame(HomeParts.ComingSoon, TitleList, m_titles.Count).WithUiSprite("UI_03_waku3");
        m_titles.Add(new strTitles { m_frame = comingSoon });
        FitContent(TitleList, m_titles.Count);
    }

    /// <summary>Builds the bookshelf anew from the bookmarks.</summary>
    void UpdateMyBooks()
    {
        UiManager.FreeObjects(m_mybooks.Select(book => book.m_frame));
        m_mybooks.Clear();

        var bookmarks = Enumerable.Range(0, m_title_names.Count)
            .Where(State.IsBookmarked)
            .Select(index => new bookmarkSorter(index, State.GetBookmarkTime(index)))
            .ToList();
        bookmarks.Sort(compareBookmark);
        foreach (var (order, bookmark) in bookmarks.Index()) CreateMyBook(bookmark.m_index, order);

        if (bookmarks is [])
        {
            m_mybooks.Add(new strMyBooks { m_frame = CreateFrame(HomeParts.EntryFrame, Shelf, 0).WithCommonSprite("UI_03_waku2") });
        }

        FitContent(Shelf, m_mybooks.Count);
    }

    void CreateMyBook(int title_idx, int order)
    {
        var frame = CreateFrame(HomeParts.EntryFrame, Shelf, order).WithCommonSprite("UI_03_waku1");
        var book = new strMyBooks { m_frame = frame, m_id = title_idx, m_achieve = PlaceToOpen(title_idx) };
        var (chapter, max) = (book.m_achieve.m_start, State.GetReadChapterMax(title_idx));
        book.m_image = CreateCover(title_idx, frame);

        var gaugeStart = frame.Position.Offset(GaugeOffset);
        book.m_barBase = HomeParts.GaugePiece.Clone(gaugeStart, frame).WithCommonSprite("UI_03_readgauge_1");
        book.m_barRead = HomeParts.GaugePiece.Clone(gaugeStart, frame).WithCommonSprite("UI_03_readgauge_2").AtOrder(OverGauge);
        book.m_barRead.ScaleTween().SetScale(chapter / (max + 1f), 1, 1);

        var texts = m_ab_title[title_idx].ReadStrings()![(int)State.GetLangID()];
        var labelCentre = frame.Position.Offset(text_offset);
        book.m_canvas = UiManager.canvasTemplates[0].Clone(labelCentre, frame);
        book.m_text = UiManager.textCanvas[0].Clone(labelCentre, book.m_canvas.Node.OnLayer(SortingLayers.Center, OverGauge));
        var caption = LabelStyle.ApplyTo(book.m_text, (chapter == 0 ? texts.title : texts.title2).Fill(chapter, max));
        // Balanced after the break is chosen, so that each candidate break is laid out once, not narrowed step by step.
        BreakEvenly(caption);
        caption.Balanced = true;
        m_mybooks.Add(book);
    }

    /// <summary>
    /// Breaks a caption that needs two lines at the space that halves it best, so that no word is cut in two, as Japanese
    /// and Chinese may be, and none is left alone. Without such a space the caption's lines are only balanced.
    /// </summary>
    internal static void BreakEvenly(Label caption)
    {
        string text = caption.Text;
        if (caption.LineCount < 2) return;

        (string Text, float Width) best = (text, float.MaxValue);
        for (int space = text.IndexOf(' '); space > 0; space = text.IndexOf(' ', space + 1))
        {
            caption.Text = string.Concat(text.AsSpan(0, space), "\n", text.AsSpan(space + 1));
            if (caption.LineCount == 2 && caption.PreferredSize.X < best.Width) best = (caption.Text, caption.PreferredSize.X);
        }

        caption.Text = best.Text;
    }

    void CreateTitle(int index, bool isNew)
    {
        var frame = CreateFrame(HomeParts.EntryFrame, TitleList, m_titles.Count)
            .WithCommonSprite(isNew ? "UI_03_waku4" : "UI_03_waku5");
        var banner = CreateBanner(place: index);
        m_ab_title[index].ChangeLetteredSprite(banner, m_title_names[index] + "_banner");
        m_titles.Add(new strTitles
        {
            m_frame = frame,
            m_image = CreateCover(index, frame),
            m_newIcon = isNew ? HomeParts.NewMark.Clone(frame.Position.Offset(NewMarkOffset), frame).WithUiSprite("UI_03_new") : null,
            m_banner = banner,
            m_id = index,
            m_achieve = PlaceToOpen(index),
        });
    }

    // Slots are measured from the content's corner, so they are right however far the row has been scrolled.
    Node CreateFrame(Template template, int row, int slot)
    {
        var content = m_scrollView[row].Content!.Node;
        return template.Clone(content.Position.Offset(book_width * (slot + 0.5f), -EntryDrop[row]), content);
    }

    Node CreateCover(int index, Node frame)
    {
        var cover = HomeParts.Cover.Clone(frame.Position, frame);
        m_ab_title[index].ChangeLetteredSprite(cover, m_title_names[index] + "_book");
        return cover;
    }

    void FitContent(int row, int entries) =>
        m_scrollView[row].Content!.Size = new Vector2(Math.Max(view_width, entries * book_width), view_height);
}
