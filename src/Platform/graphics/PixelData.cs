namespace Quillmere.Platform;

/// <summary>Rows of pixels from v = 0 on, without padding.</summary>
/// <param name="Mipmaps">Smaller copies for sampling a picture that is shown much smaller: each half the one before, to one pixel.</param>
public sealed record PixelData(int Width, int Height, byte[] Bytes, bool IsOpaque = false, IReadOnlyList<PixelData>? Mipmaps = null);
