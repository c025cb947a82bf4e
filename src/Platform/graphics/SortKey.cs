namespace Quillmere.Platform;

/// <summary>A place in the drawing order; the lesser is drawn first. Equal places are drawn in tree order.</summary>
internal readonly record struct SortKey(int Layer, int Order, float Depth) : IComparable<SortKey>
{
    public int CompareTo(SortKey other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : other.Depth.CompareTo(Depth);
}

internal static class DrawingOrder
{
    /// <summary>
    /// The items, topmost first; of two in one place, the later first, as it is drawn over the other. A sort of the few
    /// things under a finger, written out so that a first touch does not wait for the runtime's sorting code to compile.
    /// </summary>
    public static List<T> TopmostFirst<T>(this IEnumerable<T> items, Func<T, SortKey> place)
        where T : class
    {
        var sorted = items.ToList();
        var keys = new SortKey[sorted.Count];
        for (int i = 0; i < sorted.Count; i++)
        {
            var (item, key) = (sorted[i], place(sorted[i]));
            int at = i;
            for (; at > 0 && key.CompareTo(keys[at - 1]) >= 0; at--) (sorted[at], keys[at]) = (sorted[at - 1], keys[at - 1]);
            (sorted[at], keys[at]) = (item, key);
        }

        return sorted;
    }
}
