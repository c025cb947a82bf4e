using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillmere.ContentBuilder;

/// <summary>One typeface. Its measures and outlines are in ems, unhinted, so they are the same at any size.</summary>
internal sealed class Face(SKTypeface typeface)
{
    const float Em = 256;

    readonly Lock gate = new();
    readonly SKFont font = new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    readonly Lazy<SKShaper> shaper = new(() => new SKShaper(typeface));

    public bool Has(int codePoint)
    {
        lock (gate) return font.ContainsGlyph(codePoint);
    }

    /// <summary>Sets a run with kerning and returns its width. With a path, also adds its outlines there from x.</summary>
    public float Set(string run, float spacing, SKPathBuilder? path, float x)
    {
        lock (gate)
        {
            var shaped = shaper.Value.Shape(run, font);
            for (int i = 0; path != null && i < shaped.Codepoints.Length; i++)
            {
                using var outline = font.GetGlyphPath((ushort)shaped.Codepoints[i]);
                if (outline is null) continue;
                var at = shaped.Points[i];
                path.AddPath(outline, SKMatrix.CreateScaleTranslation(1 / Em, 1 / Em, x + at.X / Em + i * spacing, at.Y / Em));
            }

            return shaped.Width / Em + shaped.Codepoints.Length * spacing;
        }
    }
}
