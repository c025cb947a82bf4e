namespace Quillmere.Desktop;

public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Least => new(180, 320);

    /// <summary>Reads "720x1280"; null for anything else, or a size that no window can have.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x') is [var first, var second] && short.TryParse(first, out short width)
        && short.TryParse(second, out short height)
        && width >= Least.Width && height >= Least.Height
            ? new(width, height)
            : null;

    /// <summary>The largest rectangle of the logical screen's shape in the middle of this size.</summary>
    public Rect Letterbox(Screen screen) =>
        new Rect(0, 0, Width, Height)
            .Portion(CameraControll.Letterbox((float)screen.Width / screen.Height, (float)Width / Height));
}
