/*
 * Supplies S04Manager to the base class's delayed creation, which skips a live one.
 */
namespace Quillmere.App;

/// <summary>The shop scene's loader.</summary>
public sealed class App04Loader : SceneLoader
{
    public Template s04Manager = S04Manager.Template;

    protected override void CreateManagers() => Create<S04Manager>(s04Manager);
}
