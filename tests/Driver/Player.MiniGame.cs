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
}
