namespace Quillmere.App;

/// <summary>The app's scenes: their names, and what each holds when it is loaded.</summary>
public static class Scenes
{
    public const string Start = "ui_01logo";
    public const string Stop = "ui_02initialize";
    public const string Home = "ui_03home";
    public const string Shop = "ui_04shop";
    public const string Collection = "ui_05collection";
    public const string StoryDownload = "script_download";
    public const string Story = "script_main";
    public const string MiniGameTitle = "mg_title";
    public const string MiniGamePlay = "mg_main";

    /// <summary>The name of the canvas on which popups lay their texts.</summary>
    public const string CanvasName = "Canvas";

    public static IReadOnlyDictionary<string, Action> Recipes { get; } = new Dictionary<string, Action>
    {
        [Start] = () => OnTheLake(new App1stLoader()),
        [Stop] = () => OnTheLake(new App02Loader()),
        [Home] = () => Standard(new App03Loader()),
        [Shop] = () => Standard(new App04Loader()),
        [Collection] = () => Standard(new App05Loader()),
        [StoryDownload] = StoryScenes.Download,
        [Story] = StoryScenes.Story,
        [MiniGameTitle] = () => Standard(new TitleLoader()),
        [MiniGamePlay] = () => Standard(new Loader()),
    };

    /// <summary>What most scenes hold: a main camera on the design frame, the popups' canvas and a loader.</summary>
    public static void Standard(SceneLoader loader)
    {
        AddMainCamera();
        AddCanvas();
        new Node(loader.GetType().Name).Add(loader);
    }

    /// <summary>A standard scene before the lake, which needs no bundle.</summary>
    static void OnTheLake(SceneLoader loader)
    {
        Standard(loader);
        Tiles.BuiltIn("start/backdrop", SortingLayers.Background, -1).Clone();
    }

    public static Camera AddMainCamera()
    {
        var camera = new Node("Main Camera").Add(new Camera { IsMain = true, HalfHeight = CameraControll.DesignHeight / 2f });
        camera.Node.Add<CameraControll>();
        return camera;
    }

    public static Canvas AddCanvas() =>
        new Node(CanvasName).Add(new Canvas { SortingLayer = SortingLayers.Dialog, SortingOrder = PopupOrder.Label });
}
