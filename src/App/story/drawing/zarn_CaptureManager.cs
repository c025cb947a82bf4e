using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>
/// Lets the engine draw in passes. A capture takes the layer of the sprites rendered so far; the base camera, which
/// is capture 0, draws the last layer to the screen after them.
/// </summary>
public sealed class zarn_CaptureManager : zarn_Singleton<zarn_CaptureManager>, ICaptureCallbacks
{
    const int BaseHandle = 0;
    const float DepthStep = 0.01f;

    readonly OrderedDictionary<int, zarn_Capture> m_Captures = [];
    readonly List<zarn_Capture> byLayer = [];

    /// <summary>The cameras whose drawing has been logged; a camera that draws as before is not logged again.</summary>
    readonly HashSet<Camera> drawnCameras = [];
    Camera? m_BaseCamera;

    /// <summary>Before the engine's update.</summary>
    public void Initialize()
    {
        foreach (var (_, capture) in m_Captures) capture.Reset();
    }

    /// <summary>After the engine's update: has the cameras draw in the order in which they were asked to.</summary>
    public void PreRrocess()
    {
        byLayer.Clear();
        foreach (var (_, capture) in m_Captures)
        {
            int place = byLayer.Count;
            while (place > 0 && byLayer[place - 1].m_Layer > capture.m_Layer) place--;
            byLayer.Insert(place, capture);
        }

        float depth = 0;
        foreach (var capture in byLayer)
        {
            capture.m_Camera.Depth = depth;
            depth += DepthStep;
        }

        if (!m_BaseCamera.IsAlive()) return;
        var layers = zarn_LayerManager.Required;
        m_BaseCamera.LayerMask = 1 << layers.Layer;
        m_BaseCamera.Depth = layers.Not() ? -1 : depth;
    }

    public void Clear() => m_Captures.Clear();

    public void CreateCapture(int handle, string name, int width, int height)
    {
        RemoveCapture(handle);
        m_Captures[handle] = new zarn_Capture(handle, width, height);
    }

    public void RemoveCapture(int handle)
    {
        if (!m_Captures.Remove(handle, out var capture)) return;

        zarn_TextureManager.Required.DelTexture(handle);
        capture.m_Object.Destroy();
        World.Log.Info($"remove: {handle}");
    }

    public void RenderCapture(int handle, int x, int y, int width, int height)
    {
        if (m_Captures.TryGetValue(handle, out var capture))
        {
            capture.Start(zarn_LayerManager.Required.Add(), new Rect(x, y, width, height));
        }
    }

    public void GetProjectionMatrixFunc(Span<float> matrix) =>
        RowMajor.Write(Camera.ProjectionForTexture(RowMajor.Read(matrix)), matrix);

    protected override void OnCreate()
    {
        base.OnCreate();
        World.StoryEngine().zarn_CaptureCallback(this);
        CreateCapture(BaseHandle, "", 0, 0);
        m_BaseCamera = m_Captures[BaseHandle].m_Camera;
        World.CameraDrawn += OnCameraDrawn;
    }

    protected override void OnDestroy() => World.CameraDrawn -= OnCameraDrawn;

    void OnCameraDrawn(Camera camera)
    {
        bool reported = false;
        foreach (var (_, capture) in m_Captures)
        {
            if (capture.m_Camera == camera) reported |= capture.Finish();
        }

        if (reported | drawnCameras.Add(camera)) World.Log.Info("post: " + camera.Node.Name);
    }
}
