/*
 * Fills in what SettingsDialog leaves open, with ParamManager as the store and UiManager's tiles
 * for the looks. The base's Init calls the Add methods to build the dialog, and its OnClosing
 * calls Store if the switches differ from Stored. InitRefusal prepares the popup for a tap on the
 * notification switch while the device does not allow notifications.
 */
namespace Quillmere.App;

/// <summary>The settings of home and of the story scene.</summary>
public sealed class Dialog_settings : SettingsDialog
{
    Dialog_notification m_popup = null!;

    protected override (bool Audio, bool Notice) Stored => (State.IsPlaySfx(), State.IsReceiveNotification());

    protected override bool DeviceAllowsNotifications => State.IsDeviceNotification();

    static ParamManager State => ParamManager.instance;

    protected override void OnCreate() => m_popup = Companion<Dialog_notification>();

    protected override void AddOwnParts()
    {
        AddHeading(UiManager.dialogTitles[2], HeadingSprite);
        Add(MenuTiles.Boat, MenuTiles.BoatOffset(Height));
    }

    /// <summary>
    /// The caption templates follow one another from SoundCaption on, in the order of the rows: row
    /// 1 takes the next one.
    /// </summary>
    protected override void AddCaption(int row, Vector2 offset, string spriteName) =>
        Add(UiManager.designTiles[DesignTile.SoundCaption + row], offset).WithUiSprite(spriteName);

    protected override Node AddToggle(bool on, Vector2 offset) =>
        Add(UiManager.buttonTiles[on ? ButtonTile.ToggleOn : ButtonTile.ToggleOff], offset)
            .WithUiSprite(on ? "UI_02_3_button_on" : "UI_02_3_button_off");

    protected override void Store(bool audio, bool notice)
    {
        State.SetPlaySfx(audio);
        State.SetReceiveNotification(notice);
        State.Save();
    }

    protected override Dialog InitRefusal()
    {
        m_popup.Init(NotificationsRefusedText, "", MessagePopup.ShortHeight, closable: true);
        return m_popup;
    }
}
