using Quillmere.StoryEngine;
using SkiaSharp;

namespace Quillmere.Tests.StoryEngineTests;

/// <summary>Somebody reading a small script, with an app that answers the engine's callbacks in the plainest way.</summary>
sealed partial class Reader : IDisposable, ISaveLane
{
    const string Texts = """
        [lines]
        reader.given: Rowan
        reader.family: Ashby
        engine.name_prompt: Name?
        engine.given_name: Given
        engine.family_name: Family
        engine.ruby_balance: {count} rubies
        name.ann: Ann
        a: Line A
        b: Line B
        c: Line C
        hello: Hello, {given} {family}
        """;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-engine-");
    readonly byte[] main = new byte[1024];
    readonly byte[] local = new byte[1024];

    public Reader(string staging)
    {
        Engine = new ScriptEngine(this);
        File.WriteAllText(PathOf(StoryFiles.Script), staging + "\n" + Texts);
        using var pixel = new SKBitmap(3, 3);
        pixel.Erase(SKColors.Teal);
        using var png = pixel.Encode(SKEncodedImageFormat.Png, 100);
        string[] pictures =
        [
            StoryFiles.Background("lake"), StoryFiles.Background("hut"), StoryFiles.Overlay("mist"), StoryFiles.Rule("iris"),
            StoryFiles.Character("ann", "calm"), StoryFiles.Character("ann", "smile"),
            .. typeof(InterfacePictures).GetFields().Select(field => StoryFiles.Interface((string)field.GetValue(null)!)),
        ];
        foreach (var name in pictures) File.WriteAllBytes(PathOf(name), png.ToArray());

        // The plate alone has a size of its own, so that its renders can be told apart.
        using var plate = new SKBitmap(PlateSize.Width, PlateSize.Height);
        plate.Erase(SKColors.Gold);
        File.WriteAllBytes(PathOf(StoryFiles.Interface(InterfacePictures.Plate)), plate.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    public IStoryEngine Engine { get; }
    public bool IsOver { get; private set; }

    /// <summary>Looks at every frame, after the engine's update.</summary>
    public Action? Watch { get; set; }
    public string Message => TextOf("message");
    public string Speaker => TextOf("speaker");

    public string PathOf(string file) => Path.Combine(folder.FullName, file);

    /// <summary>Opens a story scene, as if any earlier one had been killed, and waits for the reader to be needed.</summary>
    public Reader Start(bool atTop = true, int premium = 0, int version = 1, string section = "ch01_01")
    {
        Engine.game_Destory();
        Register();
        Engine.game_Create(
            folder.FullName, folder.FullName, folder.FullName, main, main.Length, local, local.Length, 0, 720, 1280,
            0.5625f, 0.5625f, null);
        Engine.game_StartScript(language: 1, "Chapter", section, route: 1, chapter: 1, atTop, premium, version);
        IsOver = false;
        return Wait();
    }

    public Reader Wait(int frames = 400)
    {
        for (var frame = 0; frame < frames && !IsOver; frame++) Frame();
        return this;
    }

    /// <summary>Holds a finger on each point for a frame, then lifts it.</summary>
    public Reader Touch(params Vector2[] points)
    {
        foreach (var point in points)
        {
            Engine.zarn_SetTouch(0, point.X, point.Y);
            Frame();
        }

        return Wait(1);
    }

    public Reader Next() => Touch(Layout.MessageAt, Layout.MessageAt).Wait();

    public Reader Choose(int option) => Touch(OptionAt(option), OptionAt(option)).Wait();

    public static Vector2 OptionAt(int option) => Layout.OptionBox(option, 2).Location.ToVector2() + new Vector2(40);

    public void Dispose() => folder.Delete(recursive: true);

    // The saves are written at once, so that a test's own write to the folder lands after them.
    void ISaveLane.Write(Action write, Action<Exception> refused)
    {
        try
        {
            write();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            refused(problem);
        }
    }

    void ISaveLane.FinishWriting() { }

    string TextOf(string window) => texts.Values.Single(text => text.Name == window).Text;

    void Frame()
    {
        Engine.game_SetFadeBusy(false);
        Engine.game_SetKeyRubyGold(0, Rubies, 0);
        foreach (var (handle, text) in texts)
        {
            if (text.Started && (!RevealsSlowly || text.Skipped)) Engine.vusk_DialogFinished(handle);
        }

        Drawn.Clear();
        PlateShown = false;
        IsOver = !Engine.game_Update(1f / 60);
        Watch?.Invoke();
    }
}
