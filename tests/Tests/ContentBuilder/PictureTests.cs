/*
 * Builds drawings and tables in a Workshop and measures the pictures that come out, by their
 * bounds, single pixels or bytes. The tests cover parts sized by table rows, number formats,
 * filters, and the fitting of words into boxes. The last one calls LineBreaker directly, with a
 * character as the unit of width, to pin down where lines may break.
 */
using System.Globalization;
using Quillmere.ContentBuilder;
using SkiaSharp;
using static Quillmere.Tests.ContentBuilderTests.Workshop;

namespace Quillmere.Tests.ContentBuilderTests;

public class PictureTests
{
    [Fact]
    public void Each_row_sizes_a_shared_part_and_is_trimmed_to_it()
    {
        using var shop = new Workshop()
            .With("parts/kit.svg", Drawing("""<symbol id="bar" data-tall="5"><rect width="{width / 2}" height="{tall}"/></symbol>"""))
            .With("builtin/shell/bar.svg", Drawing("""<use href="kit.svg#bar" x="10" y="20" width="{(n + 1) * 40}"/>"""))
            .With("builtin/shell/bar.table", "[bar_{n}]\neach n = 1..2\n[high]\nn = 0\ntall = 30")
            .Build();

        // For n = 1 the use is (1 + 1) * 40 = 80 wide and the part draws half of it, so the bar
        // runs from 10 to 50 and, at the default height of 5, from 20 to 25. The bounds add half a
        // unit on each side. The row "high" has n = 0 and its own height: 20 wide, 30 tall.
        Assert.Equal(new SKRect(9.5f, 19.5f, 50.5f, 25.5f), shop.Drawn("builtin", "shell/bar_1"));
        Assert.Equal(new SKRect(9.5f, 19.5f, 70.5f, 25.5f), shop.Drawn("builtin", "shell/bar_2"));
        Assert.Equal(new SKRect(9.5f, 19.5f, 30.5f, 50.5f), shop.Drawn("builtin", "shell/high"));
    }

    [Fact]
    public void A_picture_is_drawn_alike_whatever_the_machine_s_culture()
    {
        // A use that scales its symbol's view by a fraction and moves it by one: numbers that a German machine would
        // write with decimal commas.
        SKRect DrawnUnder(CultureInfo culture)
        {
            var before = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = culture;
            try
            {
                using var shop = new Workshop()
                    .With("parts/kit.svg", Drawing("""<symbol id="dot" viewBox="0 0 10 10"><rect width="10" height="10"/></symbol>"""))
                    .With("builtin/shell/dot.svg", Drawing("""<use href="kit.svg#dot" x="10.5" y="20.25" width="15" height="15"/>"""))
                    .Build();
                return shop.Drawn("builtin", "shell/dot");
            }
            finally
            {
                // The culture belongs to the running thread, so it is put back even when the build
                // throws; otherwise later tests on that thread would inherit it.
                CultureInfo.CurrentCulture = before;
            }
        }

        var drawn = DrawnUnder(CultureInfo.InvariantCulture);
        // The square runs from 10.5 to 25.5 and from 20.25 to 35.25. The expected bounds are these
        // edges taken outward to half units, then half a unit more: 20.25 gives 20 and then 19.5,
        // 35.25 gives 35.5 and then 36.
        Assert.Equal(new SKRect(10, 19.5f, 26, 36), drawn);
        Assert.Equal(drawn, DrawnUnder(Cultures.German));
    }

    [Fact]
    public void Shapes_under_one_filter_keep_their_own_colour_and_opacity()
    {
        using var shop = new Workshop().With("loose/a.svg", Drawing("""
            <filter id="shadow"><feDropShadow flood-opacity="0"/></filter>
            <symbol id="square"><rect width="60" height="60" fill="{ink}" filter="url(#shadow)"/></symbol>
            <use href="#square" data-ink="red"/><use href="#square" x="70" data-ink="blue"/>
            <g filter="url(#shadow)"><rect x="140" width="60" height="60" opacity=".5"/></g>
            <filter id="tint"><feFlood flood-color="lime"/><feComposite in2="SourceAlpha" operator="in"/></filter>
            <rect y="70" width="60" height="30" filter="url(#tint)"/>
            """)).Build();

        using var picture = SKBitmap.Decode(shop.Output("a.png"));

        // Each probe lies inside one shape. The shadow has no opacity, so red and blue must come
        // through from the two uses of one symbol. Half opacity is 127.5 of 255, hence the range
        // around it, and the last filter must replace the rectangle's own fill with lime.
        Assert.Equal(SKColors.Red, picture.GetPixel(30, 30));
        Assert.Equal(SKColors.Blue, picture.GetPixel(100, 30));
        Assert.InRange(picture.GetPixel(170, 30).Alpha, 126, 129);
        Assert.Equal(SKColors.Lime, picture.GetPixel(30, 85));
    }

