namespace Quillmere.App;

/// <summary>Letterboxes the camera beside it to the design frame, once.</summary>
public sealed class zarn_CameraClip : Component
{
    readonly int m_Width = CameraControll.DesignWidth;
    readonly int m_Height = CameraControll.DesignHeight;

    protected override void OnCreate() =>
        Node.Get<Camera>().Viewport =
            CameraControll.Letterbox((float)m_Width / m_Height, (float)World.Screen.Width / World.Screen.Height);
}
