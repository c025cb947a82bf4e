using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

public sealed partial class Player
{
    /// <summary>The mini-game's state as the app holds it.</summary>
    public MGParamManager MiniGame => Get<MGParamManager>();

    /// <summary>As <see cref="Backstage"/>, with the mini-game's bundles, sound player and screen layer as well.</summary>
    public static Player MiniGameBackstage(eLang language = eLang.EN, PlayerOptions? options = null)
    {
        var player = Backstage(language, options);
        player.Run(MGAssetManager.instance.LoadAsset(VariantName.Current));
        player.WaitUntil(MGAssetManager.instance.IsPrepared);
        MGUiManager.Template.Clone().Setup(minigame: true);
        MGSoundManager.Template.Clone();
        player.MiniGame.InitParam();
        player.MiniGame.SetPlaying(true);
        return player;
    }

    /// <summary>Goes from home to the mini-game's title.</summary>
    public Player OpenMiniGame() => ChooseFromMenu(eHomeMenu.MINIGAME).WaitForMiniGameTitle();

    /// <summary>Waits until the mini-game's title takes touches.</summary>
    public Player WaitForMiniGameTitle()
    {
        WaitUntil(() => TitleManager.Exists && TitleManager.instance.IsSelecting, what: "the mini-game's title to take touches");
        return this;
    }

    /// <summary>Presses play on the mini-game's title, and waits for the check before the game.</summary>
    public Player OpenStartCheck()
    {
        WaitForMiniGameTitle().Tap("PlayButton").WaitForDialog<DialogStartCheck>();
        return this;
    }

    /// <summary>Goes from the mini-game's title through the check, until the play scene is loaded.</summary>
    public Player StartGame()
    {
        OpenStartCheck().Tap("StartButton");
        WaitUntil(() => World.SceneName == Scenes.MiniGamePlay, what: "the play scene");
        return this;
    }

    /// <summary>Goes from the mini-game's title back home.</summary>
    public Player LeaveMiniGame() =>
        WaitForMiniGameTitle().Tap("ExitButton").TapIn<Popup_YesNoMG>("UI_02_2_button_yes").WaitForHome();
}
