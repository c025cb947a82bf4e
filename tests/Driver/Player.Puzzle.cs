using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

// Playing a game of the puzzle.
public sealed partial class Player
{
    public BoardManager Board => Get<GameManager>().Node.Get<BoardManager>();

    /// <summary>The moves that are left.</summary>
    public int Moves => MiniGame.GetTurn();

    /// <summary>A returning player at the start of a game.</summary>
    public static Player InPuzzle(int? rubies = null, eLang? language = null, PlayerOptions? options = null) =>
        AtHome(rubies: rubies, golds: 0, language: language, options: options).OpenMiniGame().StartGame().WaitForMove();

    /// <summary>The middle of a cell, in design pixels.</summary>
    public static Vector2 PlaceOfCell(int x, int y) =>
        BoardManager.panelOffset + new Vector2(x + 0.5f, y + 0.5f) * BoardManager.panel_size;

    /// <summary>Waits until the board is at rest and offers a move.</summary>
    public Player WaitForMove()
    {
        WaitUntil(() => PuzzleScreen.WaitingBoard is not null, what: "the player's move");
        return this;
    }

    public IEnumerable<(int X, int Y, eDir Dir)> Swaps(bool matching = true) => Board.Swaps(matching);

    public Player Swipe((int X, int Y, eDir Dir) swap)
    {
        var (toX, toY) = BoardManager.Neighbour(swap.X, swap.Y, swap.Dir);
        Drag(PlaceOfCell(swap.X, swap.Y), PlaceOfCell(toX, toY), frames: 2);
        return this;
    }

    public Player DoubleTap(int x, int y)
    {
        var place = PlaceOfCell(x, y);
        Tap(place.X, place.Y);
        Tap(place.X, place.Y);
        return this;
    }

    /// <summary>Fires a special, or else makes the lowest match, and waits until the board is at rest.</summary>
    public Player MakeMove()
    {
        int before = WaitForMove().Moves;
        var special = Board.GetGimmickList().Find(cell => Board.IsGimmick(cell.m_x, cell.m_y));
        if (special is not null) DoubleTap(special.m_x, special.m_y);
        else Swipe(Swaps().Last());
        WaitUntil(() => Moves < before && Board.IsBoardStasis());
        return this;
    }

    /// <summary>Makes moves until the goals are met or no move is left.</summary>
    public Player PlayToTheEnd()
    {
        while (Moves > 0 && !Board.IsClearNorma()) MakeMove();
        return this;
    }
}
