using SkiaSharp;

namespace Quillmere.Platform;

public enum TextureFilter { Point, Bilinear }

public enum TextureWrap { Repeat, Mirror, Clamp }

public enum TextureKind
{
    /// <summary>A decoded picture file. Its top row lies at v = 0.</summary>
    Picture,

    /// <summary>Pixels set by the app. Their first row lies at v = 0, which sprites show at the bottom.</summary>
    Pixels,

    /// <summary>One byte of coverage a pixel, sampled as white.</summary>
    Coverage,

    /// <summary>What a camera drew. Its bottom row lies at v = 0.</summary>
    Target,
}

/// <summary>Pixels for the renderer. Shaders sample every texture as RGBA with premultiplied alpha.</summary>
public sealed class Texture : IDisposable
{
    const int MaxSide = 8192;

    /// <summary>How much larger than it is shown a picture must be to be given mipmaps.</summary>
    const float MipmapRatio = 1.5f;

    // A few changes are remembered, so that a renderer that has an earlier version need upload only the rows that changed.
    const int RememberedChanges = 256;

    readonly Func<byte[]>? readFile;
    readonly Action? undecodable;
    readonly DecodingQueue? queue;
    readonly Queue<(int Version, int First, int End)> changes = [];
    Task<PixelData?>? decoding;
    PixelData? pixels;

    Texture(
        TextureKind kind, int width, int height,
        Func<byte[]>? readFile = null, DecodingQueue? queue = null, Action? undecodable = null)
    {
        (Kind, Width, Height, this.readFile, this.queue, this.undecodable) = (kind, width, height, readFile, queue, undecodable);
        if (kind is TextureKind.Pixels or TextureKind.Coverage)
        {
            pixels = new PixelData(width, height, new byte[width * height * (kind == TextureKind.Pixels ? 4 : 1)]);
        }
    }

    public TextureKind Kind { get; }

    /// <summary>
    /// The width in pixels; for a picture of a bundle, in design units, as its file is not decoded until drawn.
    /// </summary>
    public int Width { get; }

    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap WrapU { get; set; } = TextureWrap.Clamp;
    public TextureWrap WrapV { get; set; } = TextureWrap.Clamp;

    /// <summary>Changes whenever the pixels do.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Whether a picture's pixels lie ready, so that reading them takes no time.</summary>
    public bool IsDecoded => decoding is { IsCompleted: true };

    /// <summary>A clear texture to be filled with <see cref="SetArgbPixels"/>.</summary>
    public static Texture Create(int width, int height) => new(TextureKind.Pixels, width, height);

    /// <summary>A texture for a <see cref="Camera.Target"/>.</summary>
    public static Texture CreateTarget(int width, int height) => new(TextureKind.Target, width, height);

    /// <summary>The texture of a PNG, JPEG or WebP file; null when the bytes are not a whole picture of a sane size.</summary>
    public static Texture? FromFile(byte[] file)
    {
        if (Decode(file) is not { } decoded) return null;

        // Decoded at once, and so, when it is read again, decoded again at once.
        return new Texture(TextureKind.Picture, decoded.Width, decoded.Height, () => file)
        {
            decoding = Task.FromResult<PixelData?>(decoded),
        };
    }

    /// <summary>Replaces all pixels from bytes in the order alpha, red, green, blue, with straight alpha.</summary>
    public void SetArgbPixels(ReadOnlySpan<byte> argb)
    {
        if (Kind != TextureKind.Pixels) throw new InvalidOperationException($"A {Kind} texture takes no pixels.");
        if (pixels is null) return;
        var rgba = pixels.Bytes;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            byte alpha = argb[i];
            rgba[i] = (byte)(argb[i + 1] * alpha / 255);
            rgba[i + 1] = (byte)(argb[i + 2] * alpha / 255);
            rgba[i + 2] = (byte)(argb[i + 3] * alpha / 255);
            rgba[i + 3] = alpha;
        }

