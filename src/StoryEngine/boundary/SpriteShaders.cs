namespace Quillmere.StoryEngine;

/// <summary>The keys by which a render names one of the app's sixteen sprite programs.</summary>
public static class SpriteShaders
{
    public static IReadOnlyList<string> Keys { get; } =
    [
        .. from effect in new[] { "", "Sepia", "Transition", "SepiaTransition" }
           from input in new[] { "VC", "VCT" }
           from blending in new[] { "opaque", "blend" }
           select $"Basic{effect}{input}_offset_{blending}",
    ];

    /// <summary>The order of <see cref="Keys"/> makes each choice one bit of the index.</summary>
    internal static string Key(bool transition, bool sepia, bool textured, bool blended) =>
        Keys[(transition ? 8 : 0) | (sepia ? 4 : 0) | (textured ? 2 : 0) | (blended ? 1 : 0)];
}
