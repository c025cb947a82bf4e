using static Quillmere.App.SortingLayers;

namespace Quillmere.App;

// The header lies above the fade mask and stays in view between the scenes; all that belongs to one game lies below it.
public sealed partial class MGUiManager
{
    /// <summary>The entry of <see cref="dialogTiles"/> that follows the frame's three.</summary>
    public const int SeparatorTile = 3;

    /// <summary>The entries of <see cref="costTiles"/>.</summary>
    public const int LifeCost = 0, RubyCost = 1;

    const int ShelfOrder = -20, GoalIconOrder = -10, CounterOrder = -9, FadeMaskOrder = -5, LoadingOrder = 0;
    const int HeaderOrder = 1, HeaderPieceOrder = 2, HeaderDigitOrder = 3;
    const int DarkeningOrder = -100;
    const int TitleTileCount = 7;
    const float ButtonMargin = 8;

    /// <summary>The goal icons by colour; 0 is an opened panel.</summary>
    public static readonly Template[] normaTiles = Numbered("goal_", strLevel.GoalKinds, Ui, GoalIconOrder);

    public static readonly Template[] numNormaFontTiles = Tiles.Digits("minigame/goal_digit_", Ui, CounterOrder);
    public static readonly Template[] numTurnFontTiles = Tiles.Digits("minigame/move_digit_", Ui, CounterOrder);
    public static readonly Template[] numGoldFontTiles = UiManager.numFontTiles;
    public static readonly Template[] numCoinFontTiles = Tiles.Digits("minigame/coin_digit_", SortingLayers.Dialog, 3);

    /// <summary>The life timer's digits, then its colon.</summary>
    public static readonly Template[] numTimeFontTiles =
        [.. Tiles.Digits("minigame/time_digit_", Ui, HeaderDigitOrder), Picture("time_colon", Ui, HeaderDigitOrder)];

    /// <summary>The plate under a goal that is open, and under one that is met.</summary>
    public static readonly Template[] iconMatTiles = Numbered("goal_plate_", 2, Ui, GoalIconOrder - 1);

    /// <summary>Indexed by <see cref="HudTile"/>.</summary>
    public static readonly IReadOnlyDictionary<int, Template> designTiles = new Dictionary<int, Template>
    {
        [HudTile.Header] = Picture("header", Ui, HeaderOrder),
        [HudTile.Exit] = Tiles.Blank("ExitButton", Ui, HeaderPieceOrder).Touchable(ButtonMargin),
        [HudTile.GoldIcon] = Tiles.BuiltIn("shell/icon_gold", Ui, HeaderPieceOrder),
        [HudTile.EmptyHeart] = Picture("heart_empty", Ui, HeaderPieceOrder),
        [HudTile.FullHeart] = Picture("heart_full", Ui, HeaderPieceOrder),
        [HudTile.SettingsBase] = Tiles.Blank("SettingsBase", Ui, GoalIconOrder),
        [HudTile.Settings] = Tiles.Blank("SettingsButton", Ui, CounterOrder).Touchable(ButtonMargin),
        [HudTile.Difficulty] = Tiles.Blank("Difficulty", Ui, CounterOrder),
        [HudTile.PlayFrame] = Tiles.Blank("PlayFrame", Back).With(AddPlayFrameParts),
        [HudTile.LoadingCaption] = Tiles.Blank("LoadingCaption", Ui, LoadingOrder),
        [HudTile.RubyIcon] = Tiles.BuiltIn("shell/icon_ruby", Ui, HeaderPieceOrder),
    };

    /// <summary>1 is the fade mask and 2 the darkening tile.</summary>
    public static readonly Template[] fadeTiles = UiManager.fadeTiles;

    /// <summary>The top, middle and bottom of a dialog's frame, and the rule under its heading.</summary>
    public static readonly Template[] dialogTiles = [.. UiManager.dialogTiles, Picture("separator", SortingLayers.Dialog, 1)];

