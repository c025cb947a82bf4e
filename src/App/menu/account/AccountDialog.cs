namespace Quillmere.App;

/// <summary>What the reminder and the device change share: they show the login ID and restore password, and copy them.</summary>
public abstract class AccountDialog<TTask> : Dialog<TTask> where TTask : struct, Enum
{
    const float RowHeight = 40;

    static readonly TextStyle ValueStyle = new(new(500, RowHeight), Vector2.Zero, TextAlignment.MiddleRight, 25, TextStyle.Ink);
    static readonly Template Well = Tiles.BuiltIn("menu/account_well", SortingLayers.Dialog, 1);
    static readonly string[] title_label = ["UI_02_5_id", "UI_02_5_pasword"];
    static readonly string[] button_label = ["UI_02_5_btn_1", "UI_02_5_btn_2"];

    protected Node[] m_buttons = [];

    Label[] m_buttonLabel = [];

    // Each button's own task makes what pause it needs.
    protected override bool PausesAfter(int selection) => false;

    /// <summary>Adds the rows of this device's ID and password, hanging from <paramref name="topLeft"/>.</summary>
    protected void AddAccount(Vector2 topLeft)
    {
        Add(Well, topLeft);
        m_buttonLabel = [AddRow(0), AddRow(1)];
        ShowAccount(ParamManager.instance.GetLoginID(), ParamManager.instance.GetRestorePassword());

        Label AddRow(int row)
        {
            var offset = topLeft - new Vector2(0, RowHeight * row);
            Add(UiManager.mcTiles[row], offset).WithUiSprite(title_label[row]);
            return AddText(offset, ValueStyle, "");
        }
    }

    /// <summary>Adds the copy button, and the restore button if it is given a height too.</summary>
    protected void AddButtons(params float[] heights) => m_buttons =
        [.. heights.Select((y, i) => Add(UiManager.mcTiles[title_label.Length + i], new(0, y)).WithUiSprite(button_label[i]))];

    protected void ShowAccount(string userId, string password) => (m_buttonLabel[0].Text, m_buttonLabel[1].Text) = (userId, password);

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (hits.IndexAmong(m_buttons) is not { } pressed) return null;
        m_buttons[pressed].Squeeze();
        PlaySfx(eSfx.OK);
        m_task = TaskOf((eMC)pressed);
        return pressed;
    }

    protected abstract TTask TaskOf(eMC button);

    protected IEnumerator<Wait> CopyAccount()
    {
        var state = ParamManager.instance;
        Clipboard.ExportString($"ID:{state.GetLoginID()}\nPASSWORD:{state.GetRestorePassword()}");
        yield return Wait.Seconds(PressPause);
        ResumeSelection();
    }
}
