using Quillmere.App.Puzzle;
using Quillmere.App.SpriteAnimation;

namespace Quillmere.Driver;

/// <summary>What a player sees of the puzzle.</summary>
static class PuzzleScreen
{
    /// <summary>The board, while it is at rest and offers a move.</summary>
    public static BoardManager? WaitingBoard =>
        GameManager.Exists && GameManager.instance.IsPlaying
        && GameManager.instance.Node.Get<BoardManager>() is var board && board.IsBoardStasis() && !board.IsDeadlock(null)
            ? board
            : null;

    /// <summary>Whether the loading screen can be seen: the fade under it, or its caption.</summary>
    public static bool LoadingShows(Stage stage) =>
        MGUiManager.Exists && (MGUiManager.instance.GetFade() > 0 || stage.FindAll("img_20").Count > 0);

    /// <summary>Whether the ribbon that opens a game can be seen.</summary>
    public static bool RibbonShows(Stage stage) =>
        stage.FindAll("start_banner").Exists(ribbon =>
            ribbon.Find<SpriteScale>()?.GetScale(eScale.X) != 0 && ribbon.Find<SpriteColor>()?.GetColor(eColor.A) != 0);

    /// <summary>The swaps of two plain pieces that would match, or those that would not.</summary>
    public static IEnumerable<(int X, int Y, eDir Dir)> Swaps(this BoardManager board, bool matching) =>
        from cell in BoardManager.Cells
        from dir in (eDir[])[eDir.DIR_R, eDir.DIR_D]
        let to = BoardManager.Neighbour(cell.X, cell.Y, dir)
        where board.IsMovable(cell.X, cell.Y, dir) && !board.IsGimmick(cell.X, cell.Y) && !board.IsGimmick(to.X, to.Y)
        where board.calc_SwapCheck(cell.X, cell.Y, board.GetItem(cell.X, cell.Y), to.X, to.Y, null) != 0 == matching
        select (cell.X, cell.Y, dir);
}
