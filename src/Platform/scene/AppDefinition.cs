namespace Quillmere.Platform;

/// <summary>What an app tells the platform about itself.</summary>
public sealed record AppDefinition
{
    /// <summary>The recipe of each scene, by name.</summary>
    public IReadOnlyDictionary<string, Action> Scenes { get; init; } = new Dictionary<string, Action>();

    /// <summary>The sorting layers from back to front; <see cref="Drawable.DefaultLayer"/> is among them.</summary>
    public IReadOnlyList<string> SortingLayers { get; init; } = [Drawable.DefaultLayer];

    /// <summary>The fonts, by resource path.</summary>
    public IReadOnlyDictionary<string, Font> Fonts { get; init; } = new Dictionary<string, Font>();

    /// <summary>The size of the logical screen.</summary>
    public (int Width, int Height) ScreenSize { get; init; } = (720, 1280);
}
