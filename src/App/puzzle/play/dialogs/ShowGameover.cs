namespace Quillmere.App.Puzzle;

/// <summary>
/// Shows what is missing, and offers more moves for a ruby. From BUYWAIT on it waits for its owner, who sets CONTINUE once
/// the moves are paid for, or SELECT to offer the choice again.
/// </summary>
public sealed class ShowGameover : MiniGameDialog<eGameoverTask>
{
    const float Height = 610, MusicFadeTime = 1.25f;

    static readonly Vector2 BuyOffset = new(0, -350), EndOffset = new(0, -465), LifeCostOffset = new(94, -465);

    protected override string HolderName => "GameoverDialog";

    protected override float RestOffset => 320;

    /// <param name="nocon">The board has no future, so more moves would be of no use.</param>
    public void Init(bool nocon)
    {
        Begin(Height);
        m_buttons =
        [
            nocon ? null : AddBuyButton(),
            AddLettered(MGUiManager.dlgButtonExit[0], EndOffset, "m_05_button_big_shuryo"),
        ];
        Add(MGUiManager.costTiles[MGUiManager.LifeCost], LifeCostOffset, parent: m_buttons[1]);
        AddGoalRow(missing: true);
        AddLettered(MGUiManager.dlgTitleTiles[5], MessageOffset, "m_05_midasi_tesugire_bun");
        if (nocon) AddRuledHeading(MGUiManager.dlgTitleTiles[6], "m_05_midasi_kesenai");
        else AddRuledHeading(MGUiManager.dlgTitleTiles[4], "m_05_midasi_tesugire");
    }

    protected override void OnOpening()
    {
        MGSoundManager.instance.BgmStop(MusicFadeTime);
        PlaySfx(eSfx.STAGEFAILED);
        base.OnOpening();
    }

    protected override void OnClosing()
    {
        if (m_task == eGameoverTask.CONTINUE) base.OnClosing();
    }

    protected override int? SelectAmong(List<HitBox> hits) => Choose(hits, eGameoverTask.BUY, eGameoverTask.END);

    protected override int SelectOutside() => NoSelection;

    protected override IEnumerator<Wait>? ExtraTask() => m_task == eGameoverTask.BUY ? AwaitOwner() : null;

    IEnumerator<Wait> AwaitOwner()
    {
        m_task = eGameoverTask.BUYWAIT;
        yield return Wait.Until(() => m_task is eGameoverTask.SELECT or eGameoverTask.CONTINUE);
    }

    Node AddBuyButton()
    {
        var button = AddLettered(MGUiManager.dlgButtonContinue[0], BuyOffset, "m_05_button_big_tesuu");
        Add(MGUiManager.costTiles[MGUiManager.RubyCost], BuyOffset, parent: button);
        return button;
    }
}
