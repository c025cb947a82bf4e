namespace Quillmere.App.Puzzle;

// A cleared game: the celebration, the specials and spare moves that turn into gold, and the result.
public sealed partial class GameManager
{
    const int SpecialBonus = 2, BombBonus = 3, VanishBonus = 5;
    const float FiringPause = 0.1f;
    const float ClearedBgFadeTime = 2;
    const int ClearedBgOrder = 1;

    static readonly string[] ClearedBackgrounds = ["bg_10", "bg_11", "bg_12"];

    enum ClearMode { Balance, Result }

    ClearMode taskClearMode;

    /// <summary>Whether the goals have been met, which makes the game won.</summary>
    bool m_won;

    /// <summary>The gold that the clear has earned so far, as noted on the disk.</summary>
    int m_notedGold;

    /// <summary>The difficulty of the next game, which the win has already stored.</summary>
    eDifficulty m_nextDifficulty;

    /// <summary>The specials that a hit has left as they were, such as those behind bars. They are not tried again.</summary>
    readonly List<strPoint> duds = [];

    static int BonusRatio => Game.IsJPPlay() ? Game.GetJPBonusRatio() : 1;

    static int BonusOf(eMixed fired)
    {
        if (BoardManager.IsMixGimmick(fired)) LogController.Log($"Illegal gimmick:{fired}");
        return fired switch
        {
            eMixed.SINGLE_BOMB => BombBonus,
            eMixed.SINGLE_VANISH => VanishBonus,
            _ => SpecialBonus,
        };
    }

    /// <summary>
    /// Met goals make the win certain. What it earns, the gold and the next stage or difficulty, is stored at once and
    /// not at the payout some seconds later, so that neither an outage nor the app's end in between can lose it.
    /// </summary>
    void NoteWin()
    {
        m_won = true;
        m_notedGold = Game.GetDifficultyBonus() * BonusRatio;
        m_nextDifficulty = Game.RankUp();
        if (m_nextDifficulty == m_difficulty) Game.IncStage();
        ParamManager.instance.NoteEarnedGold(m_notedGold);
    }

    void NoteGold(int gold)
    {
        if (gold == m_notedGold) return;
        m_notedGold = gold;
        ParamManager.instance.NoteEarnedGold(gold);
    }

    void StartClear()
    {
        OffCursor();
        dcScript.Init();
        sbScript.Init();
        scScript.Init();
        sbScript.SetBonus(m_notedGold);
        Run(dcScript.ShowStart());
        ShowClearedBg();
        taskCleared = true;
        boardScript.usr_IncItems();

        // What was fired during the game pays nothing.
        boardScript.ClearFiredGimmickList();
    }

    void ShowClearedBg() =>
        CreateBackground(ClearedBackgrounds).AtOrder(ClearedBgOrder).Cleared().ColorTween().Ease(eColor.A, 1, ClearedBgFadeTime);

    void UpdateClear()
    {
        if (!taskClear2)
        {
            taskClear2 = dcScript.IsDone();
            if (taskClear2) Run(sbScript.ShowStart());
        }
        else if (taskClearMode == ClearMode.Balance) UpdateBalance();
        else if (scScript.IsDone())
        {
            if (m_rankChange != RankChange.None) OpenRankNotice();
            else ReturnToTitle();
        }
    }

    void UpdateBalance()
    {
        switch (sbScript.GetTask())
        {
            case eClearTask.CLEAN:
                SubClearWait(eClearTask.DROP);
                break;
            case eClearTask.DROP when boardScript.IsPopGimmick():
                Hud.UpdateTurn(boardScript.GetTurn());
                break;
            case eClearTask.DROP when boardScript.GetTurn() > 0:
                Run(boardScript.PopBonusGimmick());
                break;
            case eClearTask.DROP:
                stasisWait = 0;
                sbScript.SetTask(eClearTask.CLEAN2);
                break;
            case eClearTask.CLEAN2:
                SubClearWait(eClearTask.KEYWAIT);
                break;
            case eClearTask.END when sbScript.IsDone():
                PayOut(sbScript.GetBonus());
                break;
        }
    }

    /// <summary>Fires the board's specials one by one and counts their gold; when none is left, moves the panel on.</summary>
    void SubClearWait(eClearTask next)
    {
        foreach (var fired in boardScript.GetFiredGimmickList()) sbScript.UpdateBonus(BonusOf(fired.m_gimmick) * BonusRatio);
        boardScript.ClearFiredGimmickList();
        NoteGold(sbScript.GetBonus());

        stasisWait = boardScript.IsBoardStasis() ? stasisWait + World.FrameTime : 0;
        if (stasisWait < FiringPause) return;

        var specials = boardScript.GetGimmickList().FindAll(special => !duds.Exists(dud => dud.IsAt(special.m_x, special.m_y)));
        if (specials.Count == 0) sbScript.SetTask(next);
        else FireForGold(specials[BoardManager.GetRandom(0, specials.Count)]);
    }

    void FireForGold(strPoint special)
    {
        var (x, y) = (special.m_x, special.m_y);
        var cover = boardScript.GetPanel(x, y);
        Run(TriggerStart(x, y));
        if (boardScript.GetFiredGimmickList().Count == 0 && boardScript.GetPanel(x, y) == cover) duds.Add(special);
    }

    void PayOut(int gold)
    {
        scScript.SetBonus(gold);
        Hud.UpdateGold(Game.CalcGold(gold));
        Run(ParamManager.instance.EarnGold(gold));
        Run(scScript.ShowStart());
        taskClearMode = ClearMode.Result;

        if (TakeRank(m_nextDifficulty)) m_rankChange = RankChange.Up;
        m_level = Game.GetLevelID();
        LogController.Log($"Rank Up : {Game.GetRankUpCount()}/{Game.GetRankCount()}");
    }
}
