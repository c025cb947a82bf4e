/*
 * Adapts SettingsDialog to the puzzle, with MGParamManager as the store, MGUiManager for frame and
 * shading and MGSoundManager for sounds. The base still handles the switches, the refusal popup
 * and storing on close. The help button is added here: its tap sets m_task to HELP in SelectAmong,
 * and ExtraTask then shows HelpPlay over the dialog through Interject, which takes touches again
 * afterwards.
 */
namespace Quillmere.App;

/// <summary>The settings during a game of the puzzle, with a button that shows how to play.</summary>
public sealed class Dialog_settings2 : SettingsDialog
{
    static readonly Vector2 HelpOffset = new(0, -350);
    /// <summary>
    /// The heading and captions use this template as it is; the switches and the help button need
    /// the touchable variant below, since they must be found among the hits.
    /// </summary>
    static readonly Template LetteredPart = Tiles.Blank("SettingsPart", SortingLayers.Dialog, 1);
    static readonly Template LetteredButton = LetteredPart.Touchable();

    Node m_help = null!;
    Dialog_notification2 m_popup = null!;
    HelpPlay m_howtoplay = null!;

    protected override IReadOnlyList<Template> FrameTiles => MGUiManager.dialogTiles;

    protected override (bool Audio, bool Notice) Stored => (Game.IsPlaySfx(), Game.IsReceiveNotification());

    protected override bool DeviceAllowsNotifications => Game.IsDeviceNotification();

    static MGParamManager Game => MGParamManager.instance;

    protected override void OnCreate() => (m_popup, m_howtoplay) = (Companion<Dialog_notification2>(), Companion<HelpPlay>());

    protected override void AddOwnParts()
    {
        m_label = Add(LetteredPart, HeadingOffset).WithGameSprite(HeadingSprite);
        m_help = Add(LetteredButton, HelpOffset).WithGameSprite("m_05_3btn_1");
    }

    protected override void AddCaption(int row, Vector2 offset, string spriteName) =>
        Add(LetteredPart, offset).WithGameSprite(spriteName);

    protected override Node AddToggle(bool on, Vector2 offset) =>
        Add(LetteredButton, offset).WithGameSprite(on ? "toggle_on" : "toggle_off");

    protected override void Store(bool audio, bool notice)
    {
        Game.SetPlaySfx(audio);
        Game.SetReceiveNotification(notice);
        Game.Save();
    }

    protected override Dialog InitRefusal()
    {
        m_popup.Init(NotificationsRefusedText);
        return m_popup;
    }

    protected override int? SelectAmong(List<HitBox> hits)
    {
        // Only the help button is handled here; touches on the switches and the close button must
        // go on to the base.
        if (!hits.Include(m_help)) return base.SelectAmong(hits);
        PressHelp();
        m_task = eDlgSettingTask.HELP;
        PlaySfx(eSfx.OK);
        // The press travels to ExtraTask through m_task, so no selection needs to be reported.
        return NoSelection;
    }

    protected override IEnumerator<Wait>? ExtraTask()
    {
        // The base must still get the other tasks, as its CONFIRM shows the refusal popup.
        if (m_task != eDlgSettingTask.HELP) return base.ExtraTask();
        m_howtoplay.Init();
        return Interject(m_howtoplay);
    }

    protected override IEnumerator<Wait> ShadeScreen(bool dark, float time) =>
        dark ? MGUiManager.instance.ScreenDark(time) : MGUiManager.instance.ScreenBright(time);

    protected override void PlaySfx(eSfx effect) => MGSoundManager.instance.SfxPlay(effect);

    void PressHelp() => m_help.Squash();
}
