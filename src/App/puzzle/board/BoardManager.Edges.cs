namespace Quillmere.App.Puzzle;

// The frame round the used cells. Its pieces lie in the unused cells that touch them.
public sealed partial class BoardManager
{
    public const int edge_w = 9;
    public const int edge_iw = 18;

    // A set of edge tiles starts with three strips: shortened at no end, at one, and at both.
    const int InnerCornerTile = 3;
    const int OuterCornerTile = 4;

    // From a cell's centre to a strip or an outer corner, and to an inner corner; and how far a shortened strip moves.
    const float Rim = (panel_size - edge_w) / 2f;
    const float Nook = (panel_size - edge_iw) / 2f;
    const float StripShift = edge_iw / 2f;

    public void EdgeMarking()
    {
        var tiles = Rules.GetDifficulty() switch
        {
            eDifficulty.EASY => edgeTiles0,
            eDifficulty.MEDIUM => edgeTiles1,
            eDifficulty.HARD => edgeTiles2,
            _ => edgeTiles3,
        };
        for (int y = -1; y <= panel_height; y++)
        {
            for (int x = -1; x <= panel_width; x++)
            {
                if (!IsPanelExist(x, y)) FrameUnusedCell(x, y, tiles);
            }
        }
    }

    void FrameUnusedCell(int x, int y, Template[] tiles)
    {
        void Place(int tile, float toRight, float upwards, float degrees)
        {
            var edge = tiles[tile].Clone(Centre(x, y).Offset(toRight, upwards), edgeHolder);
            edge.Rotation = degrees;
            m_edges.Add(edge);
        }

        bool up = IsPanelExist(x, y - 1), down = IsPanelExist(x, y + 1);
        bool left = IsPanelExist(x - 1, y), right = IsPanelExist(x + 1, y);
        var (levelStrip, shiftX) = StripBetween(left, right);
        var (uprightStrip, shiftY) = StripBetween(down, up);

        if (up) Place(levelStrip, shiftX, Rim, 180);
        if (up && left) Place(InnerCornerTile, -Nook, Nook, 0);
        if (up && right) Place(InnerCornerTile, Nook, Nook, -90);
        if (!up && !left && IsPanelExist(x - 1, y - 1)) Place(OuterCornerTile, -Rim, Rim, 180);
        if (!up && !right && IsPanelExist(x + 1, y - 1)) Place(OuterCornerTile, Rim, Rim, 90);
        if (left) Place(uprightStrip, -Rim, shiftY, -90);
        if (left && down) Place(InnerCornerTile, -Nook, -Nook, 90);
        if (!left && IsPanelExist(x - 1, y + 1)) Place(OuterCornerTile, -Rim, -Rim, -90);
        if (right) Place(uprightStrip, Rim, shiftY, 90);
        if (right && down) Place(InnerCornerTile, Nook, -Nook, 180);
        if (!right && IsPanelExist(x + 1, y + 1)) Place(OuterCornerTile, Rim, -Rim, 0);
        if (down) Place(levelStrip, shiftX, -Rim, 0);
    }

    /// <summary>The strip that leaves room for the inner corners at its ends, and its shift along the world's axis.</summary>
    static (int Tile, float Shift) StripBetween(bool cornerAtLowEnd, bool cornerAtHighEnd)
    {
        int low = cornerAtLowEnd ? 1 : 0, high = cornerAtHighEnd ? 1 : 0;
        return (low + high, (low - high) * StripShift);
    }
}
