/*
 * Computes the matrix that fits one rectangle into another, scaling first and then sharing out the
 * space left over.
 */
using SkiaSharp;

namespace Quillmere.ContentBuilder;

internal static class Viewport
{
    /// <summary>
    /// The transform that shows <paramref name="view"/> in <paramref name="box"/>, by SVG's preserveAspectRatio.
    /// </summary>
    public static string Transform(SKRect view, SKRect box, string aspect)
    {
        var (scaleX, scaleY) = (box.Width / view.Width, box.Height / view.Height);
        if (aspect != "none") scaleX = scaleY = aspect.Contains("slice") ? Math.Max(scaleX, scaleY) : Math.Min(scaleX, scaleY);
        // A 10 by 20 view in a 40 by 40 box scales by 2, leaving 20 across; half of that gives x =
        // 10.
        float x = box.Left - view.Left * scaleX + (box.Width - view.Width * scaleX) * Share("x");
        float y = box.Top - view.Top * scaleY + (box.Height - view.Height * scaleY) * Share("Y");
        return FormattableString.Invariant($"matrix({scaleX} 0 0 {scaleY} {x} {y})");

        float Share(string axis) => aspect.Contains(axis + "Min") ? 0 : aspect.Contains(axis + "Max") ? 1 : 0.5f;
    }
}
