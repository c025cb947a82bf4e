using Quillmere.Platform;

namespace Quillmere.App.Puzzle;

/// <summary>The puzzle board.</summary>
public sealed partial class BoardManager : Component
{
    public const int panel_width = 9;
    public const int panel_height = 11;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int GetRandom(int min, int max) => World.Current.Random.Next(min, max);
}
