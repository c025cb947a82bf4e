/*
 * Supplies S02Manager to the base class's delayed creation, which skips a live one.
 */
namespace Quillmere.App;

/// <summary>The stop scene's loader.</summary>
public sealed class App02Loader : SceneLoader
{
    public Template s02Manager = S02Manager.Template;

    protected override void CreateManagers() => Create<S02Manager>(s02Manager);
}
