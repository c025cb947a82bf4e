namespace Quillmere.Platform;

/// <summary>A collider: the area in which a point query finds its node. Decoration has none.</summary>
public sealed class HitBox : Component
{
    /// <summary>The area around the node; by default that of whichever sprite the node shows.</summary>
    public Rect? Area { get; set; }

    /// <summary>Extra reach on every side, for small pictures.</summary>
    public Vector2 Margin { get; set; }

    public Rect Bounds => (Area ?? Node.Find<SpriteView>()?.Bounds ?? default).Inflate(Margin);

    internal SortKey SortKey => Node.FindAbove<Drawable>()?.SortKey ?? default;

    public bool Contains(Vector2 worldPoint) =>
        !Bounds.IsEmpty && Matrix3x2.Invert(Node.WorldMatrix, out var toLocal)
        && Bounds.Contains(Vector2.Transform(worldPoint, toLocal));

    protected internal override Component CreateCopy() => new HitBox { Area = Area, Margin = Margin };
}

public static class HitListExtensions
{
    /// <summary>Whether one of the hit boxes is that node's own.</summary>
    public static bool Include(this List<HitBox> hits, Node? node) => hits.Exists(hit => hit.Node == node);

    /// <summary>The index of the topmost of these nodes that was hit, if any was.</summary>
    public static int? IndexAmong(this List<HitBox> hits, Node[] nodes) =>
        hits.Find(hit => nodes.Contains(hit.Node)) is { } first ? Array.IndexOf(nodes, first.Node) : null;

    /// <summary>Whether one of the hit boxes is on that node or below it.</summary>
    public static bool IncludeAnyWithin(this List<HitBox> hits, Node? node) => hits.Exists(hit => hit.Node.IsWithin(node));
}
