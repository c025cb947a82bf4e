namespace Quillmere.ContentBuilder;

/// <summary>Makes the puzzle's levels, as built-in data, from the designs in "levels".</summary>
internal sealed class LevelStep : IBuildStep
{
    public void Run(BuildContext context)
    {
        foreach (var level in new LevelDesigns(Path.Combine(context.Sources, "levels")).MakeAll())
        {
            context.Bundle(BundleFolder.BuiltIn).Add(Asset.Data($"mg_{level.Id}", level.ToBytes()));
        }
    }
}
