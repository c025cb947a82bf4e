using System.Globalization;

namespace Quillmere.Platform;

/// <summary>One running app: its scene tree, its frame and its services. It needs no window.</summary>
public sealed partial class World : IDisposable
{
    public const int FrameRate = 60;

    /// <summary>The length of every frame, in seconds.</summary>
    public const float FrameTime = 1f / FrameRate;

    /// <summary>Where in the cache the bundles are kept.</summary>
    const string BundlesFolder = "bundles";

    [ThreadStatic]
    static World? current;

    readonly Dictionary<Type, object> services = [];
    readonly DrawListBuilder drawing;
    readonly long began;

    public World(AppDefinition app, HostSetup host)
    {
        current = this;
        App = app;
        Device = host.Device;
        Clock = host.Clock;
        began = Clock.GetTimestamp();
        Random = host.Random;
        DecorRandom = new Random(Random.Next());
        DataFolder = Directory.CreateDirectory(host.DataFolder).FullName;
        CacheFolder = Platform.CacheFolder.Open(host.CacheFolder, Log.Warning);
        Screen = new Screen(app.ScreenSize.Width, app.ScreenSize.Height);
        Routines = new RoutineScheduler(this);
        Outside = new OutsideWork(this);
        ClearLeftovers();
        Input = new Input(this);
        Mixer = new Mixer(host.SoundOutput);
        Http = new WebClient(Outside, host.Transport);
        Bundles = new BundleCache(Path.Combine(CacheFolder, BundlesFolder), Http, Outside, Log);
        BuiltIn = new BuiltInResources(host.BuiltInBundle, app.Fonts);
        Preferences = new Preferences(Path.Combine(DataFolder, "preferences.json"));
        drawing = new DrawListBuilder(this);
    }

    /// <summary>An exception ended a step or a routine. It has been logged and the frame goes on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>A camera has been drawn.</summary>
    public event Action<Camera>? CameraDrawn;

    /// <summary>The world that this thread is running. Nothing else is static, so many worlds can share a process.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public IDevice Device { get; }
    public TimeProvider Clock { get; }
    public Random Random { get; }

    /// <summary>For what only decorates, so that sparks and confetti never change how a seeded run goes on.</summary>
    public Random DecorRandom { get; }

    public string DataFolder { get; }
    public string CacheFolder { get; }
    public Screen Screen { get; }
    public OutsideWork Outside { get; }
    public Input Input { get; }
    public WebClient Http { get; }
    public BundleCache Bundles { get; }
    public BuiltInResources BuiltIn { get; }
    public DecodingQueue Decoding { get; } = new();
    public Preferences Preferences { get; }
    public DebugLog Log { get; } = new();
    public Mixer Mixer { get; }

    public long FrameCount { get; private set; }

    /// <summary>The local date and time.</summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>
    /// The time since the world was made, on a clock that only moves forward: what a wait is timed by, as the date and time
    /// may be set back or on meanwhile.
    /// </summary>
    public TimeSpan Elapsed => Clock.GetElapsedTime(began);

    public bool IsQuitRequested { get; private set; }

    /// <summary>Where each frame's picture is written; null while nobody looks.</summary>
    public DrawList? DrawList { get; set; }

    internal AppDefinition App { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>Makes something that the host provides (settings, a device service) reachable for the app.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    public void Withdraw<T>() where T : class => services.Remove(typeof(T));

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"Nobody provides {typeof(T).Name}.");

    public T? FindService<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        MakeCurrent();
        FrameCount++;
        Input.BeginFrame();
        Outside.Deliver();
        for (int i = 0, count = components.Count; i < count; i++) components[i].StartIfNew();
        for (int i = 0; i < components.Count; i++) components[i].Step();
        Routines.ResumeDue();
        for (int i = 0; i < components.Count; i++) components[i].LateStep();
        DestroyDoomed();
        LoadRequestedScene();
        for (int i = 0; i < components.Count; i++) (components[i] as Label)?.RebuildMeshIfStale();
        Mixer.Advance();
        drawing.DrawCameras(DrawList);
    }

    /// <summary>Tells the app that it was put away, or is back. The host runs no frames in between.</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Mixer.IsPaused = paused;
        for (int i = 0; i < components.Count; i++) components[i].Pause(paused);
    }

    /// <summary>Asks the host to end the app.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Ends the app in order: quit hooks, then the destruction of everything.</summary>
    public void Quit()
    {
        MakeCurrent();
        for (int i = 0; i < components.Count; i++) components[i].Quit();
        DestroyRoots(static _ => true);
    }

    /// <summary>Frees what the world holds outside itself, without telling the app.</summary>
    public void Dispose()
    {
        Outside.FinishWriting();
        Http.Dispose();
        BuiltIn.Dispose();
        foreach (var service in services.Values.OfType<IDisposable>()) service.Dispose();
        services.Clear();
        if (current == this) current = null;
    }

    /// <summary>
    /// Has the temporary files that kills left of this program's writes removed from these folders too, not below them,
    /// off the frame: for a host whose services write in folders of their own.
    /// </summary>
    public void ClearLeftoversIn(params IReadOnlyCollection<string> folders) => Clear(() => SafeFile.ClearLeftovers(folders));

    /// <summary>
    /// Removes the temporary files that kills left of this program's writes where the world writes: in the data folder,
    /// not below it, as it may be a folder of the user's, and anywhere in the cache, which can lie in such a folder and
    /// hold the user's files too. Those of earlier versions, which bore no mark, it removes only in the bundles' folder,
    /// where nothing but downloads lies. It goes first on the lane of writes, off the frame, as the cache may be large,
    /// so the writes that this run hands to that lane follow it. One made meanwhile off the lane, such as the copy of a
    /// damaged file that <see cref="Preferences"/> sets aside as the world is made, it passes by as it does another
    /// program's: held and new.
    /// </summary>
    void ClearLeftovers() => Clear(() => SafeFile.ClearLeftovers(DataFolder) + SafeFile.ClearLeftoversBelow(CacheFolder)
        + SafeFile.ClearEarlierLeftoversBelow(Path.Combine(CacheFolder, BundlesFolder)));

    void Clear(Func<int> clear) => Outside.Write(
        () =>
        {
            int cleared = clear();
            if (cleared == 0) return;
            string line = string.Create(CultureInfo.InvariantCulture, $"Cleared {cleared} temporary files that an earlier run left.");
            Outside.Post(() => Log.Info(line));
        },
        refused: problem => Log.Warning($"Temporary files of an earlier run may be left: {problem.Message}"));

    internal void ReportDrawn(Camera camera) => CameraDrawn?.Invoke(camera);

    internal void ReportFault(Exception fault)
    {
        Log.Error(fault.ToString());
        Faulted?.Invoke(fault);
    }

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault)
        {
            ReportFault(fault);
        }
    }
}
