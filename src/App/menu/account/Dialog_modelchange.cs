/*
 * Shows the account rows with a copy and a restore button, and runs the coroutine that belongs to
 * the pressed one. TaskOf maps the button to a task, and ExtraTask answers with CopyAccount or
 * Restore. Restore takes an ID and password through Popup_Inputs, hands them to MoveHere and then
 * picks the next task. MoveHere marks success by setting m_selected to REBORN, which makes Restore
 * end on CLOSE; otherwise it returns to SELECT.
 */
namespace Quillmere.App;

/// <summary>Shows this device's account for taking elsewhere, and moves another device's account here.</summary>
public sealed class Dialog_modelchange : AccountDialog<eDlgMCTask>
{
    const float Height = 528, NoticeHeight = 400, CopyY = -250, RestoreY = -310;
    const int IdLength = 11, PasswordLength = 16;

    static readonly Vector2 AccountOffset = new(-250, -90);
    static readonly Template<Popup_Inputs> m_dlgInputs = Template.Of<Popup_Inputs>();

    Dialog_notification m_popnotify = null!;
    eMC m_selected = eMC.MAX;

    public void Init()
    {
        Reset();
        m_selected = eMC.MAX;
        BuildFrame(BesideView(), Height);
        AddHeading(UiManager.dialogTitles[0], "UI_02_5_midasi_modelchange");
        Add(MenuTiles.Boat, MenuTiles.BoatOffset(Height));
        AddAccount(AccountOffset);
        // The order of the heights fixes the buttons' indices, which the base casts to eMC: COPY
        // first, then RESTORE.
        AddButtons(CopyY, RestoreY);
    }

    public eMC GetChange() => m_selected;

    protected override void OnCreate() => m_popnotify = Companion<Dialog_notification>();

    protected override eDlgMCTask TaskOf(eMC button) => button == eMC.COPY ? eDlgMCTask.COPY : eDlgMCTask.CONFIRM;

    protected override IEnumerator<Wait>? ExtraTask() => m_task switch
    {
        eDlgMCTask.COPY => CopyAccount(),
        eDlgMCTask.CONFIRM => Restore(),
        _ => null,
    };

    IEnumerator<Wait> Restore()
    {
        var popup = m_dlgInputs.Clone(Vector3.Zero, Node);
        popup.Init(["Enter Your ID", "Enter Your Password"], [IdLength, PasswordLength]);
        yield return Run(popup.ShowStart());
        popup.Node.Destroy();

        // The flag and the texts are plain fields of the popup object, so they can be read
        // although its node is already destroyed.
        if (popup.IsEntered())
        {
            yield return Run(MoveHere(popup.GetResult((int)Popup_Inputs.eBox.ID), popup.GetResult((int)Popup_Inputs.eBox.PS)));
        }

        m_task = m_selected == eMC.REBORN ? eDlgMCTask.CLOSE : eDlgMCTask.SELECT;
    }

    IEnumerator<Wait> MoveHere(string userId, string password)
    {
        yield return Run(ParamManager.instance.QueryModelChange(userId, password));
        bool moved = ParamManager.instance.GetModelChangeResult();
        if (moved)
        {
            m_selected = eMC.REBORN;
            // The rows were filled while the dialog was built, so they must be rewritten to show
            // the account that was moved here.
            ShowAccount(userId, password);
        }

        m_popnotify.Init(moved ? "02_5_ok" : "02_5_ng", "", NoticeHeight, closable: true);
        yield return Run(m_popnotify.ShowStart());
    }
}
