namespace Quillmere.StoryEngine;

/// <summary>How a quad is painted.</summary>
readonly record struct Brush()
{
    /// <summary>0 paints the tint alone.</summary>
    public int Texture { get; init; }

    /// <summary>The texture coordinates of the quad's top left corner, and how far they run.</summary>
    public Box Source { get; init; } = new(0, 0, 1, 1);

    public Vector2 Offset { get; init; }
    public Vector3 Tint { get; init; } = Vector3.One;
    public float Alpha { get; init; } = 1;

    /// <summary>Covers what lies beneath without blending, which is cheaper.</summary>
    public bool Opaque { get; init; }

    /// <summary>From 0, true colours, to 1.</summary>
    public float Sepia { get; init; }

    /// <summary>The texture of a wipe's rule; 0 for no wipe.</summary>
    public int Rule { get; init; }

    public bool RuleReversed { get; init; }

    /// <summary>From 0, all there, to 1, all wiped away.</summary>
    public float Wiped { get; init; }
}
