using System.Xml.Linq;

namespace Quillmere.ContentBuilder;

/// <summary>From an SVG source to a sprite: gathers its parts, letters it and rasterises it, unless the cache has it.</summary>
internal sealed class PictureRenderer(SvgLibrary library, FontSet fonts, ContentCache cache)
{
    /// <summary>Raise this whenever lettering or rasterising would give other pixels for the same drawing.</summary>
    const int FormatVersion = 7;

    /// <summary>Draws a table's row with the SVG that it names, or else the one beside the table.</summary>
    public Sprite Render(TableRow row, Language language, PictureForm form = PictureForm.Compact)
    {
        try
        {
            string svg = row.Has("svg")
                ? library.Find(row.Get("svg", language), row.File)
                : Path.ChangeExtension(row.File, ".svg");
            return Render(svg, row.Parameters(language), language, form);
        }
        catch (ContentException exception) when (Path.GetExtension(row.File) != ".svg")
        {
            throw new ContentException(row.File, $"[{row.Name}] {exception.Message}");
        }
    }

    /// <param name="adjust">Changes the drawing once its parts are gathered.</param>
    public Sprite Render(
        string file,
        IReadOnlyDictionary<string, string>? parameters = null,
        Language language = Language.English,
        PictureForm form = PictureForm.Compact,
        Action<XElement>? adjust = null)
    {
        try
        {
            var svg = SvgComposer.Compose(library, Path.GetFullPath(file), parameters ?? new Dictionary<string, string>());
            adjust?.Invoke(svg);
            string lettering = svg.Descendants(SvgNames.Text).Any() ? language.Code() : "";
            string recipe = $"picture {FormatVersion} {form} {lettering} {svg.ToString(SaveOptions.DisableFormatting)}";
            return Sprite.FromCache(cache.Get(recipe, () =>
            {
                new Letterer(fonts, language).Letter(svg);
                return Rasteriser.Draw(svg, form).ToCache();
            }));
        }
        catch (FormatException exception)
        {
            throw new ContentException(file, exception.Message);
        }
    }
}
