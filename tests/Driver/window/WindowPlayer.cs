using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quillmere.Driver;

/// <summary>
/// A person at the real program: its own process, the real clock, a window, a mouse and a keyboard. Waits are counted in
/// the app's frames, so a slow machine makes them longer and never makes them fail.
/// </summary>
public sealed partial class WindowPlayer : IDisposable
{
    const int LongestWait = 60 * World.FrameRate;
    const int StillFrames = 6;

    // A picture of any screen has many more; a blank, a veil or a few flat shapes have fewer.
    const int FewestColours = 500;

    readonly VirtualDisplay display;
    readonly ChildProcess program;
    readonly uint window;
    WindowSize size;

    /// <summary>Starts the program, in English unless the player has chosen otherwise, and waits for its window.</summary>
    /// <param name="sound">A file to record the sound in.</param>
    public WindowPlayer(VirtualDisplay display, WindowSize size, string data, string? server = null, string? sound = null)
    {
        (this.display, this.size) = (display, size);
        var environment = RealProgram.Observed(display.Environment);
        (environment["LANG"], environment["LANGUAGE"]) = ("en_GB.UTF-8", null);
        if (sound is not null) (environment["SDL_AUDIO_DRIVER"], environment["SDL_AUDIO_DISK_OUTPUT_FILE"]) = ("disk", sound);

        string[] against = server is null ? [] : ["--server", server];
        program = RealProgram.Start(environment, ["--data", data, "--size", $"{size.Width}x{size.Height}", .. against]);
        try
        {
            window = display.FindWindow(QuillmereApp.Name);
        }
        catch (InvalidOperationException)
        {
            using (program) throw program.Failure("shows no window");
        }

        display.Do("windowmove", window, 0, 0, "windowfocus", window);
        program.ErrorWritten += line =>
        {
            if (line.StartsWith(RequestNotices.Heading, StringComparison.Ordinal)) Requesting?.Invoke(line[RequestNotices.Heading.Length..]);
            else if (line.StartsWith(RequestNotices.AnswerHeading, StringComparison.Ordinal)) Answered?.Invoke(line[RequestNotices.AnswerHeading.Length..]);
        };
    }

    /// <summary>Raised on another thread with the path of each web request that the program begins.</summary>
    public event Action<string>? Requesting;

    /// <summary>Raised on another thread with the path of each web request whose answer, or failure, the program has had.</summary>
    public event Action<string>? Answered;

    public Belongings Belongings => Look().Belongings!;

    /// <summary>The scene of the last frame that was looked at.</summary>
    public string LastScene { get; private set; } = "";

    /// <summary>The next frame. Fails if the program has ended or logged an exception.</summary>
    public Sight Look()
    {
        var sight = JsonSerializer.Deserialize<Sight>(program.Ask("look"), Sight.Format)!;
        LastScene = sight.Scene;
        FailOnExceptions();
        return sight;
    }

    public Sight WaitUntil(Func<Sight, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var sight = Look();
        var stall = Stopwatch.StartNew();
        for (long last = sight.Frame + LongestWait; !condition(sight);)
        {
            if (sight.Frame > last || stall.Elapsed > ChildProcess.Patience)
            {
                throw new TimeoutException($"Waited in vain for {what}\n{sight}");
            }

            var next = Look();
            if (next.Frame != sight.Frame) stall.Restart();
            sight = next;
        }

        return sight;
    }

    /// <summary>Waits until something is there and has stayed the same for a few frames.</summary>
    public T WaitForSteady<T>(Func<Sight, T?> find, string what) where T : class
    {
        (T? Found, long Since) seen = default;
        WaitUntil(sight =>
        {
            if (find(sight) is var found && !Equals(found, seen.Found)) seen = (found, sight.Frame);
            return found is not null && sight.Frame >= seen.Since + StillFrames;
        }, what);
        return seen.Found!;
    }

