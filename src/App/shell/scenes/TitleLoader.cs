namespace Quillmere.App;

/// <summary>The loader of the mini-game's title scene. The header and the sound player outlive each game.</summary>
public sealed class TitleLoader : SceneLoader
{
    public Template uiManager = MGUiManager.Template;
    public Template titleManager = TitleManager.Template;
    public Template soundManager = MGSoundManager.Template;

    protected override void CreateManagers()
    {
        if (Create<MGUiManager>(uiManager))
        {
            MGUiManager.instance.Setup(minigame: true);
            MGParamManager.instance.InitParam();
        }

        Create<TitleManager>(titleManager);
        Create<MGSoundManager>(soundManager);
    }
}
