namespace Quillmere.App.Puzzle;

// The fixed grid, and the way between its cells, design pixels and the world.
public sealed partial class BoardManager
{
    public const int panel_width = 9;
    public const int panel_height = 11;
    public const int panel_size = 78;

    /// <summary>The top left corner of the first cell, in design pixels.</summary>
    public static readonly Vector2 panelOffset = new(8, 232);

    /// <summary>Every cell, row by row from the top left.</summary>
    public static IReadOnlyList<(int X, int Y)> Cells { get; } =
        [.. Enumerable.Range(0, panel_width * panel_height).Select(index => (index % panel_width, index / panel_width))];

    public static int GetIndex(int x, int y) => x + panel_width * y;

    public static bool InArea(int x, int y) => x is >= 0 and < panel_width && y is >= 0 and < panel_height;

    public static float GetFloatX(int x) => CameraControll.instance.CalcX(panelOffset.X + panel_size * (x + 0.5f));

    public static float GetFloatY(int y) => CameraControll.instance.CalcY(panelOffset.Y + panel_size * (y + 0.5f));

    public static float GetPosX(int x) => GetFloatX(x);

    public static float GetPosY(int y) => GetFloatY(y);

    /// <summary>The world position of a cell, which may lie outside the board.</summary>
    public static Vector3 Centre(int x, int y) => new(GetPosX(x), GetPosY(y), 0);

    /// <summary>The column of a design pixel: -1 left of the board, and without a bound to the right.</summary>
    public static int CalcPanelX(int x) => CellsIn(x - (int)panelOffset.X);

    public static int CalcPanelY(int y) => CellsIn(y - (int)panelOffset.Y);

    /// <summary>The column under a world position.</summary>
    public static int GetPanelX(float x) => CalcPanelX(CameraControll.instance.CalcScreenX(x));

    public static int GetPanelY(float y) => CalcPanelY(CameraControll.instance.CalcScreenY(y));

    /// <summary>The cell on one of the four sides; for any other direction, the cell itself.</summary>
    public static (int X, int Y) Neighbour(int x, int y, eDir dir) => dir switch
    {
        eDir.DIR_U => (x, y - 1),
        eDir.DIR_D => (x, y + 1),
        eDir.DIR_L => (x - 1, y),
        eDir.DIR_R => (x + 1, y),
        _ => (x, y),
    };

    static int CellsIn(int pixels) => pixels < 0 ? -1 : pixels / panel_size;
}
