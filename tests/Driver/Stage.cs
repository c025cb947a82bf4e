using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Text;

namespace Quillmere.Driver;

/// <summary>A world without a window, on a virtual clock. Any exception in a step or a routine is thrown at the caller.</summary>
public class Stage : IDisposable
{
    const string EmptyScene = "empty";

    readonly TemporaryFolder folder = new();
    readonly List<Exception> faults = [];
    Studio? studio;

    protected Stage(VirtualClock clock) => Clock = clock;

    /// <summary>
    /// Raised after every frame, to watch; work that it started would take a frame longer. An exception from it breaks
    /// off whatever the person was doing.
    /// </summary>
    public event Action? Stepped;

    public World World { get; private set; } = null!;
    public VirtualClock Clock { get; }
    public TestDevice Device { get; } = new();
    public Folders Folders => Folders.Under(folder.Path);

    /// <summary>How many requests the network holds back on purpose at this moment, which no frame waits for.</summary>
    protected Func<int>? HeldRequests { get; init; }

    /// <summary>Takes the place of <see cref="World.Step"/>, for a host that also shows or times each frame.</summary>
    public Action? RunFrame { get; set; }

    /// <summary>The names of the clips that have begun to play audibly, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The texts of all live labels.</summary>
    public IEnumerable<string> Texts => World.FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0);

    /// <summary>A stage with the app's layers, fonts and built-in resources, and a scene that holds only a camera.</summary>
    public static Stage Empty(Func<HostSetup, HostSetup>? adjust = null)
    {
        var stage = new Stage(new VirtualClock());
        var scenes = new Dictionary<string, Action> { [EmptyScene] = () => Scenes.AddMainCamera() };
        var app = QuillmereApp.Definition with { Scenes = scenes };
        var setup = stage.CreateSetup(seed: 1);
        stage.Adopt(new World(app, adjust?.Invoke(setup) ?? setup));
        stage.ReloadEmptyScene();
        return stage;
    }

    public void ReloadEmptyScene()
    {
        World.LoadScene(EmptyScene);
        Step();
    }

    /// <summary>Runs frames. Outside work, such as a request, takes exactly one.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunOneFrame(settled: i > 0);
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * World.FrameRate));

    /// <summary>
    /// Runs frames until a condition holds, and fails with the scene tree when it does not in time. The condition only
    /// looks: work that it started would take a frame longer.
    /// </summary>
    public void WaitUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * World.FrameRate) throw new TimeoutException($"Waited in vain for {what}\n{SceneTree()}");
            RunOneFrame(settled: frames > 0);
        }
    }

    /// <summary>Runs a routine to its end, on a component that outlives scene loads.</summary>
    public void Run(IEnumerator<Wait> steps, float seconds = 60)
    {
        var routine = Start(steps);
        WaitUntil(() => routine.IsDone, seconds, "the routine's end");
    }

    /// <summary>Starts a routine on a component that outlives scene loads.</summary>
    public Routine Start(IEnumerator<Wait> steps)
    {
        World.MakeCurrent();
        var node = World.FindNode(nameof(Runner)) ?? new Node(nameof(Runner)) { KeptAcrossScenes = true };
        return (node.Find<Runner>() ?? node.Add<Runner>()).Run(steps);
    }

    /// <summary>The exceptions since the last frame, which then no longer fail the test.</summary>
    public List<Exception> TakeFaults()
    {
        List<Exception> taken = [.. faults];
        faults.Clear();
        return taken;
    }

    /// <summary>Presses and releases at a design pixel.</summary>
    public void Tap(float x, float y)
    {
        World.Input.ReportDown(ToScreen(new Vector2(x, y)));
        Step(2);
        World.Input.ReportUp(ToScreen(new Vector2(x, y)));
        Step(2);
    }

    /// <summary>Taps a node where it is drawn.</summary>
    public void Tap(Node node) => Tap(PlaceOf(node).X, PlaceOf(node).Y);

    /// <summary>Drags from one design pixel to another, and rests there before letting go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        World.Input.ReportDown(ToScreen(from));
        Step();
        for (int i = 1; i <= frames; i++)
        {
            World.Input.ReportMove(ToScreen(Vector2.Lerp(from, to, (float)i / frames)));
            Step();
        }

        Step(frames);
        World.Input.ReportUp(ToScreen(to));
        Step(2);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        World.Input.ReportText(text);
        Step();
    }

    public Vector2 ToScreen(Vector2 design) => design with { Y = World.Screen.Height - design.Y };

    /// <summary>The design pixel at the middle of what a node shows.</summary>
    public static Vector2 PlaceOf(Node node)
    {
        var bounds = node.Find<HitBox>()?.Bounds ?? node.Find<SpriteView>()?.Bounds ?? node.Find<Widget>()?.Bounds ?? default;
        var point = node.ToWorld(bounds.Center) - node.World.MainCamera.Node.Position.XY();
        return new Vector2(CameraControll.DesignWidth / 2f + point.X, CameraControll.DesignHeight / 2f - point.Y);
    }

    /// <summary>The active nodes with that name (with or without "(Clone)") or that sprite, in tree order.</summary>
    public List<Node> FindAll(string name) =>
        [.. World.ActiveNodes().Where(node => node.Name == name || node.Name == name + "(Clone)" || SpriteOf(node) == name)];

    /// <summary>Has the real renderer follow every frame from now on, which pictures drawn into textures need.</summary>
    public void StartRendering()
    {
        studio ??= new Studio();
        World.DrawList ??= new DrawList();
    }

    /// <summary>Lets the frames up to the next screenshot run undrawn, which is much faster.</summary>
    public void PauseRendering() => World.DrawList = null;

    /// <summary>Runs one frame and takes its picture through the real renderer.</summary>
    public Screenshot Screenshot()
    {
        StartRendering();
        Step();
        return studio!.Take(World.DrawList!);
    }

    public string SceneTree()
    {
        var tree = new StringBuilder($"Scene {World.SceneName}, frame {World.FrameCount}\n");
        foreach (var root in World.Roots) Describe(root, indent: "");
        return tree.ToString();

        void Describe(Node node, string indent)
        {
            string detail = node.Active ? SpriteOf(node) ?? node.Find<Label>()?.Text ?? "" : "inactive";
            tree.AppendLine(FormattableString.Invariant($"{indent}{node.Name} ({node.Position.X:0}, {node.Position.Y:0}) {detail}"));
            foreach (var child in node.Children) Describe(child, indent + "  ");
        }
    }

    public virtual void Dispose()
    {
        CloseWorld();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="settled">
    /// Whether only <see cref="Stepped"/> and a condition ran since the last frame, so that no work can have begun.
    /// </param>
    void RunOneFrame(bool settled)
    {
        Clock.Advance(TimeSpan.FromSeconds(1.0 / World.FrameRate));

        // What the test began between frames ends before this one, so that it too takes exactly one frame.
        if (!settled) World.Outside.WaitUntilIdle(HeldRequests);
        if (RunFrame is null) World.Step();
        else RunFrame();

        // What a test does next must not race with a request that this frame began.
        World.Outside.WaitUntilIdle(HeldRequests);
        if (World.DrawList is { } list) studio?.Follow(list);
        if (TakeFaults() is [var first, ..]) ExceptionDispatchInfo.Throw(first);
        Stepped?.Invoke();
    }

    protected HostSetup CreateSetup(int seed) => AppHost.Setup(Device, Folders) with { Clock = Clock, Random = new Random(seed) };

    protected void Adopt(World world)
    {
        World = world;
        world.Faulted += faults.Add;
        world.Mixer.Started += source =>
        {
            if (!source.Muted) Sounds.Add(source.Clip!.Name);
        };
    }

    protected void CloseWorld()
    {
        World.Outside.WaitUntilIdle(HeldRequests);
        World.Dispose();
        studio?.Dispose();
        studio = null;
    }

    internal static string? SpriteOf(Node node) => (node.Find<SpriteView>()?.Sprite ?? node.Find<Picture>()?.Sprite)?.Name;

    sealed class Runner : Component;
}
