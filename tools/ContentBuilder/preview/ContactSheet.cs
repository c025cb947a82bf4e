/*
 * Paints many sprites onto one sheet for comparison by eye. Arrange first gives each picture a
 * slot and a scale, Draw sizes the surface from the slots, and then paints in the same order.
 * Label supplies the text for both measuring and drawing, so the two must stay in step. Each asset
 * needs its Sprite before it comes here.
 */
using SkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>Lays pictures out in labelled rows on a mid-tone ground, on which both light and dark art shows.</summary>
internal static class ContactSheet
{
    const int Width = 1800;
    const int Gap = 12;
    const int FewPictures = 4, CellOfFew = 720, CellOfMany = 340;
    const int LabelHeight = 18;
    const int LabelSize = 12;
    /// <summary>
    /// Height over width: a 340 cell allows a picture about 604 high.
    /// </summary>
    const float TallestShape = 16f / 9;

    static readonly SKColor Ground = new(0x6C, 0x74, 0x86);
    static readonly SKColor DesignBox = new(0x76, 0x7E, 0x90);

    /// <summary>A PNG. Pictures are shown at design size, or smaller if wider than a cell; a given cell also enlarges.</summary>
    public static byte[] Draw(IReadOnlyList<Asset> pictures, int? cell)
    {
        using var font = new SKFont(SKTypeface.Default, LabelSize);
        int cellWidth = cell ?? (pictures.Count <= FewPictures ? CellOfFew : CellOfMany);
        var places = Arrange(pictures, font, cellWidth, enlargement: cell is null ? 1 : 2);
        var size = places.Aggregate(SKRect.Empty, (all, place) => SKRect.Union(all, place.Slot));

        using var surface = SKSurface.Create(new SKImageInfo((int)size.Right + Gap, (int)size.Bottom + Gap));
        using var white = new SKPaint { Color = SKColors.White };
        using var backing = new SKPaint { Color = DesignBox };
        var canvas = surface.Canvas;
        canvas.Clear(Ground);
        foreach (var (picture, (slot, scale)) in pictures.Zip(places))
        {
            var sprite = picture.Sprite!;
            canvas.DrawText(Label(picture), slot.Left, slot.Top + LabelSize, SKTextAlign.Left, font, white);
            canvas.Save();
            canvas.Translate(slot.Left, slot.Top + LabelHeight);
            canvas.Scale(scale);
            // Covers the whole design box, so margins trimmed from the sprite can still be seen.
            canvas.DrawRect(0, 0, sprite.Width, sprite.Height, backing);
            using var image = SKImage.FromEncodedData(sprite.Bytes);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            // The destination is in design units, so a sprite painted at twice its size is not
            // shown larger.
            canvas.DrawImage(image, new SKRect(sprite.Left, sprite.Top, sprite.Right, sprite.Bottom), sampling);
            canvas.Restore();
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        return png.ToArray();
    }

    static string Label(Asset picture) => FormattableString.Invariant($"{picture.Name} {picture.Sprite!.Width}x{picture.Sprite.Height}");

    static List<(SKRect Slot, float Scale)> Arrange(IReadOnlyList<Asset> pictures, SKFont font, int cell, float enlargement)
    {
        var places = new List<(SKRect Slot, float Scale)>();
        float x = Gap, y = Gap, bottom = 0;
        foreach (var picture in pictures)
        {
            var sprite = picture.Sprite!;
            // The tightest limit wins. With a given cell of 400, a 100 by 100 sprite could grow
            // fourfold but stops at 2.
            float scale = Math.Min(enlargement, Math.Min(cell / sprite.Width, cell * TallestShape / sprite.Height));
            float width = MathF.Ceiling(Math.Max(sprite.Width * scale, font.MeasureText(Label(picture))));
            // The first test keeps a slot wider than the sheet at the start of its row instead of
            // leaving an empty row; the surface then grows to hold it.
            if (x > Gap && x + width > Width) (x, y) = (Gap, bottom + Gap);
            var slot = SKRect.Create(x, y, width, MathF.Ceiling(sprite.Height * scale) + LabelHeight);
            places.Add((slot, scale));
            (x, bottom) = (slot.Right + Gap, Math.Max(bottom, slot.Bottom));
        }

        return places;
    }
}
