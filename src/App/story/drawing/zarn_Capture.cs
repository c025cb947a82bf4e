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

    /// <summary>The camera has drawn straight into the texture, so there is nothing to copy.</summary>
    public void Finish()
    {
        var world = m_Object.World;
        if (m_Capture) world.Log.Info($"capture layer: {m_Layer}");
        (m_Camera.Target, m_Capture) = (null, false);
        world.Log.Info(drawnMessage);
        world.Log.Info($"screen: {world.Screen.Width} / {world.Screen.Height}");
    }
}
