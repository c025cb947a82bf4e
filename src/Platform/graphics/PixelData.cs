using System.Buffers;

namespace Quillmere.Platform;

/// <summary>Rows of pixels from v = 0 on, without padding. <see cref="Bytes"/> can be longer than the rows need.</summary>
/// <param name="Mipmaps">Smaller copies for sampling a picture that is shown much smaller: each half the one before, to one pixel.</param>
public sealed record PixelData(int Width, int Height, byte[] Bytes, bool IsOpaque = false, IReadOnlyList<PixelData>? Mipmaps = null)
{
    /// <summary>Whether the bytes were lent by the pool of decoding buffers, to be given back after their upload.</summary>
    internal bool IsLent { get; private init; }

    /// <summary>
    /// Rows for a decoded picture from the pool, which keeps a large array from becoming garbage each time a picture
    /// is shown, and so keeps the collector from stopping frames to sweep them up.
    /// </summary>
    internal static PixelData Lend(int width, int height, bool isOpaque) =>
        new(width, height, ArrayPool<byte>.Shared.Rent(width * height * 4), isOpaque) { IsLent = true };

    /// <summary>Gives lent bytes back, with those of the smaller copies. Nothing may read these pixels afterwards.</summary>
    public void Release()
    {
        foreach (var level in (IEnumerable<PixelData>)[this, .. Mipmaps ?? []])
        {
            if (level.IsLent) ArrayPool<byte>.Shared.Return(level.Bytes);
        }
    }
}
