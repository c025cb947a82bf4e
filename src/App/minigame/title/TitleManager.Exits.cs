namespace Quillmere.App;

// The three ways out. Only one of them ever reaches its end.
public sealed partial class TitleManager
{
    IEnumerator<Wait> LoadGameMain()
    {
        zarn_AdbrixAdapter.Retention("Play_Minigame");
        Game.Run(Game.PostJackpot());
        yield return Run(Hud.FadeOut(FadeTime));
        Release();
        World.LoadScene(Scenes.MiniGamePlay);
    }

    IEnumerator<Wait> LoadHome() => Leave(Scenes.Home, FadeTime);

    IEnumerator<Wait> ChangeScene_02() => Leave(Scenes.Stop, StopFadeTime);

    /// <summary>Without its bundles or a level there is no game; the next step leaves for the stop scene.</summary>
    static void ReportMissingContent() => ParamManager.instance.SetNetworkError();

    /// <summary>Ends whatever the title and its dialogs are doing, also a game's start, and leaves for the stop scene.</summary>
    void AbandonScene()
    {
        m_bPlaying = IsSelecting = false;
        StopAllRoutines();
        foreach (var dialog in Node.FindAllBelow<Dialog>())
        {
            dialog.StopAllRoutines();
            dialog.Enabled = false;
        }

        Run(ChangeScene_02());
    }

    IEnumerator<Wait> Leave(string scene, float fadeTime)
    {
        yield return Run(Hud.AllFadeOut(fadeTime));
        Release();
        Game.SetPlaying(false);
        Hud.DestroyResidentialObjects();
        MGSoundManager.instance.Node.Destroy();
        World.LoadScene(scene);
    }
}
