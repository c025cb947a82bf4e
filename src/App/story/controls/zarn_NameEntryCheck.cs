/*
 * Turns clicks on the check button into a flag that zarn_NameEntry polls on its steps. The flag
 * stays set after a click until Create clears it, so InitDialog, which calls Create, has to come
 * before each opening. OnCreate must have found the button before Create sets its pressed picture.
 */
namespace Quillmere.App;

/// <summary>The button that confirms the names.</summary>
public sealed class zarn_NameEntryCheck : Component
{
    static readonly Vector2 BelowOneField = new(270, -15);
    /// <summary>
    /// Sits 90 lower than the place for one field, the same distance as between the manager's upper
    /// field (55) and lower field (-35).
    /// </summary>
    static readonly Vector2 BelowTwoFields = new(270, -105);

    Button m_Button = null!;
    bool m_Pressed;

    public void Create(int type, int off_tex, int on_tex, int width, int height)
    {
        var picture = Node.ShowTexture(off_tex, width, height);
        picture.AnchoredPosition = type == (int)zarn_NameEntryManager.NameOrder.ONLY_NAME ? BelowOneField : BelowTwoFields;
        Node.LocalScale = StoryControls.Mirrored;
        m_Button.PressedSprite = zarn_TextureManager.Required.GetSprite(on_tex);
        m_Pressed = false;
    }

    public bool IsPressed() => m_Pressed;

    protected override void OnCreate()
    {
        m_Button = Node.Get<Button>();
        m_Button.Clicked += () =>
        {
            m_Pressed = true;
            zarn_GameMain.PlaySeFunc(StoryControls.OkEffect);
            World.Log.Info("Push Setting");
        };
        m_Button.Pressed += () =>
        {
            zarn_GameMain.PlaySeFunc(StoryControls.CursorEffect);
            World.Log.Info("Down Setting");
        };
        m_Button.Released += () => World.Log.Info("Up Setting");
        m_Button.Entered += () => World.Log.Info("Enter Setting");
        m_Button.Exited += () => World.Log.Info("Exit Setting");
    }
}
