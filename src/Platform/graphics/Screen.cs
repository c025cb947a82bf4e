namespace Quillmere.Platform;

/// <summary>The logical screen, with its origin at the bottom left. The window shows it letterboxed at any size.</summary>
public sealed class Screen(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    public Rect Bounds => new(0, 0, Width, Height);

    public void SetResolution(int width, int height) => (Width, Height) = (width, height);
}
