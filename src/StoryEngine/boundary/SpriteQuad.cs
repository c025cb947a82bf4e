namespace Quillmere.StoryEngine;

/// <summary>What every sprite render is given. The spans lie in the engine's memory and last for the call only.</summary>
public readonly ref struct SpriteQuad
{
    /// <summary>Sixteen floats, row by row, for column vectors.</summary>
    public required ReadOnlySpan<float> Mvp { get; init; }

    public required int Texture { get; init; }

    /// <summary>X, y and z of the four corners.</summary>
    public required ReadOnlySpan<float> Vertex { get; init; }

    /// <summary>Alpha, red, green and blue of the four corners.</summary>
    public required ReadOnlySpan<float> Color { get; init; }

    /// <summary>U and v of the four corners.</summary>
    public required ReadOnlySpan<float> TexCoord { get; init; }

    /// <summary>Added to every texture coordinate.</summary>
    public required Vector2 Offset { get; init; }

    public required string ShaderKey { get; init; }
}
