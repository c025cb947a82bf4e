namespace Quillmere.App;

/// <summary>A camera that, in the frames in which it is asked to, draws one capture layer into its texture.</summary>
public sealed class zarn_Capture
{
    internal readonly Node m_Object;
    internal readonly Camera m_Camera;
    readonly Texture? m_Texture;
    readonly string drawnMessage;
    internal Rect m_Rect;
    internal int m_Layer;
    bool m_Capture;
    (bool Captured, int Layer, Vector2 Screen)? lastReport;

    /// <summary>Without a size it has no texture.</summary>
    public zarn_Capture(int handle, int width, int height)
    {
        m_Object = new Node($"capture_{handle}");
        m_Camera = m_Object.Add(new Camera { LayerMask = 0 });
        m_Object.Add<zarn_CameraClip>();
        drawnMessage = "capture: " + m_Object.Name;
        if (width <= 0 || height <= 0) return;

        m_Texture = Texture.CreateTarget(width, height);
        zarn_TextureManager.Required.AddTexture(handle, m_Texture);
    }

    public void Reset() => (m_Camera.LayerMask, m_Camera.Depth, m_Layer, m_Capture) = (0, 0, 0, false);

    public void Start(int layer, Rect rect)
    {
        if (m_Texture is null) return;

        (m_Camera.LayerMask, m_Camera.Depth, m_Camera.Target) = (1 << layer, layer, m_Texture);
        (m_Rect, m_Layer, m_Capture) = (rect, layer, true);
    }

    /// <summary>
    /// The camera has drawn straight into the texture, so there is nothing to copy. Says so only when this frame's
    /// capture differs from the last one's, as a still story repeats the same sixty times a second.
    /// </summary>
    /// <returns>Whether it wrote to the log.</returns>
    public bool Finish()
    {
        var world = m_Object.World;
        (bool Captured, int Layer, Vector2 Screen) report = (m_Capture, m_Layer, world.Screen.Bounds.Size);
        (m_Camera.Target, m_Capture) = (null, false);
        if (report == lastReport) return false;

        lastReport = report;
        if (report.Captured) world.Log.Info($"capture layer: {m_Layer}");
        world.Log.Info(drawnMessage);
        world.Log.Info($"screen: {world.Screen.Width} / {world.Screen.Height}");
        return true;
    }
}
