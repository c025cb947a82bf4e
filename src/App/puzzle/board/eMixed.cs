namespace Quillmere.App.Puzzle;

/// <summary>What happens when one special fires, or two that were swapped onto each other.</summary>
public enum eMixed
{
    MIX_NONE,
    SINGLE_ONE,
    SINGLE_HLINE,
    SINGLE_VLINE,
    SINGLE_LETTER,
    SINGLE_BOMB,
    SINGLE_VANISH,
    MIX_CROSS,
    MIX_DELAY_H,
    MIX_DELAY_V,
    MIX_DELAY_BOMB,
    MIX_FLYx3,
    MIX_WIDE_LINE,
    MIX_WIDE_BOMB,
    MIX_RND_LINE,
    MIX_RND_LETTER,
    MIX_RND_BOMB,
    MIX_ALL,
    MIX_MAX,
}
