namespace Quillmere.Platform;

/// <summary>A sprite stretched over a widget's rectangle. Without a sprite it shows nothing, but still takes touches.</summary>
public sealed class Picture : Widget, IPaintable
{
    public Sprite? Sprite { get; set; }

    public Color Tint { get; set; } = Color.White;

    void IPaintable.Paint(Painter painter)
    {
        var shown = Node.Find<Button>() is { IsHeld: true, PressedSprite: { } pressed } ? pressed : Sprite;
        if (shown is not null) painter.Sprite(shown, Bounds, Tint);
    }

    protected internal override Component CreateCopy() =>
        new Picture { Size = Size, Pivot = Pivot, Sprite = Sprite, Tint = Tint };
}
