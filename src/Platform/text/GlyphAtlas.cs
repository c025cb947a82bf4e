using SkiaSharp;

namespace Quillmere.Platform;

/// <summary>Glyphs rasterised for the window's pixel density, packed in rows on a few pages.</summary>
internal sealed class GlyphAtlas(int pageSide = GlyphAtlas.PageSide)
{
    /// <summary>Enough for one line of small glyphs.</summary>
    public const int RehearsalPageSide = 128;

    const int PageSide = 1024;
    const int MostPages = 6;

    readonly Dictionary<(Glyph, int), (Texture, Rect)> places = [];
    readonly List<Texture> pages = [];
    float pixelsPerUnit;
    int x, y, rowHeight;

    public void BeginFrame(float pixelDensity)
    {
        // Glyphs are not snapped to pixels; where those are large, a finer raster keeps the edges crisp.
        pixelsPerUnit = pixelDensity * (pixelDensity < 1.5f ? 1.75f : 1);
        if (pages.Count <= MostPages) return;
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        places.Clear();
    }

    /// <summary>Where the glyph's box lies on its page; the rectangle runs from the glyph's bottom to its top.</summary>
    public (Texture Page, Rect Uv) Place(Glyph glyph, float fontSize)
    {
        int size = Math.Clamp((int)MathF.Round(fontSize * pixelsPerUnit), 4, pageSide / 4);
        if (!places.TryGetValue((glyph, size), out var place)) places[(glyph, size)] = place = Rasterise(glyph, size);
        return place;
    }

    (Texture, Rect) Rasterise(Glyph glyph, int size)
    {
        var extent = glyph.Box.Size * size;
        int width = Math.Min(pageSide, (int)extent.X + 3), height = Math.Min(pageSide, (int)extent.Y + 3);
        var page = Reserve(width, height);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        using (var font = Glyph.CreateFont(glyph.Typeface, size))
        using (var outline = font.GetGlyphPath(glyph.Index))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(1 - glyph.Box.X * size, 1 + glyph.Box.Max.Y * size);
            if (outline is not null) canvas.DrawPath(outline, paint);
        }

        var coverage = page.ReadPixels()!.Bytes;
        for (int row = 0; row < height; row++)
        {
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, width).CopyTo(coverage[((y + row) * pageSide + x)..]);
        }

        page.MarkChanged(y, y + height);
        var uv = new Rect((x + 1f) / pageSide, (y + 1 + extent.Y) / pageSide, extent.X / pageSide, -extent.Y / pageSide);
        x += width;
        return (page, uv);
    }

    Texture Reserve(int width, int height)
    {
        if (x + width > pageSide) (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (pages.Count == 0 || y + height > pageSide)
        {
            pages.Add(Texture.CreateCoverage(pageSide));
            (x, y, rowHeight) = (0, 0, 0);
        }

        rowHeight = Math.Max(rowHeight, height);
        return pages[^1];
    }
}
