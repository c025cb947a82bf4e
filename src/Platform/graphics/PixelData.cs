namespace Quillmere.Platform;

/// <summary>Rows of pixels from v = 0 on, without padding.</summary>
public sealed record PixelData(int Width, int Height, byte[] Bytes, bool IsOpaque = false);
