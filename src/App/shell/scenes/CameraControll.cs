namespace Quillmere.App;

/// <summary>Letterboxes its camera to the design frame, and converts between design pixels (y down) and the world.</summary>
public sealed class CameraControll : Manager<CameraControll>
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public float x_ratio = DesignWidth;
    public float y_ratio = DesignHeight;

    public Rect m_rect { get; private set; }

    float HalfHeight => World.MainCamera.HalfHeight;

    float HalfWidth => HalfHeight * x_ratio / y_ratio;

    /// <summary>The world point of a design pixel: short for <see cref="CalcVector"/> on the instance.</summary>
    public static Vector3 At(int x, int y) => instance.CalcVector(x, y);

    /// <summary>
    /// The viewport that shows a frame of one shape, centred, on a screen of another; both are width over height.
    /// </summary>
    public static Rect Letterbox(float frameShape, float screenShape)
    {
        float scale = screenShape / frameShape;
        return scale < 1 ? new Rect(0, (1 - scale) * 0.5f, 1, scale) : new Rect((1 - 1 / scale) * 0.5f, 0, 1 / scale, 1);
    }

    public float CalcX(float x) => x - HalfWidth;

    public float CalcY(float y) => HalfHeight - y;

    public Vector3 CalcVector(int x, int y) => new(CalcX(x), CalcY(y), 0);

    public int CalcScreenX(float world_x) => (int)(HalfWidth + world_x);

    public int CalcScreenY(float world_y) => (int)(HalfHeight - world_y);

    public Rect calcAspect(float width, float height)
    {
        var pixels = Node.Get<Camera>().PixelRect;
        float target = width / height, actual = pixels.Width / pixels.Height;
        LogController.Log($"カメラピクセル({pixels.Width},{pixels.Height})");
        LogController.Log($"スクリーン({World.Screen.Width},{World.Screen.Height})");
        LogController.Log($"target:{target}, 実スケール:{actual}, scale_height:{actual / target}");
        return Letterbox(target, actual);
    }

    protected override void OnBecomeInstance() => FitCamera();

    protected override void OnDuplicate()
    {
        Destroy();
        FitCamera();
    }

    void FitCamera()
    {
        if (Node.Find<Camera>() is not { } camera) return;
        camera.Viewport = m_rect = calcAspect(x_ratio, y_ratio);
        LogController.Log($"CAMERA RECT X:{m_rect.X}, Y:{m_rect.Y}, w:{m_rect.Width}, h:{m_rect.Height}");
    }
}
