using System.Collections.Immutable;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>Replaces each text element of a drawing with outlines, fitted to its box.</summary>
internal sealed class Letterer(FontSet fonts, Language language)
{
    const float DefaultSize = 16;
    const float DefaultLineHeight = 1.25f;
    const float LeastShare = 0.5f;

    /// <summary>From the top of the em square; it centres capitals and ideographs alike.</summary>
    const float Baseline = 0.865f;

    static readonly ImmutableHashSet<string> TextOnlyAttributes = ["x", "y", "dominant-baseline", "paint-order"];

    /// <summary>Replaces each text of a picture with its outlines, set as <see cref="Settings"/> sets it.</summary>
    public void Letter(XElement svg)
    {
        foreach (var (text, setting) in Settings(svg)) text.ReplaceWith(Paint(text, Outlines(setting)));
    }

    /// <summary>How each text of a picture is set. Blank texts are removed from the picture.</summary>
    public Dictionary<XElement, Setting> Settings(XElement svg)
    {
        var texts = svg.Descendants(SvgNames.Text).ToList();
        foreach (var blank in texts.Where(text => string.IsNullOrWhiteSpace(text.Value))) blank.Remove();
        var settings = texts.Where(text => text.Parent != null).ToDictionary(text => text, text => Set(text));

        // Lines of one name, each in its own box, read as one title: all take the size that the longest needs.
        var fitted = settings.Keys.Where(text => text.Attribute("data-box") != null);
        foreach (var group in fitted.GroupBy(text => Inherited(text, "data-size-group")).Where(group => group.Key != null))
        {
            for (float size; group.Select(text => settings[text].Size).Distinct().Skip(1).Any();)
            {
                size = group.Min(text => settings[text].Size);
                foreach (var text in group) settings[text] = Set(text, size);
            }
        }

        return settings;
    }

    /// <summary>How a text is laid out: its face and size, and its lines from their first baseline.</summary>
    public sealed record Setting(TextStyle Style, float Size, float Spacing, float LineHeight, float Anchor, SKPoint Origin, List<string> Lines);

    static string? Inherited(XElement element, string name) =>
        element.AncestorsAndSelf().Select(holder => holder.Attribute(name)?.Value).FirstOrDefault(value => value != null);

    static float? InheritedNumber(XElement element, string name) =>
        Inherited(element, name) is { } text ? SvgNumbers.Parse(text) : null;

    static bool IsLabel(XElement text) => Inherited(text, "data-fit") switch
    {
        null or "text" => false,
        "label" => true,
        var fit => throw new FormatException($"\"{fit}\" is not a way to fit words: \"text\" or \"label\""),
    };

    static float Share(string alignment) => alignment switch
    {
        "start" or "top" => 0,
        "middle" => 0.5f,
        "end" or "bottom" => 1,
        _ => throw new FormatException($"\"{alignment}\" is not an alignment"),
    };

    /// <summary>Lays a text out by itself, in its box if it has one.</summary>
    /// <param name="most">The largest size allowed, below the one the text asks for.</param>
    Setting Set(XElement text, float? most = null)
    {
        var style = new TextStyle(
            language,
            Serif: Inherited(text, "font-family") is "serif" or "Noto Serif",
            Bold: Inherited(text, "font-weight") is "bold" or "600" or "700" or "800" or "900",
            Italic: Inherited(text, "font-style") == "italic");
        float size = InheritedNumber(text, "font-size") ?? DefaultSize;
        float spacing = (InheritedNumber(text, "letter-spacing") ?? 0) / size;
        float lineHeight = text.Number("data-line-height") ?? DefaultLineHeight;
        var box = text.Box("data-box");
        float anchor = Share(Inherited(text, "text-anchor") ?? (box is null ? "start" : "middle"));
        var origin = new SKPoint(text.Number("x") ?? 0, text.Number("y") ?? 0);
        var lines = text.Value.Split('\n').ToList();

        if (box is { } area)
        {
            float least = Math.Max(1, text.Number("data-min-size") ?? size * LeastShare);
            var fitter = new TextFitter(
                area.Size, Math.Min(size, most ?? size), least, (int?)text.Number("data-lines") ?? int.MaxValue, lineHeight,
                IsLabel: IsLabel(text));
            (size, lines) = fitter.Fit(new LineBreaker(text.Value, word => fonts.Set(word, style, spacing)), balanced: anchor > 0)
                ?? throw new FormatException(
                    $"\"{text.Value.ReplaceLineEndings(" ")}\" ({language.Code()}) "
                    + FormattableString.Invariant($"does not fit {area.Width} x {area.Height} at size {least}"));
            float margin = fitter.MarginOf(lines.Count, size);
            float spare = area.Height - fitter.HeightOf(lines.Count, size) - 2 * margin;
            float above = margin + spare * Share(text.Attribute("data-valign")?.Value ?? "middle");
            origin = new SKPoint(area.Left + area.Width * anchor, area.Top + above + Baseline * size);
        }

        return new Setting(style, size, spacing, lineHeight, anchor, origin, lines);
    }

    /// <summary>The outlines of a text as it is set, as path data.</summary>
    public string Outlines(Setting setting)
    {
        var (style, size, spacing, lineHeight, anchor, origin, lines) = setting;
        using var block = new SKPathBuilder();
        foreach (var (index, line) in lines.Index())
        {
            using var glyphs = new SKPathBuilder();
            float width = (fonts.Set(line, style, spacing, glyphs) - spacing) * size;
            using var outline = glyphs.Detach();
            var start = origin + new SKPoint(-width * anchor, index * lineHeight * size);
            block.AddPath(outline, SKMatrix.CreateScaleTranslation(size, size, start.X, start.Y));
        }

        using var path = block.Detach();
        return path.ToSvgPathData();
    }

    static XElement Paint(XElement text, string outlines)
    {
        var attributes = text.Attributes().Where(attribute => !TextOnlyAttributes.Contains(attribute.Name.LocalName));
        if (text.Parent?.Name == SvgNames.ClipPath) return Shape(attributes);

        var outline = Inherited(text, "stroke") is null or "none"
            ? null
            : Shape(new XAttribute("fill", "none"), new XAttribute("stroke-linejoin", "round"));
        return new XElement(SvgNames.Group, attributes, outline, Shape(new XAttribute("stroke", "none")));

        XElement Shape(params object[] paint) => new(SvgNames.Path, new XAttribute("d", outlines), paint);
    }
}
