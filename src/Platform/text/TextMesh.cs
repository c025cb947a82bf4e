using System.Runtime.InteropServices;

namespace Quillmere.Platform;

public record struct TextVertex(Vector2 Position, Rgba Color);

/// <summary>A component beside a <see cref="Label"/> that may rewrite its vertices each time they are generated.</summary>
public interface ITextEffect
{
    /// <param name="vertices">Six for each character of the text, spaces and line breaks included, in text order.</param>
    void ModifyMesh(Span<TextVertex> vertices);
}

/// <summary>A laid-out text: two triangles a character.</summary>
internal sealed class TextMesh
{
    public const int VerticesPerCharacter = 6;
    public const int OppositeCorner = 5;

    static readonly Vector2[] QuadCorners = [new(0, 0), new(1, 0), new(0, 1), new(0, 1), new(1, 0), new(1, 1)];

    readonly List<TextVertex> vertices = [];

    public static ReadOnlySpan<Vector2> Corners => QuadCorners;

    public List<Glyph> Glyphs { get; } = [];

    public Span<TextVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Clear()
    {
        Glyphs.Clear();
        vertices.Clear();
    }

    public void Add(Glyph glyph, Rect box, Rgba color)
    {
        Glyphs.Add(glyph);
        foreach (var corner in Corners) vertices.Add(new TextVertex(box.Min + corner * box.Size, color));
    }
}
