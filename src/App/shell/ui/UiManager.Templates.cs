using static Quillmere.App.SortingLayers;

namespace Quillmere.App;

public sealed partial class UiManager
{
    const float SmallButtonMargin = 12;

    // The loading gauge fades by itself, and is seen while the screen is covered.
    const int CoverOrder = 1000, OverCover = CoverOrder + 1;

    public static readonly Template[] numFontTiles = Tiles.Digits("shell/digit_", Ui, 3);

    /// <summary>The key timer's digits, then its colon.</summary>
    public static readonly Template[] numTimeTiles =
        [.. Tiles.Digits("shell/time_", Ui, 3), Tiles.BuiltIn("shell/time_colon", Ui, 3)];

    /// <summary>Indexed by <see cref="DesignTile"/>.</summary>
    public static readonly Template[] designTiles =
    [
        Tiles.BuiltIn("shell/header", Ui, 1),
        Tiles.BuiltIn("shell/icon_key", Ui, 2),
        Tiles.BuiltIn("shell/icon_ruby", Ui, 2),
        Tiles.BuiltIn("shell/icon_gold", Ui, 2).Touchable(SmallButtonMargin),
        Tiles.BuiltIn("shell/icon_card", Ui, 2),
        Tiles.BuiltIn("shell/plus", Ui, 2).Touchable(SmallButtonMargin),
        Unused,
        Unused,
        DialogPart("SoundCaption"),
        DialogPart("NotificationCaption"),
        Tiles.BuiltIn("shell/separator", Ui, 2),
        Tiles.BuiltIn("shell/gauge_frame", Top, OverCover),
        Tiles.BuiltIn("shell/gauge_bar", Top, OverCover + 1),
    ];

    /// <summary>The whole-screen cover, a fade mask and the darkening tile.</summary>
    public static readonly Template[] fadeTiles =
    [
        Tiles.BuiltIn("shell/fade", Top, CoverOrder),
        Tiles.BuiltIn("shell/fade", Ui),
        Tiles.BuiltIn("shell/darken", SortingLayers.Dialog),
    ];

    /// <summary>The top, middle and bottom of a dialog's frame.</summary>
    public static readonly Template[] dialogTiles =
    [
        Tiles.BuiltIn("shell/dialog_top", SortingLayers.Dialog).Touchable(),
        Tiles.BuiltIn("shell/dialog_middle", SortingLayers.Dialog).Touchable(),
        Tiles.BuiltIn("shell/dialog_bottom", SortingLayers.Dialog).Touchable(),
    ];

    public static readonly Template[] dialogTitles = [.. Enumerable.Repeat(DialogPart("Heading"), 6)];

    /// <summary>Indexed by <see cref="ButtonTile"/>.</summary>
    public static readonly Template[] buttonTiles =
    [
        DialogButton("shell/close"),
        DialogButton("shell/close_pressed"),
        DialogButton("shell/toggle_off"),
        DialogButton("shell/toggle_on"),
        DialogButton("shell/button_single"),
        DialogButton("shell/button_single_pressed"),
        Unused,
        DialogButton("shell/button_choice"),
        Tiles.BuiltIn("shell/button_choice_flash", SortingLayers.Dialog, 3),
        DialogButton("shell/button_wide"),
        Tiles.BuiltIn("shell/button_wide_flash", SortingLayers.Dialog, 3),
    ];

    public static readonly Template[] buttonLabels =
        [.. Enumerable.Repeat(Tiles.Blank("ButtonLabel", SortingLayers.Dialog, 2), 2)];

    /// <summary>The button of each <see cref="eLang"/>, chosen and not.</summary>
    public static readonly Template[] langTiles_on = LanguageButtons("menu/language_on"),
        langTiles_off = LanguageButtons("menu/language_off");

    /// <summary>A social network's button.</summary>
    public static readonly Template[] snsTiles = [DialogPart("NetworkButton").Touchable()];

    /// <summary>The button of each <see cref="eSupport"/>, then the support ID's frame with its copy sign.</summary>
    public static readonly Template[] supportTiles =
    [
        .. Enumerable.Repeat(DialogPart("SupportButton").Touchable(), (int)eSupport.MAX),
        DialogPart("SupportId").Touchable()
            .With(frame => Tiles.Blank("CopySign", SortingLayers.Dialog, 2).Clone(frame.Position.Offset(215, 0), frame)),
    ];

    /// <summary>The captions of the login ID and the password, then the copy and the restore button.</summary>
    public static readonly Template[] mcTiles =
    [
        .. Enumerable.Repeat(Tiles.Blank("AccountCaption", SortingLayers.Dialog, 2), 2),
        .. Enumerable.Repeat(DialogPart("AccountButton").Touchable(), 2),
    ];

    public static readonly Template<Canvas>[] canvasPrefab = [Tiles.Canvas(SortingLayers.Dialog, 2)];

    public static Template<Canvas>[] canvasTemplates => canvasPrefab;

    /// <summary>A text box and a scroll area.</summary>
    public static readonly Template[] textCanvas = [Tiles.Text, Tiles.ScrollArea];

    static Template Unused => new("Unused", _ => { });

    static Template DialogPart(string name) => Tiles.Blank(name, SortingLayers.Dialog, 1);

    static Template[] LanguageButtons(string path) =>
        [.. Tiles.PerLanguage(path, SortingLayers.Dialog, 1).Select(tile => tile.Touchable())];

    static Template DialogButton(string path) => Tiles.BuiltIn(path, SortingLayers.Dialog, 1).Touchable();
}
