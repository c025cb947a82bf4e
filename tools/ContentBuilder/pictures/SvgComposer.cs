/*
 * Copies an SVG source into a new tree that refers to nothing outside itself. Compose starts at
 * the root; Copy rebuilds each element with CopyTag, turns a use into groups through Inline, and
 * goes down through CopyChildren. Other references go to Define, which copies the target into one
 * shared defs element and returns its new id. A Scope is handed down the recursion with the
 * current file, parameters and depth, while the definitions belong to a composer made for a single
 * Compose call.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>
/// Makes one self-contained SVG from a source: parts inlined, parameters and palette put in, and only the definitions
/// that it uses. Its text is therefore a complete cache key, which edits to unrelated parts leave alone.
/// </summary>
internal sealed partial class SvgComposer
{
    const string ParameterPrefix = "data-";
    const int DeepestUse = 40;

    /// <summary>
    /// CopyChildren skips these where they stand. They are copied only when a reference leads to
    /// them, so unused ones do not reach the cache key.
    /// </summary>
    static readonly ImmutableHashSet<string> DrawnOnlyByReference =
    [
        "defs", "symbol", "linearGradient", "radialGradient", "pattern", "filter", "mask", "clipPath", "marker", "title", "desc",
    ];

    /// <summary>
    /// Inline has already turned these into a transform and a clip, so repeating them on the group
    /// would be meaningless.
    /// </summary>
    static readonly ImmutableHashSet<string> PlacementAttributes =
        ["href", "x", "y", "width", "height", "viewBox", "preserveAspectRatio"];

    readonly SvgLibrary library;
    readonly XElement definitions = new(SvgNames.Defs);
    /// <summary>
    /// From a definition's text, taken before it has an id, to the id it was given.
    /// </summary>
    readonly Dictionary<string, string> definitionIds = [];

    SvgComposer(SvgLibrary library) => this.library = library;

    /// <summary>
    /// File is the one that references are resolved against, so it changes whenever a reference
    /// leads into another file.
    /// </summary>
    sealed record Scope(SvgFile File, Parameters Parameters, int Depth);

    public static XElement Compose(SvgLibrary library, string path, IReadOnlyDictionary<string, string> parameters)
    {
        var file = library.Load(path);
        var composer = new SvgComposer(library);
        var scope = new Scope(file, new Parameters(parameters.ToImmutableDictionary(), []), 0);
        var root = composer.Copy(file.Root, Enter(scope, file, file.Root));
        // The defs element is attached once Copy has filled it.
        root.AddFirst(composer.definitions);
        return root;
    }

    static Scope Enter(Scope outer, SvgFile file, XElement target)
    {
        if (outer.Depth > DeepestUse) throw new ContentException(file.Path, "a part uses itself");
        // Later items replace earlier ones: data- attributes on the target win over those on its
        // file's root, which win over the defaults from outside. The given values pass through
        // unchanged.
        var defaults = outer.Parameters.Defaults.SetItems(ParametersOn(file.Root)).SetItems(ParametersOn(target));
        return new Scope(file, outer.Parameters with { Defaults = defaults }, outer.Depth + 1);
    }

    static IEnumerable<KeyValuePair<string, string>> ParametersOn(XElement element) =>
        from attribute in element.Attributes()
        where attribute.Name.LocalName.StartsWith(ParameterPrefix, StringComparison.Ordinal)
        select KeyValuePair.Create(attribute.Name.LocalName[ParameterPrefix.Length..], attribute.Value);

    XElement Copy(XElement source, Scope scope)
    {
        string name = source.Name.LocalName;
        if (name is "style" or "image") throw new ContentException(scope.File.Path, $"<{name}> is not supported");

        var copy = CopyTag(source, scope);
        // A use must leave here, before the next step, because its target is inlined and not
        // defined. Other hrefs, such as a gradient's template, are pointed at a copied definition.
        if (name == "use") return Inline(copy, scope);
        if (copy.Attribute("href") is { } template) template.Value = "#" + Define(template.Value, scope);

        // The standard's default, linear light, bands visibly in dark colours and is slower.
        if (name == "filter" && copy.Attribute("color-interpolation-filters") is null)
        {
            copy.SetAttributeValue("color-interpolation-filters", "sRGB");
        }

        // Value joins the text of nested elements, so a tspan keeps its words but not its tag.
        // Spaces are collapsed before parameters go in, so those inside a parameter's value
        // survive.
        if (name == "text") copy.Value = scope.Parameters.Substitute(Spaces().Replace(source.Value, " ").Trim());
        else copy.Add(CopyChildren(source, scope));
        return copy;
    }

    /// <summary>
    /// Only elements are taken, so comments and indentation in a source do not alter the cache key.
    /// </summary>
    List<XElement> CopyChildren(XElement source, Scope scope) => source.Elements()
        .Where(child => !DrawnOnlyByReference.Contains(child.Name.LocalName))
        .Select(child => Copy(child, scope))
        .ToList();

    XElement CopyTag(XElement source, Scope scope)
    {
        var copy = new XElement(SvgNames.Namespace + source.Name.LocalName);
        foreach (var attribute in source.Attributes())
        {
            // Source ids are dropped because parts from several files may share them; Define hands
            // out new ones.
            if (attribute.IsNamespaceDeclaration || attribute.Name == "id") continue;
            // The order matters: a parameter's value may name a palette colour or hold a url, and
            // both are still handled after it.
            string value = library.ApplyPalette(scope.Parameters.Substitute(attribute.Value));
            if (value.Contains("url(")) value = Url().Replace(value, match => $"url(#{Define(match.Groups[1].Value, scope)})");
            // Only the local name is kept, so xlink:href becomes the plain href that the other
            // methods look up.
            copy.SetAttributeValue(attribute.Name.LocalName, value);
        }

        return copy;
    }

    (SvgFile File, XElement Target) Resolve(string reference, Scope scope)
    {
        // "leaf.svg#tip" is an element of another file, "#tip" one of the current file, and
        // "leaf.svg" that file's root.
        string[] halves = reference.Split('#', 2);
        var file = halves[0].Length == 0 ? scope.File : library.Load(library.Find(halves[0], scope.File.Path));
        if (halves.Length == 1) return (file, file.Root);
        return file.Ids.TryGetValue(halves[1], out var target)
            ? (file, target)
            : throw new ContentException(scope.File.Path, $"there is no part {reference}");
    }

    string Define(string reference, Scope scope)
    {
        var (file, target) = Resolve(reference, scope);
        // The target is copied under the caller's parameters, so one gradient used with two
        // colours becomes two definitions.
        var definition = Copy(target, Enter(scope, file, target));

        // A clip may hold shapes only, so the groups that its uses became are dissolved.
        if (definition.Name == SvgNames.ClipPath) definition.ReplaceNodes(Ungroup(definition, "").ToList());
        return Define(definition);
    }

    string Define(XElement definition)
    {
        // The text must be taken before the id is set, or equal definitions would never match.
        // References inside it already carry their new ids, so equal text means equal drawing.
        string text = definition.ToString(SaveOptions.DisableFormatting);

        // Filters are never shared: the SVG library would reuse one shape's result for the next of the same bounds.
        if (definition.Name.LocalName == "filter") text += definitionIds.Count;
        if (definitionIds.TryGetValue(text, out string? id)) return id;
        definitionIds[text] = id = $"d{definitionIds.Count}";
        definition.SetAttributeValue("id", id);
        definitions.Add(definition);
        return id;
    }

    /// <summary>
    /// Pushes each group's transform down to its shapes, outermost first: a rect with scale(2) in a
    /// group with translate(5 0) gets "translate(5 0) scale(2)". An empty result removes the
    /// attribute.
    /// </summary>
    static IEnumerable<XElement> Ungroup(XElement parent, string outerTransform) => parent.Elements().SelectMany(child =>
    {
        string transform = $"{outerTransform} {child.Attribute("transform")?.Value}".Trim();
        if (child.Name == SvgNames.Group) return Ungroup(child, transform);
        child.SetAttributeValue("transform", transform.Length > 0 ? transform : null);
        return [child];
    });

    XElement Inline(XElement use, Scope scope)
    {
        var (file, target) = Resolve(use.Attribute("href")?.Value ?? throw new FormatException("a <use> has no href"), scope);
        // The use is already a copy with its parameters substituted, so a part can pass its own
        // values on to the parts it uses. These replace given values of the same name from further
        // out.
        var given = scope.Parameters.Given.SetItems(ParametersOn(use));
        // Without a viewBox there is nothing to scale, so the size is offered to the part as the
        // parameters width and height.
        if (target.Attribute("viewBox") is null)
        {
            if (use.Attribute("width") is { } width) given = given.SetItem("width", width.Value);
            if (use.Attribute("height") is { } height) given = given.SetItem("height", height.Value);
        }

        var inner = Enter(scope with { Parameters = scope.Parameters with { Given = given } }, file, target);
        var origin = new SKPoint(use.Number("x") ?? 0, use.Number("y") ?? 0);
        if (target.Name.LocalName is not ("symbol" or "svg")) return Group(use, Moved(origin, Copy(target, inner)));

        var tag = CopyTag(target, inner);
        var content = Group(tag, CopyChildren(target, inner));
        // A viewBox on the use takes precedence, which lets it show just a section of the part.
        if ((use.Box("viewBox") ?? tag.Box("viewBox")) is not { } view) return Group(use, Moved(origin, content));

        // A missing width or height falls back to the view's own, which is a scale of 1 in that
        // direction.
        var box = SKRect.Create(origin, new SKSize(use.Number("width") ?? view.Width, use.Number("height") ?? view.Height));
        string aspect = (use.Attribute("preserveAspectRatio") ?? tag.Attribute("preserveAspectRatio"))?.Value ?? "xMidYMid";
        var placed = Transformed(Viewport.Transform(view, box, aspect), content);
        // Whole files and chosen sections are cut at the box; a symbol shown by its own viewBox
        // may spill over. The clip sits outside the placing transform because the box is in the
        // use's coordinates.
        return Group(use, target == file.Root || use.Attribute("viewBox") != null ? Clipped(box, placed) : placed);
    }

    XElement Clipped(SKRect box, XElement content)
    {
        var rect = new XElement(SvgNames.Rect,
            new XAttribute("x", box.Left), new XAttribute("y", box.Top),
            new XAttribute("width", box.Width), new XAttribute("height", box.Height));
        // Going through Define lets equal boxes share one clip.
        string id = Define(new XElement(SvgNames.ClipPath, rect));
        return new XElement(SvgNames.Group, new XAttribute("clip-path", $"url(#{id})"), content);
    }

    static XElement Moved(SKPoint by, XElement content) =>
        by.IsEmpty ? content : Transformed(FormattableString.Invariant($"translate({by.X} {by.Y})"), content);

    static XElement Transformed(string transform, XElement content) =>
        new(SvgNames.Group, new XAttribute("transform", transform), content);

    /// <summary>A group with the tag's presentation attributes.</summary>
    static XElement Group(XElement tag, object content) => new(
        SvgNames.Group,
        tag.Attributes().Where(attribute => !PlacementAttributes.Contains(attribute.Name.LocalName)
            && !attribute.Name.LocalName.StartsWith(ParameterPrefix, StringComparison.Ordinal)),
        content);

    [GeneratedRegex("""url\(\s*['"]?([^)'"\s]+)['"]?\s*\)""")]
    private static partial Regex Url();

    /// <summary>
    /// Not \s, so non-breaking spaces in a text are kept.
    /// </summary>
    [GeneratedRegex(@"[ \t\r\n]+")]
    private static partial Regex Spaces();
}
