using ShimSkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>
/// Mends two faults in the filters that Svg.Skia makes. It feeds a filter with a second copy of the drawing that has lost
/// every opacity, clip and filter inside it, and it gives a colour matrix its offsets in 255ths where Skia wants fractions.
/// </summary>
internal static class FilterRepair
{
    const int MatrixColumns = 5;

    public static void Apply(SKPicture picture)
    {
        foreach (var command in picture.Commands ?? [])
        {
            if (command is DrawPictureCanvasCommand { Picture: { } inner }) Apply(inner);
            if (command is SaveLayerCanvasCommand { Paint: { ImageFilter: { } filter } paint }) paint.ImageFilter = Mend(filter);
        }
    }

    static SKImageFilter? Mend(SKImageFilter? filter) => filter switch
    {
        // A flood also arrives as a picture, of one shape that comes from no element.
        PictureImageFilter { Picture.Commands: [DrawPathCanvasCommand { SourceElementTypeName: null }] } => filter,

        // A filter without an input reads the layer itself, which is drawn properly.
        PictureImageFilter copy => new OffsetImageFilter(0, 0, null, copy.Clip),
        ColorFilterImageFilter colour => colour with { ColorFilter = Mend(colour.ColorFilter), Input = Mend(colour.Input) },
        BlurImageFilter blur => blur with { Input = Mend(blur.Input) },
        OffsetImageFilter offset => offset with { Input = Mend(offset.Input) },
        DilateImageFilter dilate => dilate with { Input = Mend(dilate.Input) },
        ErodeImageFilter erode => erode with { Input = Mend(erode.Input) },
        MergeImageFilter merge => merge with { Filters = merge.Filters?.Select(layer => Mend(layer)!).ToArray() },
        BlendModeImageFilter blend => blend with { Background = Mend(blend.Background), Foreground = Mend(blend.Foreground) },
        ArithmeticImageFilter sum => sum with { Background = Mend(sum.Background), Foreground = Mend(sum.Foreground) },
        DisplacementMapEffectImageFilter map => map with { Displacement = Mend(map.Displacement), Input = Mend(map.Input) },
        _ => filter,
    };

    static SKColorFilter? Mend(SKColorFilter? filter) => filter is ColorMatrixColorFilter { Matrix: { } matrix }
        ? new ColorMatrixColorFilter(
            [.. matrix.Select((value, i) => i % MatrixColumns == MatrixColumns - 1 ? value / 255 : value)])
        : filter;
}
