namespace Quillmere.Platform;

/// <summary>A picture with a size in world units and a pivot.</summary>
public sealed class Sprite
{
    /// <summary>A sprite of a pixel rectangle of a texture, counted from the bottom left, one world unit a pixel.</summary>
    public Sprite(Texture texture, Rect pixels, Vector2 pivot)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var uv = Rect.Between(pixels.Min / size, pixels.Max / size);
        Texture = texture;
        Bounds = Rect.Around(pivot, pixels.Size);
        Uv = texture.Kind == TextureKind.Picture ? uv with { Y = 1 - uv.Y, Height = -uv.Height } : uv;
    }

    /// <summary>A sprite of a whole texture, with its pivot at the centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public string Name { get; init; } = "";

    public Texture Texture { get; }

    /// <summary>The sprite's extent around its pivot, at scale 1.</summary>
    public Rect Bounds { get; internal init; }

    /// <summary>The part of the bounds, in fractions, that the texture covers; the rest is transparent.</summary>
    public Rect Painted { get; internal init; } = Rect.Unit;

    internal Rect Uv { get; }
}
