/*
 * Builds a popup around a text that can be taller than its box. Init lays out the frame, heading,
 * close button and scroll view, then puts the text into that view as m_canvasText. FitContent
 * gives that label the height its text needs, so it must follow each change of text or font. Init
 * has to run before ChangeFont, which works on the label that Init makes.
 */
namespace Quillmere.App;

/// <summary>Shows a long built-in text in a scrolling box.</summary>
public sealed class Popup_text : Dialog<eTextViewTask>
{
    const float Height = 768, FontSize = 26;

    static readonly Vector2 m_rect = new(590, 498);
    /// <summary>
    /// Static fields are initialised in textual order, so m_rect must stay above this line; Y comes
    /// to -(498 * 0.5 + 90) = -339.
    /// </summary>
    static readonly Vector2 ViewOffset = new(0, -(m_rect.Y * 0.5f + 90));
    static readonly Template Well = Tiles.BuiltIn("menu/text_well", SortingLayers.Dialog);

    static readonly string[] label_name =
    [
        "UI_02_1_midasi_language", "UI_02_2_midasi_community", "UI_02_3_midasi_settings",
        "UI_02_4_midasi_support", "UI_02_5_midasi_modelchange", "UI_02_6_midasi_license",
    ];

    Label m_canvasText = null!;

    protected override Slide Slide => Slide.FromBelowPlain;

    protected override float RestOffset => 380;

    /// <param name="idx">The heading's number.</param>
    /// <param name="force">The language of the text; negative for the player's.</param>
    public void Init(int idx, string folder, int force)
    {
        Reset();
        BuildPopup(Height);
        // The same idx picks the title tile and the label name, so it must lie between 0 and 5.
        AddHeading(UiManager.dialogTitles[idx], label_name[idx], PopupOrder.Button);
        AddCloseButton(PopupOrder.Button);
        Add(Well, ViewOffset, PopupOrder.Button);

        var canvas = Add(UiManager.canvasTemplates[0], ViewOffset, PopupOrder.Label);
        var view = Add(Tiles.ScrollArea, ViewOffset, parent: canvas).Get<ScrollView>();
        view.Size = m_rect;

        string text = World.BuiltIn.TextFolder(folder).For(force < 0 ? ParamManager.instance.GetLangID() : (eLang)force);
        m_canvasText = new TextStyle(m_rect, Vector2.Zero, TextAlignment.UpperLeft, FontSize, TextStyle.Ink).ApplyTo(view.Node, text);
        FitContent();
    }

    public void ChangeFont(int lang_id)
    {
        m_canvasText.UseFontOf((eLang)lang_id);
        FitContent();
    }

    protected override bool PausesAfter(int selection) => selection != NoSelection;

    /// <summary>
    /// Only the height follows the text; the width stays at 590.
    /// </summary>
    void FitContent() => m_canvasText.Size = m_rect with { Y = m_canvasText.PreferredSize.Y };
}