    [Fact]
    public void Long_words_wrap_and_shrink_into_their_box_and_short_ones_keep_their_size()
    {
        using var shop = new Workshop()
            .With("bundles/quillmere/plate.svg", Drawing("""<text data-box="20 20 160 60" font-size="40">{label}</text>"""))
            .With("bundles/quillmere/plate.table", """
                [plate]
                label = 骨
                label.en = H
                label.de = Von vorn beginnen
                label.ko = 처음부터 다시 읽기 시작하기
                """)
            .Build();

        // The text's box runs from 20 to 180 and from 20 to 80. One unit is allowed at the top and
        // sides, and four below for letters that reach under the line.
        var boxWithDescenders = new SKRect(19, 19, 181, 84);

        Assert.InRange(shop.Drawn("quillmere", "plate_en").Height, 28, 31);
        Assert.All(["plate_de", "plate_ko"], name =>
        {
            var drawn = shop.Drawn("quillmere", name);
            Assert.True(boxWithDescenders.Contains(drawn), $"{name} covers {drawn}");
            // A single capital at the full size of 40 is at most 31 high here, so more than 40
            // points to a second line.
            Assert.True(drawn.Height > 40, $"{name} is not wrapped");
        });
        // Both use the same character from the plain label, so a difference in bytes shows that
        // the language chooses the letter shapes.
        Assert.NotEqual(shop.Asset("quillmere", "plate_ja").Bytes, shop.Asset("quillmere", "plate_zh").Bytes);
    }

    [Fact]
    public void Lines_that_share_a_size_group_are_lettered_at_the_size_the_longest_needs()
    {
        // A name in two lines, each in its own box: the long second line must not come out smaller than the first.
        using var shop = new Workshop().With("loose/name.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 150">
              <text data-box="0 0 200 50" data-lines="1" data-size-group="name" font-size="40">HIH</text>
              <text data-box="0 50 200 50" data-lines="1" data-size-group="name" font-size="40">HIHIHIHIHIH</text>
              <text data-box="0 100 200 50" data-lines="1" font-size="40">HIH</text>
            </svg>
            """).Build();

        using var picture = SKBitmap.Decode(shop.Output("name.png"));
        // A row counts as inked when some pixel is more than half opaque, which leaves out the
        // faint edges of letters.
        var inkedRows = Enumerable.Range(0, picture.Height)
            .Where(y => Enumerable.Range(0, picture.Width).Any(x => picture.GetPixel(x, y).Alpha > 128)).ToList();
        // Gathers neighbouring rows into runs, one for each line of text, and keeps their lengths:
        // rows 5, 6, 7, 20, 21 give 3 and 2. The first row starts the first run, so it is skipped
        // in the loop.
        var lines = inkedRows.Skip(1).Aggregate(new List<List<int>> { new() { inkedRows[0] } }, (runs, y) =>
        {
            if (y == runs[^1][^1] + 1) runs[^1].Add(y);
            else runs.Add([y]);
            return runs;
        }).Select(run => run.Count).ToList();

        Assert.Equal(3, lines.Count);
        // The long line has to shrink to fit its box, and the first must shrink with it, give or
        // take one row. The third has the same words as the first but no group, so it stays
        // clearly taller.
        Assert.InRange(lines[0], lines[1] - 1, lines[1] + 1);
        Assert.True(lines[2] > lines[1] * 1.2, $"the ungrouped line is {lines[2]} high, the grouped ones {lines[1]}");
    }

    [Fact]
    public void A_sign_beside_digits_is_set_in_the_digits_font_in_every_language()
    {
        using var shop = new Workshop()
            .With("bundles/quillmere/sign.svg", Drawing("""<text x="10" y="70" font-family="serif" font-weight="bold" font-size="48">{sign}</text>"""))
            .With("bundles/quillmere/sign.table", """
                [*]
                sign = {n}
                sign.en = {n}
                [times_three]
                n = ×3
                [times_twenty]
                n = ×20
                [five_by_five]
                n = 5×5
                """)
            .Build();

        // Sign and language are the only differences between the pictures, so equal bytes mean
        // that the same font was used for the × as well as the digits.
        Assert.All(
            from name in new[] { "times_three", "times_twenty", "five_by_five" }
            from language in new[] { "ja", "zh", "ko" }
            select (name, language),
            sign => Assert.True(
                shop.Asset("quillmere", $"{sign.name}_en").Bytes.SequenceEqual(shop.Asset("quillmere", $"{sign.name}_{sign.language}").Bytes),
                $"{sign.name} in {sign.language} is not set as in English"));
    }

    /// <summary>
    /// Widths are in characters. "あいう" would fit in 3, but the full stop may not begin a line, so
    /// "う" moves down with it. In "她刻意不去看它。" the same rule would leave "它。" alone on the last line,
    /// so "看" joins it; in "看它。" the line before has just one character and cannot spare it.
    /// </summary>
    [Theory]
    [InlineData("one two three", 7, "one two | three")]
    [InlineData("a\nb c", 9, "a | b c")]
    [InlineData("Prêt ? Oui", 6, "Prêt ? | Oui")]
    [InlineData("あいう。「えお」", 3, "あい | う。 | 「え | お」")]
    [InlineData("다시 읽기", 4, "다시 | 읽기")]
    [InlineData("yes—no", 4, "yes— | no")]

    // As the app's labels wrap: no line ends inside a date or between a verb and its pronoun, and no paragraph ends on
    // one ideograph alone while the line before can spare it one.
    [InlineData("at 30/12/2026 01:30", 10, "at | 30/12/2026 | 01:30")]
    [InlineData("from 2031-01-02", 11, "from | 2031-01-02")]
    [InlineData("Où vous installez-vous ?", 18, "Où vous | installez-vous ?")]
    [InlineData("Vite, libérez-la", 14, "Vite, | libérez-la")]
    [InlineData("她刻意不去看它。", 7, "她刻意不去 | 看它。")]
    [InlineData("看它。", 2, "看 | 它。")]
    public void Lines_break_where_their_script_allows(string text, int width, string lines) =>
        Assert.Equal(lines, string.Join(" | ", new LineBreaker(text, word => word.Length).Wrap(width)!));
}