        MarkChanged(0, Height);
    }

    /// <summary>The rows that have changed since a version, as first and end; null when it is not known.</summary>
    public (int First, int End)? RowsChangedSince(int version)
    {
        if (version > Version || changes.Count == 0 || changes.Peek().Version > version + 1) return null;
        var (first, end) = (Height, 0);
        foreach (var change in changes)
        {
            if (change.Version > version) (first, end) = (Math.Min(first, change.First), Math.Max(end, change.End));
        }

        return (first, end);
    }

    /// <summary>The pixels to upload. A picture's are not kept: asking again decodes it again.</summary>
    public PixelData? ReadPixels()
    {
        if (readFile is null) return pixels;
        if (queue is not null) return queue.TakeNow(this)?.Result;
        if (TakeDecoding() is { } taken) return taken.Result;
        return IsDisposed ? null : DecodeFile();
    }

    public void Dispose()
    {
        if (queue is null) Forget();
        else queue.Withdraw(this);
    }

    internal static Texture CreateCoverage(int side) => new(TextureKind.Coverage, side, side);

    /// <summary>Notes that the pixels of some rows have been changed.</summary>
    internal void MarkChanged(int firstRow, int endRow)
    {
        changes.Enqueue((++Version, firstRow, endRow));
        if (changes.Count > RememberedChanges) changes.Dequeue();
    }

    /// <summary>A picture whose file is read and decoded when the <paramref name="queue"/> comes to it, or when it is read.</summary>
    /// <param name="undecodable">Hears, on any thread, of a file that was read but does not decode.</param>
    internal static Texture FromFileLater(
        int width, int height, Func<byte[]> readFile, DecodingQueue queue, Action? undecodable = null) =>
        new(TextureKind.Picture, width, height, readFile, queue, undecodable);

    /// <summary>Has the picture decoded on another thread in its turn, so that the frame that first shows it need not.</summary>
    internal void Prefetch() => queue?.Ahead(this);

    // What follows, the queue calls under its lock.
    internal bool AwaitsDecoding => decoding is null && !IsDisposed;

    internal Task<PixelData?>? TakeDecoding() => Interlocked.Exchange(ref decoding, null);

    internal void Forget()
    {
        var abandoned = decoding;
        (IsDisposed, pixels, decoding) = (true, null, null);

        // Rows decoded for nobody are freed at once rather than when the collector finds them.
        abandoned?.ContinueWith(static decoded => decoded.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    internal void StartDecoding(Action then) => decoding = Task.Run(() =>
    {
        try
        {
            return DecodeFile();
        }
        finally
        {
            then();
        }
    });

    /// <summary>An empty file is one that could not be read, of which its reader has told.</summary>
    PixelData? DecodeFile()
    {
        byte[] file = readFile!();
        var decoded = Decode(file, Width);
        if (decoded is null && file.Length > 0) undecodable?.Invoke();
        return decoded;
    }

    /// <param name="shownWidth">The width at which the picture is drawn, in design units.</param>
    static PixelData? Decode(byte[] file, int shownWidth = MaxSide)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size }) return null;

        var decoded = PixelData.ForDecoding(size.Width, size.Height, size.IsOpaque);
        if (codec.GetPixels(InfoOf(decoded), decoded.Address) != SKCodecResult.Success)
        {
            decoded.Dispose();
            return null;
        }

        if (size.Width > shownWidth * MipmapRatio) decoded.Mipmaps = Halvings(decoded);
        return decoded;
    }

    /// <summary>Made here rather than by the graphics card, where a software renderer takes a frame or more for a large picture.</summary>
    static List<PixelData> Halvings(PixelData full)
    {
        List<PixelData> levels = [];
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (var larger = full; larger.Width > 1 || larger.Height > 1;)
        {
            var smaller = PixelData.ForDecoding(Math.Max(1, larger.Width / 2), Math.Max(1, larger.Height / 2), full.IsOpaque);
            using (var source = new SKPixmap(InfoOf(larger), larger.Address))
            using (var target = new SKPixmap(InfoOf(smaller), smaller.Address))
            {
                source.ScalePixels(target, sampling);
            }

            levels.Add(larger = smaller);
        }

        return levels;
    }

    static SKImageInfo InfoOf(PixelData pixels) => new(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
