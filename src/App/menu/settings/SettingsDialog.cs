namespace Quillmere.App;

/// <summary>
/// What the app's and the mini-game's settings share: a switch for sound and one for notifications, which are stored
/// when the close button closes the dialog.
/// </summary>
public abstract class SettingsDialog : Dialog<eDlgSettingTask>
{
    protected const float Height = 528;
    protected const string HeadingSprite = "UI_02_3_midasi_settings";
    protected const string NotificationsRefusedText = "02_3";

    const int Audio = 0, Notice = 1;
    const float CaptionX = -230, ToggleX = 160;

    static readonly float[] RowY = [-150, -250];
    static readonly string[] CaptionSprites = ["UI_02_3_midasi_settings_audio", "UI_02_3_midasi_settings_notice"];

    readonly Node[] m_buttons = new Node[RowY.Length];
    bool m_audio, m_notice;

    public bool m_dirty { get; private set; }

    /// <summary>The settings in force, as against those shown.</summary>
    protected abstract (bool Audio, bool Notice) Stored { get; }

    protected abstract bool DeviceAllowsNotifications { get; }

    public void Init()
    {
        Reset();
        m_dirty = false;
        (m_audio, m_notice) = Stored;
        BuildFrame(BesideView(), Height);
        AddCloseButton(faces: MenuTiles.Done);
        AddOwnParts();
        for (int row = 0; row < RowY.Length; row++) AddCaption(row, new(CaptionX, RowY[row]), CaptionSprites[row]);
        UpdateButton();
    }

    /// <summary>Whether closing stored a change.</summary>
    public bool IsChanged() => m_dirty;

    /// <summary>Adds the heading, and whatever else only this dialog has.</summary>
    protected abstract void AddOwnParts();

    protected abstract void AddCaption(int row, Vector2 offset, string spriteName);

    protected abstract Node AddToggle(bool on, Vector2 offset);

    protected abstract void Store(bool audio, bool notice);

    /// <summary>Prepares the popup that says that the device does not allow notifications.</summary>
    protected abstract Dialog InitRefusal();

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (hits.IndexAmong(m_buttons) is not { } row) return base.SelectAmong(hits);
        if (row == Audio) m_audio = !m_audio;
        else if (DeviceAllowsNotifications) m_notice = !m_notice;
        else m_task = eDlgSettingTask.CONFIRM;

        UpdateButton();
        PlaySfx(eSfx.CURSOR);
        return NoSelection;
    }

    protected override int SelectOutside()
    {
        (m_audio, m_notice) = Stored;
        UpdateButton();
        return base.SelectOutside();
    }

    protected override IEnumerator<Wait>? ExtraTask() => m_task == eDlgSettingTask.CONFIRM ? Interject(InitRefusal()) : null;

    protected override void OnClosing()
    {
        m_dirty = (m_audio, m_notice) != Stored;
        if (m_dirty) Store(m_audio, m_notice);
        base.OnClosing();
    }

    /// <summary>Shows another dialog over this one, then takes touches again.</summary>
    protected IEnumerator<Wait> Interject(Dialog inner)
    {
        yield return Run(inner.ShowStart());
        ResumeSelection();
    }

    void UpdateButton()
    {
        foreach (var toggle in m_buttons) toggle?.Destroy();
        m_buttons[Audio] = AddToggle(m_audio, new(ToggleX, RowY[Audio]));
        m_buttons[Notice] = AddToggle(m_notice, new(ToggleX, RowY[Notice]));
    }
}
