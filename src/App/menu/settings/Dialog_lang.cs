/*
 * Draws a button for each language and holds the choice in m_lang until the dialog closes. A tap
 * on another available language changes m_lang and redraws the buttons, but stores nothing.
 * OnClosing compares m_lang with the stored language, saves it if they differ and leaves the
 * outcome in m_dirty for IsChanged. A tap outside first puts m_lang back to the stored language,
 * so closing then finds no change.
 */
namespace Quillmere.App;

/// <summary>Chooses the interface language. It stores the choice; telling the server is its owner's job.</summary>
public sealed class Dialog_lang : Dialog<eConfLangTask>
{
    const float Height = 538;
    const int RowsPerColumn = 5;

    static readonly Vector2 FirstButton = new(-250, -100), ButtonPitch = new(290, -70);
    static readonly Color unavailable_color = Color.White with { A = 0.4f };

    // On a first start no UI bundle is there yet to letter the heading.
    static readonly Template[] Headings = Tiles.PerLanguage("menu/heading_language", SortingLayers.Dialog, 1);

    readonly Node[] m_buttons = new Node[LanguageTable.Count];
    eLang m_lang;
    bool m_dirty;

    public void Init()
    {
        Reset();
        (m_lang, m_dirty) = (ParamManager.instance.GetLangID(), false);
        BuildFrame(BesideView(), Height);
        AddHeading(Headings[(int)m_lang], "UI_02_1_midasi_language");
        AddCloseButton(faces: MenuTiles.Done);
        UpdateButton();
    }

    public bool IsChanged() => m_dirty;

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (hits.IndexAmong(m_buttons) is not { } index) return base.SelectAmong(hits);
        // The language already chosen and one that is not available both use up the tap without a
        // sound or a redraw.
        if ((eLang)index == m_lang || !ParamManager.instance.IsLanguageOk((eLang)index)) return NoSelection;
        m_lang = (eLang)index;
        UpdateButton();
        PlaySfx(eSfx.CURSOR);
        return NoSelection;
    }

    protected override int SelectOutside()
    {
        m_lang = ParamManager.instance.GetLangID();
        UpdateButton();
        return base.SelectOutside();
    }

    protected override void OnClosing()
    {
        var state = ParamManager.instance;
        // The comparison must come before SetLangID, after which the two would be equal and the
        // change would go unreported.
        m_dirty = state.GetLangID() != m_lang;
        if (m_dirty)
        {
            state.SetLangID(m_lang);
            state.Save();
        }

        base.OnClosing();
    }

    void UpdateButton()
    {
        for (int i = 0; i < m_buttons.Length; i++)
        {
            var tiles = (eLang)i == m_lang ? UiManager.langTiles_on : UiManager.langTiles_off;
            m_buttons[i]?.Destroy();
            // Buttons fill a column of five downwards before the next begins: i = 6 is column 1,
            // row 1, at (-250 + 290, -100 - 70) = (40, -170).
            m_buttons[i] = Add(tiles[i], FirstButton + ButtonPitch * new Vector2(i / RowsPerColumn, i % RowsPerColumn));
            if (!ParamManager.instance.IsLanguageOk((eLang)i)) m_buttons[i].ColorTween().SetColor(unavailable_color);
        }
    }
}
