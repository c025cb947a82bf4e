/*
 * Plays a puzzle level on a bare table by scoring the possible moves and making the best one. Play
 * deals a level, then repeats: check the goals, give up or shuffle if need be, pick from Moves,
 * and let the board settle. The scores come from WorthOfSwap and WorthOfFiring, which both add up
 * WorthOfHit over the cells that a move would clear. Scoring a swap changes the real board for a
 * moment and puts it back, so it must run only while the board is at rest.
 */
using Quillmere.App.Puzzle;
using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.Driver;

/// <summary>
/// Plays like a casual player: it takes the move that does most for the goals right now, and never looks ahead. It does not
/// know how many moves it has, so the number that it needs tells whether it would have won under any limit.
/// </summary>
public sealed class Bot(PuzzleTable table, Random random)
{
    /// <summary>
    /// All worths share one scale, on which clearing a piece that the goals still want from an open
    /// panel is 1.
    /// </summary>
    const float WantedPiece = 1, WantedPanel = 1.5f, Cover = 1, AnyCell = 0.1f;
    const float SpecialMade = 3, LetterLanding = 2, Merge = 20;
    const int BombReach = 2;

    /// <summary>How far the bot misjudges a move, at most.</summary>
    const float Sloppiness = 1.5f;

    /// <summary>
    /// Read from the table each time, because every deal puts a new board there.
    /// </summary>
    BoardManager Board => table.Board;

    /// <returns>The moves that it took to meet the goals; null when it ran out of them, or the board had no future.</returns>
    public int? Play(int levelId, int mostMoves)
    {
        table.Deal(levelId);
        table.Settle();
        int moves = 0;
        while (!Board.IsClearNorma())
        {
            // Comes after the goal check, so goals met with the very last move still count: with
            // 30 allowed, the result can be 30. Shuffles are not counted.
            if (moves == mostMoves || Board.IsNoFuture()) return null;
            if (Board.IsDeadlock(null))
            {
                table.Player.Run(Board.Shuffle());
            }
            else
            {
                // MaxBy has scored every move, and undone every trial swap, before Make runs. The
                // random extra lets a move win over one that is better by less than Sloppiness.
                Moves().MaxBy(move => move.Worth + random.Between(0, Sloppiness)).Make();
                moves++;
            }

            table.Settle();
        }

        return moves;
    }

    IEnumerable<(float Worth, Action Make)> Moves()
    {
        foreach (var (x, y) in BoardManager.Cells)
        {
            if (Board.IsGimmick(x, y)) yield return (WorthOfFiring(Board.GetItem(x, y), x, y), () => table.Hit(x, y));
            // Right and down are enough, since a swap to the left or up is the same pair seen from
            // its other cell.
            foreach (var dir in new[] { eDir.DIR_R, eDir.DIR_D })
            {
                if (!Board.IsMovable(x, y, dir)) continue;
                var (toX, toY) = BoardManager.Neighbour(x, y, dir);
                if (WorthOfSwap(x, y, toX, toY) is { } worth) yield return (worth, () => SwipeAndWait(x, y, dir));
            }
        }
    }

    void SwipeAndWait(int x, int y, eDir dir)
    {
        var swap = table.Swipe(x, y, dir);
        table.Player.WaitUntil(() => swap.IsDone);
    }

    float? WorthOfSwap(int x1, int y1, int x2, int y2)
    {
        bool first = Board.IsGimmick(x1, y1), second = Board.IsGimmick(x2, y2);
        if (first && second) return Merge;
        // Without a special on either side, a swap that matches nothing would only be swapped
        // back, so it is no move at all.
        if (!first && !second && Board.calc_SwapCheck(x1, y1, Board.GetItem(x1, y1), x2, y2, null) == 0) return null;

        // Tries the swap on the cells, so that each arrival is judged in its new place. The second
        // call restores them.
        Board.Swap(x1, y1, x2, y2, judge: false);
        float worth = WorthOfArrival(x1, y1, Board.GetItem(x2, y2)) + WorthOfArrival(x2, y2, Board.GetItem(x1, y1));
        Board.Swap(x1, y1, x2, y2, judge: false);
        return worth;
    }

    float WorthOfArrival(int x, int y, eItem partner)
    {
        // The check adds the matched cells to this list, and Distinct keeps a cell listed twice
        // from counting twice. Three wanted pieces on open panels give 3, or 6 if they also make a
        // special.
        List<strPoint> match = [new(x, y)];
        return Board.calc_CheckVanish(x, y, match) switch
        {
            BoardManager.NoMatch => 0,
            BoardManager.HoldsSpecial => WorthOfFiring(Board.GetItem(x, y), x, y, partner),
            var made => match.Select(point => (point.m_x, point.m_y)).Distinct().Sum(WorthOfHit)
                + (made == ITEM_BLANK ? 0 : SpecialMade),
        };
    }

    /// <summary>
    /// Any other special clears the cells of its partner's kind, so fired without a partner it is
    /// worth 0.
    /// </summary>
    float WorthOfFiring(eItem special, int x, int y, eItem partner = ITEM_BLANK)
    {
        bool Reaches((int X, int Y) cell) => special switch
        {
            ITEM_HLINE => cell.Y == y,
            ITEM_VLINE => cell.X == x,
            ITEM_LETTER => Math.Abs(cell.X - x) + Math.Abs(cell.Y - y) <= 1,
            ITEM_BOMB => Math.Abs(cell.X - x) <= BombReach && Math.Abs(cell.Y - y) <= BombReach,
            _ => partner != ITEM_BLANK && Board.GetItem(cell.X, cell.Y) == partner,
        };
        return BoardManager.Cells.Where(Reaches).Sum(WorthOfHit) + (special == ITEM_LETTER ? LetterLanding : 0);
    }

    /// <summary>
    /// A wanted piece on a normal panel is worth 2.5 while panels are still wanted; under a cover
    /// the piece does not count, only the cover and the panel.
    /// </summary>
    float WorthOfHit((int X, int Y) cell)
    {
        var kind = Board.GetItem(cell.X, cell.Y);
        float piece = BoardManager.IsItemNormal(kind) && Board.GetLeftItem(kind) > 0 ? WantedPiece : AnyCell;
        float panel = Board.GetLeftItem(ITEM_BLANK) > 0 ? WantedPanel : 0;
        return Board.GetPanel(cell.X, cell.Y) switch
        {
            ePanel.PANEL_UNUSED or ePanel.PANEL_BLOCKED2 => 0,
            ePanel.PANEL_OPENED => piece,
            ePanel.PANEL_NORMAL => piece + panel,
            _ => Cover + panel,
        };
    }
}
