using System.Runtime.InteropServices;

namespace Quillmere.Platform;

/// <summary>
/// Rows of pixels from v = 0 on, without padding. A decoded picture keeps its rows outside the collected heap, where
/// they are freed as soon as they are uploaded, so that showing pictures gives the collector no large arrays to sweep.
/// </summary>
public sealed unsafe class PixelData : IDisposable
{
    readonly byte[]? managed;
    byte* native;

    /// <summary>Rows that the app sets, kept in an array.</summary>
    public PixelData(int width, int height, byte[] bytes, bool isOpaque = false)
    {
        (Width, Height, IsOpaque, managed) = (width, height, isOpaque, bytes);
        Length = bytes.Length;
        // An array holds nothing for the finalizer to free.
        GC.SuppressFinalize(this);
    }

    PixelData(int width, int height, bool isOpaque)
    {
        (Width, Height, IsOpaque, Length) = (width, height, isOpaque, width * height * 4);
        native = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    ~PixelData() => Free();

    public int Width { get; }
    public int Height { get; }
    public bool IsOpaque { get; }
    public int Length { get; }

    /// <summary>Smaller copies for sampling a picture that is shown much smaller: each half the one before, to one pixel.</summary>
    public IReadOnlyList<PixelData>? Mipmaps { get; internal set; }

    /// <summary>The rows; none once a decoded picture has been freed.</summary>
    public Span<byte> Bytes => managed ?? (native is null ? [] : new Span<byte>(native, Length));

    /// <summary>Where the decoder may write the rows of premultiplied RGBA.</summary>
    internal nint Address => (nint)native;

    /// <summary>Room for a decoded picture's rows, to be filled by the decoder.</summary>
    internal static PixelData ForDecoding(int width, int height, bool isOpaque) => new(width, height, isOpaque);

    /// <summary>Frees a decoded picture's rows and those of its smaller copies. Rows that the app sets are kept.</summary>
    public void Dispose()
    {
        foreach (var level in Mipmaps ?? []) level.Dispose();
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        if (native is null) return;
        NativeMemory.Free(native);
        native = null;
    }
}
