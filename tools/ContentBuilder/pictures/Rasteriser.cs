/*
 * Draws an SVG tree with Skia and returns the encoded pixels together with the geometry needed to
 * place them. Draw fixes the size, loads and repairs the document, paints one bitmap, picks the
 * part to keep and encodes it. The bitmap comes from Paint, either at a stated scale or at one
 * that PaintAtSuitableScale finds by measuring. DrawnPart and IsOpaque read its memory directly,
 * so they depend on the RGBA layout that Paint asks for.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quillmere.ContentBuilder;

/// <summary>Turns a self-contained SVG into pixels, at a scale and in a format that suit its size.</summary>
internal static class Rasteriser
{
    const float SharpScale = 2;
    /// <summary>
    /// Compared with the area at scale 1 when choosing a scale, but with the kept pixels when
    /// choosing a format. A filled 300 by 300 drawing is below it, is painted at 2, and its 360,000
    /// pixels then allow a JPEG.
    /// </summary>
    const float LargeArea = 200_000;
    const int JpegQuality = 92;
    const int PngEffort = 3;

    /// <summary>Pixels are RGBA bytes, so as little-endian numbers their alpha is the highest byte.</summary>
    const uint LeastVisible = 0x01000000, LeastOpaque = 0xFF000000;

    public static Sprite Draw(XElement svg, PictureForm form)
    {
        var design = (svg.Box("viewBox") ?? throw new FormatException("the <svg> has no viewBox")).Size;
        float[] pivot = svg.Numbers("data-pivot", 2) ?? [0.5f, 0.5f];
        svg.SetAttributeValue("width", design.Width);
        svg.SetAttributeValue("height", design.Height);

        using var document = new SKSvg();
        document.FromSvg(svg.ToString(SaveOptions.DisableFormatting));
        FilterRepair.Apply(document.Model ?? throw new FormatException("it is not SVG"));
        // FromSvg made its picture before the repair, so it is built again from the repaired
        // model.
        var picture = document.RebuildFromModel()!;
        bool whole = form != PictureForm.Compact;
        // A data-scale wins in every form. Without one the whole forms use 1, and Compact leaves
        // null and has the scale chosen.
        using var bitmap = (svg.Number("data-scale") ?? (whole ? 1 : null)) is { } scale
            ? Paint(picture, design, scale)
            : PaintAtSuitableScale(picture, design);

        var part = whole ? bitmap.Info.Rect : DrawnPart(bitmap);
        // Taken from the rounded bitmap, not from the scale, so that its far edge lands exactly on
        // the design size: 10.3 units at scale 2 become 21 pixels of about 0.49 units.
        var (unitX, unitY) = (design.Width / bitmap.Width, design.Height / bitmap.Height);
        bool photograph = form != PictureForm.WholePng && part.Width * part.Height > LargeArea && IsOpaque(bitmap);
        return new Sprite(
            design.Width, design.Height, pivot[0], pivot[1],
            part.Left * unitX, part.Top * unitY, part.Right * unitX, part.Bottom * unitY,
            Encode(bitmap, part, photograph));
    }

    static SKBitmap PaintAtSuitableScale(SKPicture picture, SKSize design)
    {
        // A large box may hold little, so it is painted once at scale 1 and measured. A 1000 by
        // 400 box with a small icon in it is then painted again at the sharp scale.
        if (design.Width * design.Height > LargeArea)
        {
            var plain = Paint(picture, design, 1);
            var drawn = DrawnPart(plain);
            if (drawn.Width * drawn.Height > LargeArea) return plain;
            plain.Dispose();
        }

        return Paint(picture, design, SharpScale);
    }

    static SKBitmap Paint(SKPicture picture, SKSize design, float scale)
    {
        var bitmap = new SKBitmap(Pixels(design.Width), Pixels(design.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / design.Width, bitmap.Height / design.Height);
        canvas.DrawPicture(picture);
        return bitmap;

        int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * scale));
    }

    /// <summary>The bounds of what is visible, with one clear pixel around it so that its edges filter smoothly.</summary>
    static SKRectI DrawnPart(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        SKRectI? drawn = null;
        for (int y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            int first = row.IndexOfAnyInRange(LeastVisible, uint.MaxValue);
            if (first < 0) continue;
            // Right and bottom are exclusive, hence the 2: pixels 3 to 5 of row 7 give left 2, top
            // 6, right 7, bottom 9.
            var line = new SKRectI(first - 1, y - 1, row.LastIndexOfAnyInRange(LeastVisible, uint.MaxValue) + 2, y + 2);
            drawn = SKRectI.Union(drawn ?? line, line);
        }

        // The clear border is cut off where it would leave the bitmap. An empty picture keeps one
        // pixel, so there is still something to encode.
        return SKRectI.Intersect(drawn ?? new SKRectI(0, 0, 1, 1), bitmap.Info.Rect);
    }

    static bool IsOpaque(SKBitmap bitmap) =>
        !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyExceptInRange(LeastOpaque, uint.MaxValue);

    static byte[] Encode(SKBitmap bitmap, SKRectI part, bool asJpeg)
    {
        using var all = bitmap.PeekPixels();
        using var pixels = all.ExtractSubset(part)!;
        using var data = asJpeg
            ? pixels.Encode(new SKJpegEncoderOptions(
                JpegQuality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, PngEffort));
        return data!.ToArray();
    }
}
