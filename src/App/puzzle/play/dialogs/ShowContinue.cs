/*
 * Offers two buttons and turns the choice into a task that GameManager reads once the dialog is
 * done: CONTINUE resumes play, END costs a life and leaves. The life on the second button is only
 * a picture, as the dialog itself takes nothing.
 */
namespace Quillmere.App.Puzzle;

/// <summary>Asks whether to keep playing. Its task ends as CONTINUE, also after a tap beside it, or as END.</summary>
public sealed class ShowContinue : MiniGameDialog<eContinueTask>
{
    const float Height = 480;

    static readonly Vector2 ContinueOffset = new(0, -220), EndOffset = new(0, -335);

    protected override string HolderName => "ContinueDialog";

    protected override eContinueTask ClosingTask => eContinueTask.CONTINUE;

    protected override int OutsideSelection => 0;

    public void Init()
    {
        Begin(Height);
        // The order is shared with SelectAmong and OutsideSelection: index 0 continues and 1 ends.
        // The array must be filled before the cost is hung on m_buttons[1].
        m_buttons =
        [
            AddLettered(MGUiManager.dlgButtonRepeat[0], ContinueOffset, "m_05_button_tudukeru"),
            AddLettered(MGUiManager.dlgButtonEnd[0], EndOffset, "m_05_button_shuryo"),
        ];
        Add(MGUiManager.costTiles[MGUiManager.LifeCost], EndOffset, parent: m_buttons[1]);
        AddRuledHeading(MGUiManager.dlgTitleTiles[1], "m_05_midasi_stop");
        AddLettered(MGUiManager.dlgTitleTiles[3], MessageOffset, "m_05_midasi_stop_bun");
    }

    protected override void OnOpening()
    {
        PlaySfx(eSfx.DIALOG);
        base.OnOpening();
    }

    protected override int? SelectAmong(List<HitBox> hits) => Choose(hits, eContinueTask.CONTINUE, eContinueTask.END);
}
