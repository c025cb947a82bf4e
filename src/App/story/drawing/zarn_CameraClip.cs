using Quillmere.Platform;

namespace Quillmere.App;

/// <summary>Letterboxes the camera beside it to the design frame, once.</summary>
public sealed class zarn_CameraClip : Component
{
    readonly int m_Width = 720;
    readonly int m_Height = 1280;

    protected override void OnCreate()
    {
        float k = (float)World.Screen.Width / World.Screen.Height / ((float)m_Width / m_Height);
        Node.Get<Camera>().Viewport = k < 1 ? new Rect(0, (1 - k) / 2, 1, k) : new Rect((1 - 1 / k) / 2, 0, 1 / k, 1);
    }
}