    /// <summary>Waits until the last thing of that name or sprite stands still, with no fade running.</summary>
    public Thing WaitFor(string name) =>
        WaitForSteady(sight => sight.IsFadedIn ? sight.FindAll(name).LastOrDefault() : null, $"'{name}' to stand on the screen");

    public WindowPlayer WaitForDialog<T>() where T : Dialog
    {
        WaitUntil(sight => sight.Dialogs.Contains(typeof(T).Name), typeof(T).Name);
        return this;
    }

    /// <summary>Waits until a scene has faded in and the display really shows a picture.</summary>
    public WindowPlayer WaitForScene(string name)
    {
        WaitUntil(
            sight => sight.Scene == name && sight.IsFadedIn && Photograph().CountColours() > FewestColours,
            $"a picture of {name}");
        return this;
    }

    public Screenshot Photograph() => display.Photograph(size);

    /// <summary>Clicks the things that <see cref="WaitFor"/> finds, one after another.</summary>
    public WindowPlayer Click(params string[] names)
    {
        foreach (string name in names) Click(WaitFor(name).Place);
        return this;
    }

    /// <summary>Clicks where the window shows a design pixel.</summary>
    public WindowPlayer Click(Vector2 place) => UseMouse(place, ClickOn(place));

    public WindowPlayer Drag(Vector2 from, Vector2 to) =>
        UseMouse(to, [.. MoveTo(from), "mousedown", 1, .. MoveTo(to), "mouseup", 1]);

    /// <summary>Types into the field that has the keyboard, and presses Enter.</summary>
    public WindowPlayer Type(string text)
    {
        WaitUntil(sight => sight.Typed is not null, "a field to take the keyboard");

        // No pause between a key's press and its release, which a stalled machine would stretch until the key repeats.
        display.Do("type", "--delay", 0, text);
        WaitUntil(sight => sight.Typed == text, $"'{text}' to be typed");
        display.Do("key", "--delay", 0, "Return");
        WaitUntil(sight => sight.Typed is null, "the field to give up the keyboard");
        return this;
    }

    public WindowPlayer Resize(WindowSize to)
    {
        size = to;
        display.Do("windowsize", "--sync", window, to.Width, to.Height);
        return this;
    }

    public void Minimise() => display.Do("windowunmap", "--sync", window);

    /// <summary>Presses the window's close button.</summary>
    /// <returns>The program's exit code.</returns>
    public int Close()
    {
        display.AskToClose(window);
        int code = program.WaitForExit();
        FailOnExceptions();
        return code;
    }

    /// <summary>Ends the program at once, as a power cut would; it may be in the middle of a request or a write.</summary>
    public void Kill() => program.Kill();

    public void Dispose() => program.Dispose();

    float Scale => Math.Min((float)size.Width / CameraControll.DesignWidth, (float)size.Height / CameraControll.DesignHeight);

    object[] ClickOn(Vector2 place) => [.. MoveTo(place), "click", "--delay", 0, 1];

    // Worked out here, apart from the program's own arithmetic, which is under test.
    object[] MoveTo(Vector2 place)
    {
        var fromMiddle = place - new Vector2(CameraControll.DesignWidth, CameraControll.DesignHeight) / 2;
        var pixel = Vector2.Round(new Vector2(size.Width, size.Height) / 2 + fromMiddle * Scale);
        return ["mousemove", pixel.X, pixel.Y];
    }

    /// <summary>Waits until the app has seen the button come up, and checks that it saw it in the right place.</summary>
    WindowPlayer UseMouse(Vector2 end, object[] commands)
    {
        int before = Look().Releases;
        display.Do(commands);
        var seen = WaitUntil(sight => sight.Releases > before, "the mouse button to come up").LastRelease;
        return Vector2.Distance(seen, end) * Scale < 1.5f ? this : throw program.Failure($"saw a click on {end} at {seen}");
    }

    void FailOnExceptions()
    {
        if (program.Errors.Any(line => line.Contains(nameof(Exception)))) throw program.Failure("logged an exception");
    }
}
