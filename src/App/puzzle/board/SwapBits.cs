namespace Quillmere.App.Puzzle;

/// <summary>What <see cref="BoardManager.Swap"/> found on its two cells; none of them means that the swap does nothing.</summary>
public static class SwapBits
{
    /// <summary>The cell matches, or holds a special.</summary>
    public const int First = 1, Second = 2;

    public const int FirstSpecial = 4, SecondSpecial = 8;
}
