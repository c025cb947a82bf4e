/*
 * Replaces each {...} in a text with a parameter's value or the result of a sum. Values may hold
 * braces themselves, so Substitute and Find call each other until none are left to replace.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmere.ContentBuilder;

/// <summary>The values of {names} at one place in a drawing. A value that was given beats any default.</summary>
internal sealed partial record Parameters(ImmutableDictionary<string, string> Given, ImmutableDictionary<string, string> Defaults)
{
    /// <summary>
    /// Ends a circle such as a = "{b}", b = "{a}", which would otherwise recurse until the stack
    /// overflowed.
    /// </summary>
    const int DeepestReference = 16;

    public string Substitute(string text) => Substitute(text, 0);

    string Substitute(string text, int depth)
    {
        if (!text.Contains('{')) return text;
        if (depth > DeepestReference) throw new FormatException($"{text} refers to itself");
        return Braces().Replace(text, match =>
        {
            string inside = match.Groups[1].Value.Trim();
            // The whole inside is tried as a name first, so a parameter called "a-b" is not taken
            // for a subtraction. Otherwise {w / 3} with w = "10" gives 3.3333.
            return Find(inside) ?? Math.Round(Arithmetic.Evaluate(inside, Number), 4).ToString(CultureInfo.InvariantCulture);
        });

        string? Find(string name) =>
            Given.TryGetValue(name, out string? value) || Defaults.TryGetValue(name, out value)
                ? Substitute(value, depth + 1)
                : null;

        double Number(string name) =>
            SvgNumbers.Parse(Find(name) ?? throw new FormatException($"the parameter {{{name}}} has no value"));
    }

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Braces();
}
