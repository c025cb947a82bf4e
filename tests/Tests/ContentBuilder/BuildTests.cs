/*
 * Runs the content builder on small source trees written into a Workshop, then reads the faults it
 * reports or the files it puts out. Faulty sources must stop the build with a ContentException
 * that names the file. Sound ones come mostly from Sample, whose drawings share one part, so that
 * tests can compare repeated builds, check the catalogues, and follow an edit or a deletion
 * through a rebuild.
 */
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Quillmere.ContentBuilder;
using static Quillmere.Tests.ContentBuilderTests.Workshop;

namespace Quillmere.Tests.ContentBuilderTests;

public class BuildTests
{
    /// <summary>
    /// Korean is left out, so the text is faulty until a [ko] section is added. The English section
    /// has a blank line inside and one at its end, of which only the inner one is kept.
    /// </summary>
    const string EightLanguages = "[ja]\nあ\n[en]\na\n\nb\n\n[es]\nc\n[de]\nd\n[it]\ne\n[fr]\nf\n[ru]\nж\n[zh]\n字\n";

    [Theory]
    [InlineData("a.text", EightLanguages, "ko is missing")]
    [InlineData("a.text", EightLanguages + "[ko]\n\U0010FFFD", "U+10FFFD")]
    [InlineData("a.table", "[a]\nlabel = one | two", "2 languages")]
    [InlineData("a.table", "[a]\nlabel.ja = あ\nlabel.en = a", "es is missing")]
    [InlineData("a.svg", """<text data-box="0 0 30 20" font-size="20">Unabridgeable</text>""", "does not fit")]
    [InlineData("a.svg", "<text>\U0010FFFD</text>", "U+10FFFD")]
    [InlineData("a.svg", """<use href="absent.svg#x"/>""", "absent.svg")]
    [InlineData("a.svg", """<rect fill="url(#absent)"/>""", "#absent")]
    [InlineData("a.svg", """<rect fill="$absent" width="1"/>""", "$absent")]
    [InlineData("a.svg", """<rect width="{absent * 2}"/>""", "{absent}")]
    [InlineData("a.svg", """<g id="x"><use href="#x"/></g>""", "uses itself")]
    [InlineData("a.score", "bell: C5 H5", "H5")]
    [InlineData("a.score", "tuba: C5", "tuba")]
    public void A_faulty_source_fails_the_build_and_is_named(string file, string source, string problem)
    {
        using var shop = new Workshop().With($"builtin/{file}", Path.GetExtension(file) == ".svg" ? Drawing(source) : source);

        // Assert.Single also demands that one mistake is reported once, without further faults
        // that follow from it.
        var fault = Assert.Single(Assert.Throws<ContentException>(shop.Build).Faults);

        Assert.Equal(file, Path.GetFileName(fault.File));
        Assert.Contains(problem, fault.Problem);
    }

    [Fact]
    public void Two_files_cannot_claim_one_name()
    {
        // The two differ in folder and extension, yet both claim the name "info" in the bundle;
        // the message must name both.
        using var shop = new Workshop().With("bundles/mg01/a/info.json", "1").With("bundles/mg01/b/info.txt", "2");

        var message = Assert.Throws<ContentException>(shop.Build).Message;

        Assert.Contains("info.json", message);
        Assert.Contains("info.txt", message);
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes_with_or_without_a_cache()
    {
        using Workshop one = Sample().Build(), other = Sample().Build().Build();

        Assert.All(Directory.GetFiles(one.Folders.Output, "*", SearchOption.AllDirectories), file =>
            Assert.Equal(File.ReadAllBytes(file), other.Output(Path.GetRelativePath(one.Folders.Output, file))));
    }

    [Fact]
    public void Catalogues_list_their_own_bundles_with_true_checksums()
    {
        using var shop = Sample().Build();

        Assert.Equal(["t02"], Names("titles_json.txt"));
        Assert.Equal(["loading02"], Names("loading_json.txt"));
        Assert.Equal(["quillmere", "ui.00jp", "ui.01en"], Names("check_json.txt").Take(3));
        Assert.Equal(["mg01", "minigame.00jp", "minigame.01en"], Names("mg01_json.txt").Take(3));
        // The number after the slash is the language's place: ja is 0, en is 1.
        Assert.Equal("a\n\nb", Encoding.UTF8.GetString(shop.Asset("builtin", "04_1/1").Bytes));

        List<string> Names(string catalogue) =>
        [
            .. JsonSerializer.Deserialize<JsonElement[]>(shop.Output($"asset/Android/{catalogue}"))!.Select(row =>
            {
                var name = row.GetProperty("name").GetString()!;
                // The checksum is computed from the bundle's bytes as put out, so a catalogue
                // written from older bytes fails.
                Assert.Equal(Crc32.HashToUInt32(shop.Output($"asset/Android/{name}")), row.GetProperty("crc").GetUInt32());
                return name;
            }),
        ];
    }

    [Fact]
    public void A_rebuild_follows_an_edited_part_and_removes_what_has_no_source()
    {
        using var shop = Sample().Build();
        // Both bundles are read before the rebuild replaces them. The title's cover only refers to
        // the edited dot, so its bundle changes through the reference; the ui bundle does not use
        // the dot and must stay the same.
        var (title, ui) = (shop.Output("asset/Android/t02"), shop.Output("asset/Android/ui.01en"));

        File.Delete(Path.Combine(shop.Folders.Sources, "loose/icon.svg"));
        shop.With("parts/dot.svg", Drawing("""<circle id="dot" r="60"/>""")).Build();

        Assert.NotEqual(title, shop.Output("asset/Android/t02"));
        Assert.Equal(ui, shop.Output("asset/Android/ui.01en"));
        Assert.Throws<FileNotFoundException>(() => shop.Output("icon.png"));
    }

    /// <summary>
    /// Each call makes a new workshop that the caller must dispose. Adding [ko] completes the nine
    /// languages.
    /// </summary>
    static Workshop Sample() => new Workshop()
        .With("parts/dot.svg", Drawing("""<circle id="dot" r="40"/>"""))
        .With("titles/2/bundle/cover.svg", Drawing("""<use href="dot.svg#dot"/>"""))
        .With("loose/icon.svg", Drawing("""<use href="dot.svg"/>"""))
        .With("bundles/ui/word.svg", Drawing("""<text y="50">{lang}</text>"""))
        .With("builtin/texts/04_1.text", EightLanguages + "[ko]\n한")
        .With("builtin/sfx/page.score", "paper step=0.1: C6\nchime: E5");
}
