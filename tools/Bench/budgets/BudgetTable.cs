/*
 * Writes a console row for a measurement as soon as it is handed in and counts the rows over
 * budget, which the caller turns into an exit code.
 */
using static System.FormattableString;

namespace Quillmere.Bench;

/// <summary>Prints measurements beside their floors and budgets, as they come.</summary>
internal sealed class BudgetTable
{
    const string Columns = "{0,-42}{1,12}{2,12}{3,22}  {4}";

    public BudgetTable() => Console.WriteLine(Columns, "", "measured", "floor", "budget", "");

    public int Misses { get; private set; }

    public void AddTime(string what, double time, double floor, double factor) =>
        Add(what, Invariant($"{time:0.00} ms"), Invariant($"{floor:0.00} ms"), Invariant($"{factor} x = {floor * factor:0.00} ms"),
            time <= floor * factor);

    public void AddAmount(string what, double amount, double most, string unit) =>
        Add(what, Invariant($"{amount:0.#} {unit}"), "", Invariant($"at most {most} {unit}"), amount <= most);

    /// <summary>
    /// A value equal to its limit is met. One that is not a number compares as false, so it prints
    /// MISSED and raises the count.
    /// </summary>
    void Add(string what, string measured, string floor, string budget, bool met)
    {
        Console.WriteLine(Columns, what, measured, floor, budget, met ? "met" : "MISSED");
        if (!met) Misses++;
    }
}
