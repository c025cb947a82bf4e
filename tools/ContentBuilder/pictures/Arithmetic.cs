/*
 * Evaluates a sum by recursive descent over a queue of tokens. Sum calls Product, which calls
 * Factor, so * / % bind tighter than + and -, and Factor returns to Sum for brackets. Each method
 * removes the tokens it uses, so an instance serves one evaluation.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmere.ContentBuilder;

/// <summary>Works out sums of numbers and names with + - * / % and brackets.</summary>
internal sealed partial class Arithmetic
{
    readonly string text;
    readonly Queue<string> tokens;
    readonly Func<string, double> valueOf;

    Arithmetic(string text, Func<string, double> valueOf)
    {
        this.text = text;
        this.valueOf = valueOf;
        tokens = new(Token().Matches(text).Select(match => match.Value));
    }

    public static double Evaluate(string text, Func<string, double> valueOf)
    {
        var arithmetic = new Arithmetic(text, valueOf);
        double result = arithmetic.Sum();
        // Tokens left over, as in "2 3", and results that are not finite, as from "1 / 0", are
        // refused.
        return arithmetic.tokens.Count == 0 && double.IsFinite(result) ? result : throw arithmetic.Malformed();
    }

    double Sum()
    {
        double value = Product();
        // Looping applies the operators from left to right: 10 - 4 - 3 is 3, not 9.
        while (true)
        {
            if (Take("+")) value += Product();
            else if (Take("-")) value -= Product();
            else return value;
        }
    }

    double Product()
    {
        double value = Factor();
        while (true)
        {
            if (Take("*")) value *= Factor();
            else if (Take("/")) value /= Factor();
            else if (Take("%")) value %= Factor();
            else return value;
        }
    }

    double Factor()
    {
        if (Take("-")) return -Factor();
        if (Take("("))
        {
            double value = Sum();
            return Take(")") ? value : throw Malformed();
        }

        if (!tokens.TryDequeue(out string? token)) throw Malformed();
        // A token that is neither a name nor a number, such as a stray "*", makes Parse throw a
        // FormatException, as Malformed does.
        return char.IsLetter(token[0]) ? valueOf(token) : double.Parse(token, CultureInfo.InvariantCulture);
    }

    bool Take(string token) => tokens.TryPeek(out string? next) && next == token && tokens.TryDequeue(out _);

    FormatException Malformed() => new($"{{{text}}} cannot be worked out");

    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex Token();
}
