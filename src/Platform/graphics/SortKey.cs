namespace Quillmere.Platform;

/// <summary>A place in the drawing order; the lesser is drawn first. Equal places are drawn in tree order.</summary>
internal readonly record struct SortKey(int Layer, int Order, float Depth) : IComparable<SortKey>
{
    public int CompareTo(SortKey other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : other.Depth.CompareTo(Depth);
}
