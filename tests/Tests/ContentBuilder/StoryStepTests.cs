/*
 * Runs the story build step on a tiny story in a temporary folder and checks both its output and
 * its error messages. The constructor writes a complete, valid set of sources; xUnit makes a new
 * instance for each test case, so a case can spoil one file without touching the others. Build
 * then runs the step over that folder, and Dispose deletes it together with the output and cache.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Quillmere.ContentBuilder;
using Quillmere.StoryEngine;
using SkiaSharp;

namespace Quillmere.Tests.ContentBuilderTests;

public sealed class StoryStepTests : IDisposable
{
    const string Staging = """
        section OP
        scene lake
        show ann smile
        ann: a
        end route 1 rubies 1
        section ch01_01
        option a goto last
        premium 5 a goto last
        label last
        end rubies 2 card 1
        """;

    const string Lines = "reader.given: Rowan\nreader.family: Ashby\nname.ann: Ann\na: Hello";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-story-");

    public StoryStepTests()
    {
        Write(
            "story/texts.table",
            string.Concat(LineTable.EngineKeys.Where(key => key.StartsWith("engine", StringComparison.Ordinal))
                .Select(key => $"[{key}]\ntext = x\n")));
        Write("story/interface/window.svg", Svg(4, 4, ""));
        Write("titles/3/backgrounds/lake.svg", Svg(720, 1280, """<rect width="720" height="1280"/>"""));
        // Both expressions fill the whole picture, so a build that drew the sad one as well would
        // cover the green with blue.
        Write("titles/3/characters/ann.svg", Svg(4, 4, """
            <g class="smile"><rect width="4" height="4" fill="#0f0"/></g><g class="sad"><rect width="4" height="4" fill="#00f"/></g>
            """));
        Write("titles/3/story/script.txt", Staging);
        // Every language starts from the same lines, so a fault placed in deu.txt is the only one.
        foreach (var language in Languages.All) Write($"titles/3/story/{language.StoryFolder()}.txt", Lines);
    }

    [Fact]
    public void A_story_becomes_playable_scripts_its_pictures_and_terms_for_the_server()
    {
        Build();

        var story = Path.Combine(folder.FullName, "out/asset/Stories/0003");
        var scripts = JsonNode.Parse(File.ReadAllText(Path.Combine(story, "manifest.json.txt")))!["script"]!.AsArray();
        Assert.Equal(9, scripts.Count);
        Assert.All(
            scripts, entry => Assert.Equal("Hello", Script.Load(Path.Combine(story, (string)entry!["server_path"]!)).Lines["a"]));

        using var smile = SKBitmap.Decode(Path.Combine(story, "pictures", StoryFiles.Character("ann", "smile")));
        Assert.Equal(SKColors.Lime, smile.GetPixel(2, 2));

        using var bundle = ZipFile.OpenRead(Path.Combine(folder.FullName, "out/asset/Android/t03"));
        // Premium 5, rubies 2 and card 1 in the second entry come from section ch01_01.
        Assert.Equal(
            """[{"route":0,"chapter":0,"keys":0,"rubies":0,"card":0,"premium":0},{"route":1,"chapter":1,"keys":0,"rubies":2,"card":1,"premium":5}]""",
            JsonNode.Parse(bundle.GetEntry("data/chapters.json")!.Open())!.ToJsonString());
    }

    [Theory]
    [InlineData("script.txt", "scene lake", "scene moon", "script.txt(2): there is no backgrounds/moon.svg")]
    [InlineData("script.txt", "scene lake", "music waltz", "script.txt(2): there is no ../sounds/waltz.score")]
    [InlineData("script.txt", "ann smile", "ann calm", "script.txt(3): that character has no expression")]
    [InlineData("script.txt", "label last", "label other", "script.txt(7): section ch01_01 has no label")]
    [InlineData("script.txt", "route 1", "route 2", "script.txt(5): route 2 has no first chapter")]
    [InlineData("script.txt", "rubies 2", "rubies 12", "script.txt(10): a chapter gives at most 9 keys and 9 rubies")]
    [InlineData("deu.txt", "a: Hello", "", "deu.txt: \"a\" is missing")]
    [InlineData("deu.txt", "a: Hello", "a: Hello\nb: Spare", "deu.txt(5): \"b\" is never shown")]
    [InlineData("deu.txt", "Hello", @"One\ntwo\nthree", "deu.txt(4): \"a\" does not fit")]
    public void A_fault_fails_the_build_naming_file_and_line(string file, string text, string replacement, string fault)
    {
        Write("titles/3/story/" + file, (file == "script.txt" ? Staging : Lines).Replace(text, replacement));

        // Messages may hold the platform's own path separators, while the expected faults use
        // forward slashes.
        Assert.Contains(fault, Assert.Throws<ContentException>(Build).Message.Replace('\\', '/'));
    }

    public void Dispose() => folder.Delete(recursive: true);

    static string Svg(int width, int height, string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{body}</svg>""";

    void Build() => ContentBuild.Run(new ContentFolders(In("content"), In("out"), In("cache")), [new StoryStep()]);

    string In(string path) => Path.Combine(folder.FullName, path);

    void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(In("content/" + path))!);
        File.WriteAllText(In("content/" + path), text);
    }
}
