/*
 * Connects the name panel to the engine, which drives it through the callbacks registered in
 * OnCreate. InitDialog sets the pictures and layout and leaves the panel hidden, InitName fills
 * one field, and OpenDialog shows the panel and starts zarn_NameEntry. The panel closes when that
 * routine ends or when the engine asks. Closing drops some of the pictures, so InitDialog must run
 * again before the next opening.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>Builds, opens and closes the panel in which the reader types a name, as the engine asks.</summary>
public sealed class zarn_NameEntryManager : zarn_Singleton<zarn_NameEntryManager>
{
    // Its texture, width and height.
    const int NumbersPerPicture = 3;

    static readonly Vector3 PanelPlace = new(0, 120, 0);
    static readonly Vector2 WindowTop = new(0, 190);
    static readonly Vector2 SubWindowBottom = new(0, 183);
    static readonly Vector3 UpperField = new(0, 55, 0);
    static readonly Vector3 LowerField = new(0, -35, 0);

    Node m_FirstName = null!;
    Node m_FamilyName = null!;
    Node m_Window = null!;
    Node m_NameEntry = null!;
    /// <summary>
    /// Looked up at the first opening and kept; stays null while the scene has no such node.
    /// </summary>
    Node? m_Setting;
    /// <summary>
    /// The NameOrder given to InitDialog, which OpenDialog needs to tell which field is on top.
    /// </summary>
    int m_Type;

    public enum NameOrder { ONLY_NAME, LAST_FAMILY, FAMILY_LAST }

    public enum NameType { LAST_NAME, FIRST_NAME }

    /// <summary>
    /// Max counts the pictures, so it must stay last: 5 pictures of 3 numbers make a table of 15.
    /// </summary>
    public enum TexType { MainWindow, SubWindow, Frame, CheckOff, CheckOn, Max }

    /// <summary>The places in the engine's table of textures.</summary>
    public enum TexInfo
    {
        MainTex, MainWidth, MainHeight,
        SubTex, SubWidth, SubHeight,
        FrameTex, FrameWidth, FrameHeight,
        CheckOffTex, CheckOffWidth, CheckOffHeight,
        CheckOnTex, CheckOnWidth, CheckOnHeight,
    }

    public void InitDialog(int type, ReadOnlySpan<int> textures)
    {
        // Throws if the engine passes fewer than 15 numbers and ignores any beyond them. The copy
        // is needed because the local function Entry cannot capture a span.
        int[] table = textures[..((int)TexType.Max * NumbersPerPicture)].ToArray();
        World.Log.Info($"size: {table.Length}");

        // The windows are mirrored about their pivots: the main one hangs from its edge, and the other stands on it.
        initWindow(m_Window, Entry("initWindow", TexInfo.MainTex), WindowTop, pivotY: 0);
        initWindow(m_NameEntry.Child("InputSub"), Entry("initSubWindow", TexInfo.SubTex), SubWindowBottom, pivotY: 1);
        initFrame((NameOrder)type, Entry("initFrame", TexInfo.FrameTex));

        // Both states of the button share the size of the unpressed picture: entries 9 to 11 are
        // read here, but of the pressed picture only the texture, entry 12.
        var (off, width, height) = Entry("initCheck", TexInfo.CheckOffTex);
        var check = m_NameEntry.Child("CheckButton");
        (check.Find<zarn_NameEntryCheck>() ?? check.Add<zarn_NameEntryCheck>())
            .Create(type, off, table[(int)TexInfo.CheckOnTex], width, height);
        m_NameEntry.Active = false;
        m_Type = type;

        (int Texture, int Width, int Height) Entry(string step, TexInfo first)
        {
            int at = (int)first;
            World.Log.Info($"{step}: {table[at]}/{table[at + 1]}/{table[at + 2]}");
            return (table[at], table[at + 1], table[at + 2]);
        }
    }

    /// <summary>
    /// Here type is a NameType, not the NameOrder that InitDialog takes: 1 picks the first name's
    /// field, and any other value the family name's.
    /// </summary>
    public void InitName(int type, string font_name, string label_text, string default_name, string user_name, int limit) =>
        (type == (int)NameType.FIRST_NAME ? m_FirstName : m_FamilyName).Get<zarn_InputField>()
            .Initialize(type, font_name, label_text, default_name, user_name, limit);

    /// <summary>
    /// Hides the settings button for as long as the panel is open. The keyboard focus goes to the
    /// upper field, which is the family name's for FAMILY_LAST and the first name's otherwise.
    /// Create comes last and makes the engine busy until the panel closes.
    /// </summary>
    public void OpenDialog(string font_name, string dialog)
    {
        m_Setting ??= World.FindNode(zarn_SettingButton.NodeName);
        m_Setting?.Active = false;
        m_NameEntry.Position = PanelPlace;
        m_NameEntry.MoveToFront();
        m_NameEntry.Active = true;

        var prompt = m_NameEntry.Child("Label").Get<Label>();
        (prompt.Font, prompt.Text) = (StoryFonts.Find(font_name), dialog);
        (m_Type == (int)NameOrder.FAMILY_LAST ? m_FamilyName : m_FirstName).Get<TextField>().Activate();
        m_NameEntry.Get<zarn_NameEntry>().Create(m_Type);
    }

    /// <summary>Does nothing while the panel is not open.</summary>
    public void CloseDialog()
    {
        // Both the engine and zarn_NameEntry can close the panel, so a second call must not bring
        // the settings button back or touch the pictures again.
        if (!m_NameEntry.Active) return;

        World.StoryEngine().game_NameEntryBusy(false);
        m_FirstName.Get<Picture>().Sprite = m_FamilyName.Get<Picture>().Sprite = m_Window.Get<Picture>().Sprite = null;
        m_NameEntry.Active = false;
        m_Setting?.Active = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_NameEntry = Node;
        (m_FirstName, m_FamilyName, m_Window) =
            (Node.Child("InputFirstName"), Node.Child("InputFamilyName"), Node.Child("InputWindow"));
        m_NameEntry.Add<zarn_NameEntry>();
        m_FirstName.Add<zarn_InputField>();
        m_FamilyName.Add<zarn_InputField>();
        m_NameEntry.Active = m_FirstName.Active = m_FamilyName.Active = false;
        // Registered last, when the nodes and components that the callbacks use are in place.
        World.StoryEngine()
            .game_NameEntryCreate(new NameEntryCallbacks(InitDialogFunc, InitNameFunc, OpenDialogFunc, CloseDialogFunc));
    }

    /// <summary>
    /// The callbacks are static and look up the manager through Required at each call, so they hold
    /// no instance themselves.
    /// </summary>
    static void InitDialogFunc(int type, ReadOnlySpan<int> textures) => Required.InitDialog(type, textures);

    static void InitNameFunc(int type, string font_name, string label_text, string default_name, string user_name, int limit) =>
        Required.InitName(type, font_name, label_text, default_name, user_name, limit);

    static void OpenDialogFunc(string font_name, string dialog) => Required.OpenDialog(font_name, dialog);

    static void CloseDialogFunc() => Required.CloseDialog();

    /// <summary>
    /// With a y scale of -1, a pivot of 0 makes the picture extend downwards from its edge and a
    /// pivot of 1 upwards. A main window 300 high thus reaches from 190 down to -110.
    /// </summary>
    static void initWindow(Node window, (int Texture, int Width, int Height) entry, Vector2 edge, float pivotY)
    {
        var picture = window.ShowTexture(entry.Texture, entry.Width, entry.Height);
        (picture.AnchoredPosition, picture.Pivot, window.LocalScale) = (edge, new Vector2(0.5f, pivotY), StoryControls.Mirrored);
    }

    /// <summary>
    /// The first name is always shown, and the family name unless the order is ONLY_NAME.
    /// FAMILY_LAST puts the family name on top; the other two orders put the first name there.
    /// </summary>
    void initFrame(NameOrder order, (int Texture, int Width, int Height) frame)
    {
        m_FirstName.ShowTexture(frame.Texture, frame.Width, frame.Height);
        m_FamilyName.ShowTexture(frame.Texture, frame.Width, frame.Height);
        (m_FirstName.Active, m_FamilyName.Active) = (true, order != NameOrder.ONLY_NAME);
        if (order is NameOrder.ONLY_NAME or NameOrder.LAST_FAMILY)
        {
            (m_FirstName.LocalPosition, m_FamilyName.LocalPosition) = (UpperField, LowerField);
        }

        if (order is NameOrder.FAMILY_LAST) (m_FamilyName.LocalPosition, m_FirstName.LocalPosition) = (UpperField, LowerField);
    }
}
