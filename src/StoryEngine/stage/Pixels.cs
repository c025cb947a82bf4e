using System.Buffers.Binary;
using System.Drawing;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.StoryEngine;

/// <summary>A decoded picture in one of the engine's buffers, in the form that the app's textures take.</summary>
readonly record struct Pixels(Memory<byte> Bytes, int Width, int Height)
{
    const int BytesPerPixel = 4;

    Span<uint> All => MemoryMarshal.Cast<byte, uint>(Bytes.Span);

    /// <summary>Null if the file is missing, is no picture, is cut short or does not fit the buffer.</summary>
    public static unsafe Pixels? Decode(string path, Memory<byte> buffer)
    {
        using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        if (codec is null) return null;

        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (format.BytesSize64 > buffer.Length) return null;

        using var pinned = buffer.Pin();
        if (codec.GetPixels(format, (nint)pinned.Pointer) != SKCodecResult.Success) return null;

        var pixels = new Pixels(buffer[..format.BytesSize], format.Width, format.Height);
        BinaryPrimitives.ReverseEndianness(pixels.All, pixels.All);
        return pixels;
    }

    /// <summary>The part that is not transparent, with one pixel to spare for filtering.</summary>
    public Rectangle Visible()
    {
        var (left, top, right, bottom) = (Width, Height, 0, 0);
        for (int y = 0; y < Height; y++)
        {
            int first = Row(y).IndexOfAnyExcept(0u);
            if (first < 0) continue;

            (left, top) = (Math.Min(left, first), Math.Min(top, y));
            (right, bottom) = (Math.Max(right, Row(y).LastIndexOfAnyExcept(0u) + 1), y + 1);
        }

        var whole = new Rectangle(0, 0, Width, Height);
        return right == 0 ? whole : Rectangle.Intersect(whole, Rectangle.FromLTRB(left - 1, top - 1, right + 1, bottom + 1));
    }

    /// <summary>Moves that part to the start of the buffer.</summary>
    public Pixels Crop(Rectangle part)
    {
        for (int y = 0; y < part.Height; y++)
        {
            Row(part.Y + y).Slice(part.X, part.Width).CopyTo(All[(y * part.Width)..]);
        }

        return new Pixels(Bytes[..(part.Width * part.Height * BytesPerPixel)], part.Width, part.Height);
    }

    public void TurnUpsideDown()
    {
        All.Reverse();
        for (int y = 0; y < Height; y++) Row(y).Reverse();
    }

    Span<uint> Row(int y) => All.Slice(y * Width, Width);
}
