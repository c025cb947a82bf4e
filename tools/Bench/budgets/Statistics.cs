namespace Quillmere.Bench;

internal static class Statistics
{
    /// <returns>Not a number when there are no values, so that a budget measured on nothing is missed rather than met.</returns>
    public static double Percentile(this IEnumerable<double> values, int percent) =>
        values.Order().ToList() is { Count: > 0 } sorted ? sorted[(sorted.Count - 1) * percent / 100] : double.NaN;
}