    /// <summary>The plates under and over a dialog's open goal, then those of a met one.</summary>
    public static readonly Template[] dlgNormaTiles =
        [.. Numbered("dialog_plate_", 3, SortingLayers.Dialog, 1), Tiles.Blank("GoalMet", SortingLayers.Dialog, 3)];

    public static readonly Template[] dlgNormaIcons = Numbered("dialog_goal_", strLevel.GoalKinds, SortingLayers.Dialog, 2);

    /// <summary>The headings and messages of the dialogs.</summary>
    public static readonly Template[] dlgTitleTiles =
        [.. Enumerable.Repeat(Tiles.Blank("Heading", SortingLayers.Dialog, 2), TitleTileCount)];

    /// <summary>Price tags. Each picture lies off its pivot, on the corner of the button that it is cloned on.</summary>
    public static readonly Template[] costTiles =
        [Picture("cost_life", SortingLayers.Dialog, 2), Picture("cost_ruby", SortingLayers.Dialog, 2)];

    public static readonly Template<Canvas>[] canvasTemplates = UiManager.canvasTemplates;
    public static readonly Template[] textCanvas = UiManager.textCanvas;
    public static readonly Template[] buttonLabels = UiManager.buttonLabels;

    /// <summary>An answer's button and its flash overlay.</summary>
    public static readonly Template[] buttonTiles =
        [DialogButton("AnswerButton"), Tiles.Blank("AnswerFlash", SortingLayers.Dialog, 3)];

    public static readonly Template[] dlgButtonContinue = [DialogButton("ContinueButton")];
    public static readonly Template[] dlgButtonExit = [DialogButton("LeaveButton")];
    public static readonly Template[] dlgButtonEnd = [DialogButton("EndButton")];
    public static readonly Template[] dlgButtonRepeat = [DialogButton("ResumeButton")];

    static readonly Template<Popup_YesNoMG> m_yesNoTemplate = Platform.Template.Of<Popup_YesNoMG>();

    public static Template<MGUiManager> Template { get; } = Platform.Template.Of<MGUiManager>();

    /// <summary>The icon of a goal kind, in the colour that the kind has in this game.</summary>
    public Template GetNormaTiles(int idx) => normaTiles[ColourOf(idx)];

    /// <inheritdoc cref="GetNormaTiles"/>
    public Template GetDialogNormaTiles(int idx) => dlgNormaIcons[ColourOf(idx)];

    public Template GetFontTiles(int idx) => numNormaFontTiles[idx];

    public Template GetGoldTiles(int idx) => numGoldFontTiles[idx];

    public Template GetCoinTiles(int idx) => numCoinFontTiles[idx];

    public Node CreateFont(int idx, Vector3 pos) => numNormaFontTiles[idx].Clone(pos);

    public Node CreateMat(int idx, Vector3 pos) => iconMatTiles[idx].Clone(pos);

    public void DestroyMat(Node? mat) => mat?.Destroy();

    /// <summary>Clones a dialog's goal plate, <paramref name="ofs"/> sorting orders above its icon.</summary>
    public Node CreateNormaMat(int idx, Vector3 pos, Node? icon, int ofs) =>
        dlgNormaTiles[idx].Clone(pos).AtOrder(ofs + (icon.IsAlive() ? icon.Priority().GetPriority() : 1));

    static int ColourOf(int kind) => MGParamManager.instance.m_level.m_order[kind];

    static Template Picture(string name, string layer, int order) => Tiles.BuiltIn("minigame/" + name, layer, order);

    static Template[] Numbered(string prefix, int count, string layer, int order) =>
        [.. Enumerable.Range(0, count).Select(number => Picture(prefix + number, layer, order))];

    static Template DialogButton(string name) => Tiles.Blank(name, SortingLayers.Dialog, 1).Touchable();

    static void AddPlayFrameParts(Node frame)
    {
        Tiles.Blank("MovesCaption", Ui, GoalIconOrder).Clone(frame.Position, frame);
        Tiles.Blank("GoalShelf", Ui, ShelfOrder).Clone(frame.Position, frame);
    }
}
