using Quillmere.Server;

namespace Quillmere.Driver;

/// <summary>A person with the real app and a real server. Each area adds the steps that a person takes there.</summary>
public sealed partial class Player : Stage
{
    const int StillFrames = 3;

    readonly PlayerOptions options;
    readonly AppDefinition app;

    Player(PlayerOptions options, AppDefinition app)
        : base(options.SameServerAs?.Clock ?? new VirtualClock())
    {
        (this.options, this.app) = (options, app);
        Device.Language = options.Language;
        Network = new Network(Clock);
        HeldRequests = Network.Holding;
        Server = options.SameServerAs?.Server ?? Task.Run(() => GameServer.StartAsync(
            new ServerOptions { DataFolder = Folders.Server, AssetFolder = Folders.Assets, Clock = Clock })).GetAwaiter().GetResult();
        Launch();
        options.Prepare?.Invoke(this);
    }

    // Tests block their threads on requests that the pool must carry; it would otherwise grow only slowly.
    static Player() => ThreadPool.SetMinThreads(64, 64);

    public GameServer Server { get; }

    public Network Network { get; }

    /// <summary>The player's state as the app holds it.</summary>
    public ParamManager State => Get<ParamManager>();

    /// <summary>Someone who has just started the app for the first time; no frame has run yet.</summary>
    public static Player New(PlayerOptions? options = null) => new(options ?? new(), QuillmereApp.Definition);

    /// <summary>As <see cref="New"/>, but the start scene makes only the long-lived managers and then stays empty.</summary>
    public static Player WithoutScreens(PlayerOptions? options = null)
    {
        var scenes = new Dictionary<string, Action>(Scenes.Recipes)
        {
            [Scenes.Start] = () => Scenes.Standard(new App1stLoader { s01Manager = new("NoScreens", _ => { }) }),
        };
        return new(options ?? new(), QuillmereApp.Definition with { Scenes = scenes });
    }

    /// <summary>An empty, faded-in scene after the login, with the UI bundles loaded: for trying one dialog or manager.</summary>
    public static Player Backstage(eLang language = eLang.EN, PlayerOptions? options = null)
    {
        var player = WithoutScreens(options);
        player.WaitUntil(() => ParamManager.Exists && player.State.IsWebInitializeDone());
        player.State.SetLangID(language);
        player.Run(player.State.DownloadCRC());
        player.WaitUntil(() => UIAssetManager.instance.IsPrepared());
        player.Run(UIAssetManager.instance.LoadAsset(VariantName.Current));
        player.Run(UiManager.instance.AllFadeIn(0));
        return player;
    }

    /// <summary>This player's instance of a manager.</summary>
    public T Get<T>() where T : Manager<T>
    {
        World.MakeCurrent();
        return Manager<T>.instance;
    }

    public List<SentRequest> Requests(string path = "") => Network.Requests(path);

    /// <summary>Closes the window and starts the app again on the same data; no frame has run yet.</summary>
    public Player Restart()
    {
        World.Quit();
        return Kill();
    }

    /// <summary>Ends the process without warning and starts the app again on the same data.</summary>
    public Player Kill()
    {
        CloseWorld();
        Launch();
        return this;
    }

    /// <summary>Waits until a scene is loaded and has faded in.</summary>
    public Player WaitForScene(string name)
    {
        WaitUntil(() => World.SceneName == name && UiManager.Exists && UiManager.instance.GetAllFade() == 0, what: $"scene {name}");
        Step(StillFrames);
        return this;
    }

    /// <summary>Waits until a dialog of that type is in place and takes touches.</summary>
    public T WaitForDialog<T>() where T : Dialog
    {
        WaitUntil(() => Open() is not null, what: typeof(T).Name);
        return Open()!;

        T? Open() => World.FindAll<T>().Find(dialog => dialog.IsSelecting);
    }

    /// <summary>Waits for the stop scene's notice, and reads it: the only text on the screen there.</summary>
    public string WaitForStopNotice()
    {
        WaitForScene(Scenes.Stop).WaitForDialog<Dialog_notification>();
        return Texts.ToList() is [var notice]
            ? notice
            : throw new InvalidOperationException($"The stop scene shows no single notice: {string.Join(" | ", Texts)}");
    }

    /// <summary>Waits until the last node of that name or sprite stands still on the screen, with no fade running.</summary>
    public Node WaitFor(string name)
    {
        (Node? Node, Vector2 Place) seen = default;
        int still = 0;
        WaitUntil(() =>
        {
            var node = FindAll(name).FindLast(candidate => World.Screen.Bounds.Contains(PlaceOf(candidate)));
            var now = (node, node is null ? default : PlaceOf(node));
            bool uncovered = node is not null && UiManager.instance.IsFadeStasis() && UiManager.instance.GetAllFade() == 0;
            still = uncovered && now == seen ? still + 1 : 0;
            seen = now;
            return still >= StillFrames;
        }, what: $"'{name}' to stand on the screen");
        return seen.Node!;
    }

    /// <summary>Taps what <see cref="WaitFor"/> finds.</summary>
    public Player Tap(string name)
    {
        Tap(WaitFor(name));
        return this;
    }

    public override void Dispose()
    {
        World.Outside.WaitUntilIdle(HeldRequests);
        if (options.SameServerAs is null) Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        base.Dispose();
    }

    void Launch()
    {
        var setup = CreateSetup(options.Seed);
        setup = setup with
        {
            Transport = Network.CreateTransport(),
            BuiltInBundle = options.BuiltInBundle ?? setup.BuiltInBundle,
            CacheFolder = Path.Combine(Folders.Data, options.CacheFolder),
        };
        Adopt(AppHost.Start(app, setup, new AppSettings(Server.BaseUrl)));
    }
}
