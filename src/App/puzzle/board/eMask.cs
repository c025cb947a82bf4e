namespace Quillmere.App.Puzzle;

/// <summary>The cover drawn over a piece, in the order of the covered kinds of <see cref="ePanel"/>.</summary>
public enum eMask
{
    MASK_LOCKED,
    MASK_LOCKED2,
    MASK_BLOCKED,
    MASK_BLOCKED2,
}
