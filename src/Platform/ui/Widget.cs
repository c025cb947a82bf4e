namespace Quillmere.Platform;

/// <summary>A rectangle on a <see cref="Canvas"/>.</summary>
public abstract class Widget : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The point of the rectangle that lies at the node, in fractions from the left and the bottom.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Where the pivot lies, seen from the parent node.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.XY();
        set => Node.LocalPosition = new Vector3(value, Node.LocalPosition.Z);
    }

    /// <summary>The rectangle around the node, at scale 1.</summary>
    public Rect Bounds => Rect.Around(Pivot, Size);

    public Rect WorldBounds => Bounds.Transformed(Node.WorldMatrix);

    /// <summary>Where a point of the logical screen lies in the world, as this widget's canvas is seen.</summary>
    internal Vector2 ScreenToWorld(Vector2 screen) => Node.FindAbove<Canvas>()?.TouchCamera?.ScreenToWorld(screen) ?? screen;
}
