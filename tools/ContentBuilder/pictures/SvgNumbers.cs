/*
 * Turns attribute text into floats for measuring and placing drawings. Number and Box both rest on
 * Numbers, so an absent attribute gives null while a wrong count throws.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>Reads numeric attributes. A malformed one is a <see cref="FormatException"/>.</summary>
internal static class SvgNumbers
{
    public static float Parse(string text) => float.Parse(text.Replace("px", ""), CultureInfo.InvariantCulture);

    public static float[]? Numbers(this XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute)?.Value is not { } text) return null;
        // Commas and spaces separate alike, and runs of them count once: "0, 0 24 24" gives four
        // numbers.
        float[] numbers = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();
        return numbers.Length == count ? numbers : throw new FormatException($"{attribute}=\"{text}\" needs {count} number(s)");
    }

    public static float? Number(this XElement element, string attribute) => element.Numbers(attribute, 1)?[0];

    public static SKRect? Box(this XElement element, string attribute) =>
        element.Numbers(attribute, 4) is [var x, var y, var width, var height] ? SKRect.Create(x, y, width, height) : null;
}
