namespace Quillmere.Platform;

/// <summary>Draws the object layers it is given, looking along +z. Cameras draw in ascending depth.</summary>
public sealed class Camera : Component
{
    /// <summary>Whether this is the scene's <see cref="World.MainCamera"/>.</summary>
    public bool IsMain { get; init; }

    /// <summary>Half of the visible height, in world units.</summary>
    public float HalfHeight { get; set; } = 640;

    /// <summary>Bit n selects the nodes of object layer n.</summary>
    public int LayerMask { get; set; } = ~0;

    public float Depth { get; set; }

    /// <summary>The part of the target that is drawn into, in fractions from its bottom left.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>The colour that the viewport is filled with first; null leaves what is there.</summary>
    public Color? Background { get; set; }

    /// <summary>The texture drawn into; null for the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>The viewport in pixels of the target or of the logical screen.</summary>
    public Rect PixelRect =>
        (Target is null ? World.Screen.Bounds : new Rect(0, 0, Target.Width, Target.Height)).Portion(Viewport);

    /// <summary>The part of the world that the camera sees.</summary>
    public Rect View
    {
        get
        {
            var pixels = PixelRect;
            var reach = new Vector2(HalfHeight * pixels.Width / pixels.Height, HalfHeight);
            return Rect.Between(Node.Position.XY() - reach, Node.Position.XY() + reach);
        }
    }

    /// <summary>The form that a projection needs for drawing into a texture. OpenGL draws into both alike.</summary>
    public static Matrix4x4 ProjectionForTexture(Matrix4x4 projection) => projection;

    public Vector2 ScreenToWorld(Vector2 screen) => View.Min + (screen - PixelRect.Min) * (View.Size / PixelRect.Size);

    public Vector2 WorldToScreen(Vector2 world) => PixelRect.Min + (world - View.Min) * (PixelRect.Size / View.Size);

    protected override void OnCreate()
    {
        if (IsMain) World.KnownMainCamera = this;
    }
}
