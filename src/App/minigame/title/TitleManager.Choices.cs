/*
 * Runs the title's loop: titleTask polls SelectButton once a frame until a touch picks something,
 * then runs the matching routine to its end before it listens again. IsSelecting marks the wait
 * for a choice. Agreeing to leave clears m_bPlaying, which ends the loop, while a declined
 * question or start returns to it.
 */
namespace Quillmere.App;

// What the player can do on the title.
public sealed partial class TitleManager
{
    const float PressTime = 0.25f;
    const string ExitQuestion = "05_1";

    /// <summary>
    /// The numbers matter: SelectButton adds a link's index in m_helps to JackpotHelp, so index 1
    /// gives 1 + 1 = 2, PlayHelp.
    /// </summary>
    enum Choice { None = -1, Play, JackpotHelp, PlayHelp, Exit }

    IEnumerator<Wait> titleTask()
    {
        while (m_bPlaying)
        {
            IsSelecting = true;
            Choice choice;
            while ((choice = SelectButton()) == Choice.None) yield return Wait.Frame;

            IsSelecting = false;
            if (choice != Choice.Play) LogController.Log($"Invoke Help {(int)choice} dialog here...");
            MGSoundManager.instance.SfxPlay(choice == Choice.Exit ? eSfx.DIALOG : eSfx.OK);
            yield return Run(choice switch
            {
                Choice.Play => PrepareGame(),
                Choice.JackpotHelp => ShowHelp(Node.Get<HelpJackpot>()),
                Choice.PlayHelp => ShowHelp(Node.Get<HelpPlay>()),
                _ => AskToLeave(),
            });
            yield return Wait.Frame;
        }
    }

    Choice SelectButton()
    {
        // Reacts only in the frame where a touch begins, so a held finger does not choose again.
        if (World.Input.FirstTouch is not { Phase: TouchPhase.Began } touch) return Choice.None;
        if (Hud.CheckUIButtons(World.MainCamera.ScreenToWorld(touch.Position)) == MGUiManager.ExitButton) return Choice.Exit;

        var hits = World.Input.HitsUnder(touch);
        if (hits.Include(m_button)) return SelectPlay(m_button!);

        int link = Array.FindIndex(m_helps, hits.Include);
        if (link < 0) return Choice.None;
        PressHelp(link, PressTime);
        return Choice.JackpotHelp + link;
    }

    Choice SelectPlay(Node button)
    {
        if (Game.GetLife() > 0)
        {
            PressButton(button);
            return Choice.Play;
        }

        // Runs beside the loop, while None keeps titleTask polling, so no game is prepared without
        // a life.
        Run(ErrorButton(button));
        MGSoundManager.instance.SfxPlay(eSfx.ERROR);
        return Choice.None;
    }

    IEnumerator<Wait> ShowHelp(PagedHelp help)
    {
        yield return Wait.Seconds(PressTime);
        help.Init();
        yield return Run(help.ShowStart());
    }

    IEnumerator<Wait> AskToLeave()
    {
        yield return Run(Hud.OpenYesNo(ExitQuestion));
        yield return Wait.While(Hud.IsBusyYesNo);
        if (!Hud.GetYesNo()) yield break;

        m_bPlaying = false;
        LogController.Log("Mini Game END");
        yield return Run(LoadHome());
    }

    IEnumerator<Wait> PrepareGame()
    {
        yield return m_playWithCommerce ? Run(ShowVideo()) : Wait.Seconds(PressTime);
        if (!Game.InitLevel())
        {
            ReportMissingContent();
            yield break;
        }

        dlgStartCheck.Init();
        yield return Run(dlgStartCheck.ShowStart());
        // Only END goes on to a game; any other result resets the button and returns to titleTask.
        if (dlgStartCheck.GetTask() != eGameStartTask.END)
        {
            ResetButton();
            yield break;
        }

        // A failure that came after this frame's watch: the next step leaves for the stop scene instead of a game.
        if (StopsPlay()) yield break;

        Game.Save();
        // Settled after the dialog, since the jackpot's time can run out while it is open.
        Game.SetJPPlay();
        yield return Run(LoadGameMain());
    }
}
