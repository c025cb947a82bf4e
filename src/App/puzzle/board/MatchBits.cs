namespace Quillmere.App.Puzzle;

/// <summary>The runs of three and the squares that a piece completes, seen from its cell.</summary>
public static class MatchBits
{
    public const int Up = 0x01;
    public const int Down = 0x02;
    public const int Left = 0x04;
    public const int Right = 0x08;
    public const int UpperLeft = 0x10;
    public const int UpperRight = 0x20;
    public const int LowerLeft = 0x40;
    public const int LowerRight = 0x80;

    /// <summary>Each run's bit, and the step that leads along it.</summary>
    internal static readonly (int Bit, int X, int Y)[] Runs = [(Up, 0, -1), (Down, 0, 1), (Left, -1, 0), (Right, 1, 0)];

    /// <summary>Each square's bit, and the step to its far corner.</summary>
    internal static readonly (int Bit, int X, int Y)[] Squares =
        [(UpperLeft, -1, -1), (UpperRight, 1, -1), (LowerLeft, -1, 1), (LowerRight, 1, 1)];
}
