namespace Quillmere.App.Puzzle;

// A game that cannot go on: more moves for a ruby, or the loss.
public sealed partial class GameManager
{
    const int ContinuePrice = 1, ContinueMoves = 5;
    const float MoveInterval = 0.5f;

    void StartGameover()
    {
        sgScript.Init(boardScript.IsNoFuture());
        Run(sgScript.ShowStart());
        (taskGameover, touchBegin) = (true, null);
    }

    void UpdateGameover()
    {
        switch (sgScript.GetTask())
        {
            case eGameoverTask.BUYWAIT when Game.GetRuby() >= ContinuePrice:
                PayContinue();
                break;
            case eGameoverTask.BUYWAIT:
                sgScript.SetTask(eGameoverTask.SELECT);
                break;
            case eGameoverTask.CONTINUE when sgScript.IsDone():
                taskGameover = false;
                Sound.BgmPlay();
                break;
            case eGameoverTask.END when sgScript.IsDone():
                Lose();
                break;
        }
    }

    void PayContinue()
    {
        Hud.UpdateRuby(Game.CalcRuby(-ContinuePrice));
        Run(ParamManager.instance.ContinueRuby(-ContinuePrice));
        sgScript.SetTask(eGameoverTask.BUYVIEW);
        Run(GetTurn(ContinueMoves));
    }

    IEnumerator<Wait> GetTurn(int turn)
    {
        for (int added = 0; added < turn; added++)
        {
            boardScript.AddTurn(1);
            Hud.UpdateTurn(boardScript.GetTurn());
            Sound.SfxPlay(eSfx.TURN_PLUS);
            yield return Wait.Seconds(MoveInterval);
        }

        sgScript.SetTask(eGameoverTask.CONTINUE);
    }

    void Lose()
    {
        Game.CalcLife(-1);
        taskGameover = false;
        taskContinue = !DownRank();
        if (taskContinue) return;
        m_rankChange = RankChange.Down;
        OpenRankNotice();
    }
}
