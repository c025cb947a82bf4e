using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.Driver;

/// <summary>A frame as the real renderer drew it.</summary>
/// <param name="Pixels">RGBA rows from the bottom up.</param>
public sealed record Screenshot(WindowSize Size, byte[] Pixels)
{
    /// <summary>The colour at a design pixel.</summary>
    public Rgba this[int x, int y]
    {
        get
        {
            int at = ((Size.Height - 1 - y) * Size.Width + x) * 4;
            return new Rgba(Pixels[at], Pixels[at + 1], Pixels[at + 2], byte.MaxValue);
        }
    }

    public int CountColours() => new HashSet<int>(MemoryMarshal.Cast<byte, int>(Pixels).ToArray()).Count;

    public void Save(string path)
    {
        byte[] upright = [.. Pixels.Chunk(Size.Width * 4).Reverse().SelectMany(row => row)];
        var format = new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, upright);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.Write(path, png.AsSpan());
    }
}
