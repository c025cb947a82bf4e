namespace Quillmere.App.zarn_plugin;

/// <summary>Creates the engine and the services that it drives, gives it each frame, and tears it down.</summary>
public sealed class zarn_System : zarn_Singleton<zarn_System>
{
    const int Mebibyte = 1 << 20;

    readonly int m_MainSize = 90 * Mebibyte;
    readonly int m_LocalSize = 48 * Mebibyte;
    readonly int m_SystemSize = 10 * Mebibyte;
    readonly float m_ScaleFactor = 1;
    zarn_DebugLog? m_DebugLog;
    zarn_PinMemory? m_MainMemory;
    zarn_PinMemory? m_LocalMemory;
    float m_Width;
    float m_Height;
    bool m_TouchValid = true;
    bool touchedBefore;

    public float ScaleFactor => m_ScaleFactor;

    public void CreateSystem(
        bool log, int width, int height, string assetPath, string scriptPath, string savePath, string? debugPath)
    {
        World.Log.Info("zarn_System::CreateSystem");
        (m_MainMemory, m_LocalMemory) = (new zarn_PinMemory(m_MainSize), new zarn_PinMemory(m_LocalSize));
        m_DebugLog = new zarn_DebugLog(log);
        (m_Width, m_Height) = (width, height);
        World.StoryEngine().game_Create(
            assetPath, scriptPath, savePath,
            m_MainMemory.GetAddr(), m_MainSize, m_LocalMemory.GetAddr(), m_LocalSize, m_SystemSize,
            width, height, m_Width / m_Height, (float)World.Screen.Width / World.Screen.Height, debugPath);
        World.Device.KeepsAwake = true;
    }

    /// <summary>One frame of the engine; false once the script has ended.</summary>
    public bool Process()
    {
        if (m_TouchValid) FeedTouches();
        zarn_DialogManager.Required.Process();
        zarn_LayerManager.Required.Initialize();
        zarn_SpriteManager.Required.m_depth = zarn_SpriteManager.StartDepth;
        zarn_CaptureManager.Required.Initialize();
        bool goesOn = World.StoryEngine().game_Update(World.FrameTime);
        zarn_CaptureManager.Required.PreRrocess();
        return goesOn;
    }

    public void DestroySystem()
    {
        zarn_DialogManager.Required.Clear();
        zarn_SoundManager.Required.Clear();
        zarn_SpriteManager.Required.Clear();
        zarn_TextureManager.Required.Clear();
        zarn_CaptureManager.Required.Clear();
        m_DebugLog?.DestroyDebug();
        World.StoryEngine().game_Destory();
        m_MainMemory?.Free();
        m_LocalMemory?.Free();
        World.Device.KeepsAwake = false;
    }

    public void EnableTouch() => m_TouchValid = true;

    public void DisableTouch() => m_TouchValid = false;

    protected override void OnCreate()
    {
        World.Log.Info($"{nameof(zarn_System)}::{nameof(OnCreate)}");
        base.OnCreate();
        World.StoryEngine().game_Destory();
        Node.Add<zarn_SpriteManager>();
        Node.Add<zarn_TextureManager>();
        Node.Add<zarn_CaptureManager>();
        Node.Add<zarn_LayerManager>();
        Node.Add<zarn_DialogManager>();
        Node.Add<zarn_SoundManager>();
        Node.Add<zarn_OpenDialog>();

        // The capture cameras draw the story; the main camera is left only to turn touches into world points.
        var main = World.MainCamera;
        (main.LayerMask, main.Depth, main.Background) = (0, -10, null);
    }

    /// <summary>The engine counts from the top left of the design frame, which lies in the middle of a larger screen.</summary>
    void FeedTouches()
    {
        var screen = World.Screen.Bounds.Size;
        var offset = Vector2.Min((new Vector2(m_Width, m_Height) - screen) / 2, Vector2.Zero);
        var touches = World.Input.Touches;

        // Logged when a touch comes after none, not in every frame of a drag.
        if (touches.Count > 0 && !touchedBefore) World.Log.Info("get_touch");
        touchedBefore = touches.Count > 0;
        for (int i = 0; i < touches.Count; i++)
        {
            var (finger, _, position) = touches[i];
            World.StoryEngine().zarn_SetTouch(finger, position.X + offset.X, screen.Y - position.Y + offset.Y);
        }
    }
}
