namespace Quillmere.App.Puzzle;

// The goal counters, and what a board at rest leads to: a hint, a clear, a game over or a shuffle.
public sealed partial class GameManager
{
    const float HintDelay = 4;
    const int ClearFrames = 10, GameoverFrames = 15, ShuffleFrames = 30;

    /// <summary>By goal kind: its sound has been played.</summary>
    readonly bool[] m_bNormaCleared = new bool[strLevel.GoalKinds];

    /// <summary>The frames in a row for which the resting board has called for each.</summary>
    int taskClearWait, taskGameoverWait, taskShuffleWait;

    /// <summary>In play, when the wait for a hint began, or 0. After a clear, the seconds that the board has rested.</summary>
    float stasisWait;

    void UpdateGoals()
    {
        if (!boardScript.IsUpdateNorma()) return;
        boardScript.CheckedNorma();
        foreach (var kind in Game.GetGoalKinds())
        {
            int left = boardScript.GetLeftItem(kind);
            Hud.UpdateNorma((int)kind, left);
            if (left > 0 || m_bNormaCleared[(int)kind]) continue;
            m_bNormaCleared[(int)kind] = true;
            Sound.SfxPlay(eSfx.NORMACLEAR);
        }
    }

    void JudgeBoard()
    {
        bool still = boardScript.IsBoardStasis();
        bool won = still && boardScript.IsClearNorma();
        bool lost = still && !won && (boardScript.GetTurn() == 0 || boardScript.IsNoFuture());
        bool goesOn = still && !won && !lost;

        taskClearWait = won ? taskClearWait + 1 : 0;
        taskGameoverWait = lost ? taskGameoverWait + 1 : 0;
        taskShuffleWait = goesOn && boardScript.IsDeadlock(null) ? taskShuffleWait + 1 : 0;

        if (goesOn && !boardScript.IsHintExist()) AwaitHint();
        else stasisWait = 0;

        if (taskClearWait >= ClearFrames) StartClear();
        else if (taskGameoverWait >= GameoverFrames) StartGameover();
        else if (taskShuffleWait >= ShuffleFrames) StartShuffle();
    }

    void AwaitHint()
    {
        if (stasisWait == 0) stasisWait = Now;
        if (Now - stasisWait < HintDelay) return;
        boardScript.SearchHintArea();
        stasisWait = 0;
    }

    void StartShuffle()
    {
        sfScript.Init();
        Run(sfScript.ShowStart());
        (taskShuffle, taskShuffleWait, stasisWait, touchBegin) = (true, 0, 0, null);
    }

    void UpdateShuffle()
    {
        switch (sfScript.GetTask())
        {
            case eShuffleTask.SHUFFLE:
                Run(boardScript.Shuffle());
                sfScript.SetTask(eShuffleTask.WAIT2);
                break;
            case eShuffleTask.WAIT2 when boardScript.IsShuffleDone():
                sfScript.SetTask(eShuffleTask.END);
                break;
            case eShuffleTask.END when sfScript.IsDone():
                taskShuffle = false;
                break;
        }
    }
}
