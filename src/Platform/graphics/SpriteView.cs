namespace Quillmere.Platform;

/// <summary>Shows a sprite at its node.</summary>
public sealed class SpriteView : Drawable, IPaintable
{
    public Sprite? Sprite { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds light instead of covering what is behind: for glows and sparks.</summary>
    public bool Additive { get; set; }

    /// <summary>The sprite's extent around the node, at scale 1.</summary>
    public Rect Bounds => Sprite?.Bounds ?? default;

    void IPaintable.Paint(Painter painter)
    {
        if (Sprite is not null) painter.Sprite(Sprite, Sprite.Bounds, Tint, Additive ? Blending.Add : Blending.Alpha);
    }

    protected internal override Component CreateCopy() =>
        new SpriteView
        {
            Sprite = Sprite,
            Tint = Tint,
            Additive = Additive,
            SortingLayer = SortingLayer,
            SortingOrder = SortingOrder,
        };
}
