namespace Quillmere.App.Puzzle;

/// <summary>The four sides and four diagonals of a cell.</summary>
public enum eDir
{
    DIR_U,
    DIR_D,
    DIR_L,
    DIR_R,
    DIR_LU,
    DIR_RU,
    DIR_LD,
    DIR_RD,
    DIR_NONE,
}
