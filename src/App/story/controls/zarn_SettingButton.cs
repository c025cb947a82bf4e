/*
 * Handles the settings button that Build lays out as a bare node with two pictures. Two separate
 * locks hold it back: m_Valid, switched by ButtonValid, makes presses and clicks do nothing, while
 * Interactable is turned off by a successful click and back on by ButtonEnabled. Create must
 * supply the pictures first, as it is what makes the button valid.
 */
namespace Quillmere.App;

/// <summary>Opens the settings from the text window's corner. While it is held, the story gets no touches.</summary>
public sealed class zarn_SettingButton : Component
{
    public const string NodeName = "SettingButton";

    static readonly Vector2 Place = new(294, -561);

    Node m_ButtonObj = null!;
    Node m_BaseObj = null!;
    Button m_Button = null!;
    /// <summary>
    /// False until Create, so earlier presses and clicks are ignored.
    /// </summary>
    bool m_Valid;

    /// <summary>The scene's object, before the bridge adds this component and the engine gives it pictures.</summary>
    public static Node Build(Canvas canvas)
    {
        var node = new Node(NodeName);
        node.Add(canvas);
        new Node("Base", node).Add<Picture>();
        new Node("Button", node).Add<Picture>().Node.Add<Button>();
        return node;
    }

    public void Create(int tex_button, int tex_base, int width, int height)
    {
        m_ButtonObj.ShowTexture(tex_button, width, height).AnchoredPosition = Place;
        m_BaseObj.ShowTexture(tex_base, width, height).AnchoredPosition = Place;
        m_BaseObj.LocalScale = StoryControls.Mirrored;
        m_Valid = true;
    }

    public void ButtonValid(bool enable) => m_Valid = enable;

    public void ButtonEnabled() => m_Button.Interactable = true;

    protected override void OnCreate()
    {
        (m_ButtonObj, m_BaseObj) = (Node.Child("Button"), Node.Child("Base"));
        m_Button = m_ButtonObj.Get<Button>();
        m_Button.Clicked += OnClickButton;
        m_Button.Pressed += OnDownButton;
        m_Button.Released += OnUpButton;
        m_Button.Entered += OnEnterButton;
        m_Button.Exited += OnExitButton;
    }

    void OnClickButton()
    {
        if (!m_Valid) return;

        // Locks the button only if Setting returns true; the sound plays either way. ButtonEnabled
        // has to be called afterwards to make it usable again.
        if (zarn_ScriptManager.Required.Setting()) m_Button.Interactable = false;
        zarn_GameMain.PlaySeFunc(StoryControls.OkEffect);
        World.Log.Info("Push Setting");
    }

    void OnDownButton()
    {
        if (!m_Valid) return;

        zarn_GameMain.PlaySeFunc(StoryControls.CursorEffect);
        zarn_System.Required.DisableTouch();
        World.Log.Info("Down Setting");
    }

    void OnUpButton()
    {
        // Does not check m_Valid, unlike the press: if ButtonValid(false) arrives while the button
        // is held, the touches that the press disabled must still come back.
        zarn_System.Required.EnableTouch();
        World.Log.Info("Up Setting");
    }

    void OnEnterButton() => World.Log.Info("Enter Setting");

    void OnExitButton() => World.Log.Info("Exit Setting");
}
