namespace Quillmere.Bench;

internal static class Statistics
{
    /// <returns>Zero when there are no values.</returns>
    public static double Percentile(this IEnumerable<double> values, int percent) =>
        values.Order().ToList() is { Count: > 0 } sorted ? sorted[(sorted.Count - 1) * percent / 100] : 0;
}
