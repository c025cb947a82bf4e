namespace Quillmere.App;

/// <summary>What the story's scenes hold when they are loaded. Their controllers are placed in them, without a loader.</summary>
public static class StoryScenes
{
    public const string BaseCanvas = "BaseCanvas";
    public const string UiCamera = "UICamera";

    public static void Download()
    {
        Scenes.AddMainCamera();
        new Node(Scenes.CanvasName).Add(new Canvas { SortingLayer = SortingLayers.Background });
        new Node("DownloadMain").Add<zarn_DownloadMain>();
    }

    public static void Story()
    {
        Scenes.AddMainCamera();
        Scenes.AddCanvas();

        // It draws after the capture cameras, whose depths stay below 1, and leaves their layers to them.
        var camera = new Node(UiCamera).Add(new Camera { Depth = 1, LayerMask = ~zarn_LayerManager.Mask });
        new Node(BaseCanvas).Add(new Canvas { Camera = camera });
        zarn_SettingButton.Build(new Canvas { Camera = camera, SortingOrder = 1 });
        new Node("ScriptManager").Add<zarn_ScriptManager>();
    }
}
