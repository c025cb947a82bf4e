/*
 * Supplies S03Manager to the base class's delayed creation, which skips a live one.
 */
namespace Quillmere.App;

/// <summary>The home scene's loader.</summary>
public sealed class App03Loader : SceneLoader
{
    public Template s03Manager = Template.Of<S03Manager>();

    protected override void CreateManagers() => Create<S03Manager>(s03Manager);
}
