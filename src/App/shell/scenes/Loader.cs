/*
 * Creates GameManager and then MGSoundManager for the play scene; a sound manager still alive from
 * the title scene is reused.
 */
namespace Quillmere.App;

/// <summary>The loader of the mini-game's play scene.</summary>
public sealed class Loader : SceneLoader
{
    public Template gameManager = GameManager.Template;
    public Template soundManager = MGSoundManager.Template;

    protected override void CreateManagers()
    {
        Create<GameManager>(gameManager);
        Create<MGSoundManager>(soundManager);
    }
}
