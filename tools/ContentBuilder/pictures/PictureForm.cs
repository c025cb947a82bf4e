namespace Quillmere.ContentBuilder;

internal enum PictureForm
{
    /// <summary>Trimmed of transparent margins; JPEG if large and opaque, otherwise PNG.</summary>
    Compact,

    /// <summary>The whole design box as a PNG, at its design size unless the picture asks for a scale.</summary>
    WholePng,

    /// <summary>The same, but a JPEG if large and opaque.</summary>
    Whole,
}
