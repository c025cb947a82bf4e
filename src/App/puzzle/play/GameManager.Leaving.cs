/*
 * Brings a game to its end along one path: a confirmed quit, a closed rank notice and
 * UpdateContinue all call ReturnToTitle, which starts Leave. On the first two paths taskQuit or
 * taskRank stays true, so OnStep comes back here in the frames of the fade. The flag leaving makes
 * those repeats harmless, as Leave is started once.
 */
namespace Quillmere.App.Puzzle;

// Quitting, the notice of a new rank, and the way back to the title that ends every game.
public sealed partial class GameManager
{
    const float QuitMusicFadeTime = 0.8f;
    const string RankUpText = "05_4_1", RankDownText = "05_4_2";

    enum RankChange { None, Up, Down }

    RankChange m_rankChange;
    bool leaving;

    bool DownRank() => TakeRank(Game.RankDown());

    /// <returns>Whether the difficulty has changed.</returns>
    bool TakeRank(eDifficulty difficulty)
    {
        bool changed = difficulty != m_difficulty;
        m_difficulty = difficulty;
        return changed;
    }

    void AskToQuit()
    {
        taskQuit = true;
        cnScript.Init();
        Run(cnScript.ShowStart());
        Sound.SfxPlay(eSfx.DIALOG);
    }

    void UpdateAbort()
    {
        if (!cnScript.IsDone() || leaving) return;
        // END keeps taskQuit true, and the test of leaving above then stops later frames from
        // taking another life. CONTINUE clears it, and play goes on.
        taskQuit = cnScript.GetTask() == eContinueTask.END;
        if (!taskQuit) return;

        Game.CalcLife(-1);
        Sound.BgmStop(QuitMusicFadeTime);
        ReturnToTitle();
    }

    void UpdateContinue() => ReturnToTitle();

    /// <summary>
    /// Needs m_rankChange set and m_difficulty already at the new rank: after a rise to 2, the
    /// picture pairs label 2 with label 1.
    /// </summary>
    void OpenRankNotice()
    {
        bool up = m_rankChange == RankChange.Up;
        var notice = Node.Get<Dialog_notification2>();
        notice.Init(up ? RankUpText : RankDownText);
        notice.Illustrate(RankPicture.Of(m_difficulty, up));
        Run(notice.ShowStart());
        Sound.SfxPlay(up ? eSfx.RANKUP : eSfx.RANKDOWN);
        taskRank = true;
    }

    void UpdateRanking()
    {
        if (Node.Get<Dialog_notification2>().IsDone()) ReturnToTitle();
    }

    void ReturnToTitle()
    {
        if (!leaving) Run(Leave());
        leaving = true;
    }

    IEnumerator<Wait> Leave()
    {
        yield return Run(Hud.FadeOut(FadeTime));
        Hud.Clear();
        boardScript.CleanupScene();
        Clear_CherryBlossom();
        Game.Save();
        World.LoadScene(Scenes.MiniGameTitle);
    }

    void Clear_CherryBlossom() => MGUiManager.FreeObjects(World.FindTagged(EffectTiles.ParticleTag));
}
