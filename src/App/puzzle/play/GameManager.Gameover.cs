/*
 * Runs the end of a stuck game as a state machine whose state is the task held by sgScript.
 * StartGameover opens it, and each call of UpdateGameover acts on the current task. BUYWAIT pays
 * if the rubies suffice and otherwise opens the shop, from which a purchase leads back to BUYWAIT.
 * A payment leads through GetTurn to CONTINUE, which resumes play, while END goes to Lose.
 */
namespace Quillmere.App.Puzzle;

// A game that cannot go on: more moves for a ruby, or the loss.
public sealed partial class GameManager
{
    const int ContinuePrice = 1, ContinueMoves = 5;
    const float MoveInterval = 0.5f;
    const string ShortfallText = "05_5";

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
                prScript.Init(ShortfallText, ContinuePrice);
                Run(prScript.ShowStart());
                sgScript.SetTask(eGameoverTask.PURCHASE);
                break;
            case eGameoverTask.PURCHASE when prScript.IsDone():
                if (prScript.IsBuy()) Run(PurchaseRuby(prScript.GetProductId()));
                else sgScript.SetTask(eGameoverTask.SELECT);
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

    /// <summary>Buys a pack and tries the continue again, so that a failed purchase brings the offer back.</summary>
    IEnumerator<Wait> PurchaseRuby(string product_id)
    {
        LogController.Log("ルビーを購入する処理");
        // UpdateGameover has no case for this task, so it starts no second purchase while this one
        // runs.
        sgScript.SetTask(eGameoverTask.PURCHASEWAIT);
        yield return Run(PurchaseFlow.Buy(product_id, Node.Get<Dialog_notification>()));
        Game.SyncParam();
        sgScript.SetTask(eGameoverTask.BUYWAIT);
    }

    void PayContinue()
    {
        Hud.UpdateRuby(Game.CalcRuby(-ContinuePrice));
        Run(ParamManager.instance.ContinueRuby(-ContinuePrice));
        // Leaving BUYWAIT in the same call as the payment keeps the next update from charging
        // again.
        sgScript.SetTask(eGameoverTask.BUYVIEW);
        Run(GetTurn(ContinueMoves));
    }

    IEnumerator<Wait> GetTurn(int turn)
    {
        // Five moves at half a second each hold back CONTINUE for about 2.5 seconds.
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
        // Without a drop in rank taskContinue is set; otherwise the rank notice opens instead.
        taskContinue = !DownRank();
        if (taskContinue) return;
        m_rankChange = RankChange.Down;
        OpenRankNotice();
    }
}
