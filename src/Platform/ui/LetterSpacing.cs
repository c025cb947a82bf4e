namespace Quillmere.Platform;

/// <summary>
/// Widens the gaps between the characters of the <see cref="Label"/> beside it; lines wrap and align accordingly.
/// </summary>
public sealed class LetterSpacing : Component
{
    /// <summary>The added gap, in hundredths of the font size.</summary>
    public float Spacing { get; set; }
}
