namespace Quillmere.Platform;

/// <summary>Red, green, blue and straight alpha, each normally 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    /// <summary>White with alpha 0: where a fade-in starts.</summary>
    public static Color ClearWhite => new(1, 1, 1, 0);

    public static Color FromArgb(uint argb) =>
        new(((argb >> 16) & 255) / 255f, ((argb >> 8) & 255) / 255f, (argb & 255) / 255f, (argb >> 24) / 255f);

    public static Color FromRgb(uint rgb) => FromArgb(0xFF000000 | rgb);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public Vector4 ToVector() => new(R, G, B, A);
}
