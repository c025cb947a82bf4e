/*
 * Fills the frame that MiniGameDialog builds with a play button, the level's goals, its difficulty
 * and a heading. Init calls Begin first, because the parts added afterwards hang from the root it
 * makes. A hit on the play button goes through Choose, which sets END.
 */
namespace Quillmere.App.Puzzle;

/// <summary>Shows the loaded level's goals before a game. Its task ends as END to play, or as CANCEL.</summary>
public sealed class DialogStartCheck : MiniGameDialog<eGameStartTask>
{
    const float Height = 490;

    static readonly Vector2 PlayOffset = new(0, -335), DifficultyOffset = new(0, -67);
    static readonly string[] level_img = ["m_05_joken_easy", "m_05_joken_normal", "m_05_joken_hard"];

    /// <summary>The play button and the difficulty label.</summary>
    static readonly Template[] m_buttonTemplates =
        [Tiles.Blank("StartButton", SortingLayers.Dialog, 1).Touchable(), Tiles.Blank("Difficulty", SortingLayers.Dialog, 1)];

    protected override string HolderName => "GameStartDialog";

    protected override eGameStartTask ClosingTask => eGameStartTask.CANCEL;

    /// <summary>
    /// Choose returns 0 for the play button, so 1 keeps a touch outside distinct from it.
    /// </summary>
    protected override int OutsideSelection => 1;

    protected override float PressPause => 0.5f;

    public void Init()
    {
        Begin(Height);
        m_buttons = [AddLettered(m_buttonTemplates[0], PlayOffset, "m_00_button_play")];
        AddGoalRow(missing: false);
        // The difficulty's number is the index, so level_img must keep the enum's order.
        AddLettered(m_buttonTemplates[1], DifficultyOffset, level_img[(int)MGParamManager.instance.GetDifficulty()]);
        AddRuledHeading(MGUiManager.dlgTitleTiles[0], "m_05_midasi_clear");
    }

    protected override int? SelectAmong(List<HitBox> hits) => Choose(hits, eGameStartTask.END);
}
