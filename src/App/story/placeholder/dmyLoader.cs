namespace Quillmere.App;

/// <summary>The loader of the placeholder story scene, to which no scene of the app leads.</summary>
public sealed class dmyLoader : SceneLoader
{
    public Template manager = Template.Of<dmyManager>();

    protected override void CreateManagers() => Create<dmyManager>(manager);
}
