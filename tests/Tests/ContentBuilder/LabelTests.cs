using Quillmere.ContentBuilder;
using SkiaSharp;

namespace Quillmere.Tests.ContentBuilderTests;

/// <summary>The words on the real buttons and plaques, lettered in every language as the build letters them.</summary>
public class LabelTests
{
    /// <summary>How far a round or pointed letter may reach past the side of its box, as type overshoots its lines.</summary>
    const float Overshoot = 1;

    static readonly string Sources = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../content"));
    static readonly SvgLibrary Library = new(Sources);
    static readonly FontSet Fonts = new();

    public static TheoryData<string> Languages => [.. ContentBuilder.Languages.All.Select(language => language.Code())];

    /// <summary>One line inside its box; two lines a tenth of the box clear of its top and bottom; nothing out at its sides.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_button_and_plaque_label_keeps_a_margin_inside_its_box(string code)
    {
        ContentBuilder.Languages.TryParse(code, out var language);

        var labels = Lettered(language).ToList();

        // The menu's entries, the shop's name plates, the puzzle's play buttons and the answers of its dialogs.
        Assert.True(labels.Count > 50, $"only {labels.Count} labels were found");
        var faults = labels.Where(label =>
        {
            var (box, ink) = (label.Box, label.Ink);
            float clear = label.Lines > 1 ? box.Height / 10 : 0;
            return ink.Top < box.Top + clear || ink.Bottom > box.Bottom - clear
                || ink.Left < box.Left - Overshoot || ink.Right > box.Right + Overshoot;
        });
        Assert.True(
            !faults.Any(),
            string.Join('\n', faults.Select(label => $"{label.Row} in {label.Lines} lines covers {label.Ink} in its box {label.Box}")));
    }

    // In a box 10 wide, where a character is one size wide: a label takes one line down to four fifths of the size at
    // which it takes two, and two lines keep clear of the box's top and bottom. Other words wrap at the first size that fits.
    [Theory]
    [InlineData("aaaa bbbb", true, 6, "aaaa bbbb", 1)]
    [InlineData("aaaaa bbbbbb", true, 6, "aaaaa bbbbbb", 0.83)]
    [InlineData("aaaaaaa bbbbbbbb", true, 6, "aaaaaaa | bbbbbbbb", 1)]
    [InlineData("aaaaaaa bbbbbbbb", true, 2.5, "aaaaaaa | bbbbbbbb", 0.86)]
    [InlineData("aaaaa bbbbbb", false, 6, "aaaaa | bbbbbb", 1)]
    [InlineData("aaaaaaa bbbbbbbb", false, 2.1, "aaaaaaa | bbbbbbbb", 1)]
    public void A_label_stays_on_one_line_where_that_reads_well_and_else_wraps_with_room(
        string text, bool isLabel, float height, string lines, float size)
    {
        var fitter = new TextFitter(new SKSize(10, height), Size: 1, LeastSize: 0.5f, MostLines: 3, LineHeight: 1.1f, isLabel);

        var fit = fitter.Fit(new LineBreaker(text, word => word.Length), balanced: false)!.Value;

        Assert.Equal((lines, size), (string.Join(" | ", fit.Lines), MathF.Round(fit.Size, 2)));
    }

    /// <summary>
    /// "Change device" wraps at the menu's full size in these languages, and reads on one line a little smaller: there it
    /// keeps to one line.
    /// </summary>
    [Theory]
    [InlineData("it")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void A_menu_entry_that_reads_well_a_little_smaller_keeps_to_one_line(string code)
    {
        ContentBuilder.Languages.TryParse(code, out var language);

        var entry = Lettered(language).Single(label => label.Row.StartsWith("[UI_03_menubtn_modelchange]", StringComparison.Ordinal));

        Assert.True(
            entry.Lines == 1,
            $"{entry.Row} is broken into {entry.Lines} lines at size {entry.Size}, though one line a little smaller reads well");
    }

    /// <summary>
    /// The box of each label that a table's row letters, its size and its lines, and what the outlines that it is given
    /// cover.
    /// </summary>
    static IEnumerable<(string Row, SKRect Box, float Size, int Lines, SKRect Ink)> Lettered(Language language)
    {
        var rows = Directory.EnumerateFiles(Sources, "*.table", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .SelectMany(Table.Read)
            .Select(row => (Row: row, Svg: row.Has("svg") ? Library.Find(row.Get("svg"), row.File) : Path.ChangeExtension(row.File, ".svg")))
            .Where(drawn => File.Exists(drawn.Svg) && File.ReadAllText(drawn.Svg).Contains("data-fit=\"label\""));
        foreach (var (row, file) in rows)
        {
            var svg = SvgComposer.Compose(Library, file, row.Parameters(language));
            var letterer = new Letterer(Fonts, language);
            foreach (var (text, setting) in letterer.Settings(svg).Where(set => set.Key.Attribute("data-fit")?.Value == "label"))
            {
                using var path = SKPath.ParseSvgPathData(letterer.Outlines(setting));
                yield return (
                    $"[{row.Name}] \"{row.Get("label", language)}\"", text.Box("data-box")!.Value, setting.Size, setting.Lines.Count,
                    path.TightBounds);
            }
        }
    }
}
