/*
 * Supplies S05Manager to the base class's delayed creation, which skips a live one.
 */
namespace Quillmere.App;

/// <summary>The collection scene's loader.</summary>
public sealed class App05Loader : SceneLoader
{
    public Template s05Manager = Template.Of<S05Manager>();

    protected override void CreateManagers() => Create<S05Manager>(s05Manager);
}
