using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.App.Puzzle;

// The stages of a player's move: may it start, the pieces' slide, and the exchange of the cells.
public sealed partial class BoardManager
{
    /// <summary>The cell holds nothing that the player could take hold of.</summary>
    public bool IsBusy(int x, int y) => !IsOpen(x, y) || GetItem(x, y) == ITEM_BLANK || !Cell(x, y).IsEnable();

    /// <summary>The piece can be swapped with its neighbour.</summary>
    public bool IsMovable(int x, int y, eDir dir)
    {
        var (toX, toY) = Neighbour(x, y, dir);
        return !IsBusy(x, y) && !IsBusy(toX, toY);
    }

    /// <summary>The piece can be pushed at its neighbour cell, which is empty.</summary>
    public bool IsFlowable(int x, int y, eDir dir)
    {
        var (toX, toY) = Neighbour(x, y, dir);
        return !IsBusy(x, y) && IsOpen(toX, toY) && PieceAt(toX, toY) is null;
    }

    /// <summary>Keeps an occupied cell for an effect, until its piece is taken out.</summary>
    public void SetReserve(int x, int y, eItem rsv)
    {
        if (GetItem(x, y) != ITEM_BLANK) Cell(x, y).m_reserve = rsv;
    }

    /// <summary>Exchanges what two cells hold, wherever the pieces are drawn.</summary>
    /// <returns><see cref="SwapBits"/> when asked to judge, else 0. The exchange stands either way.</returns>
    public int Swap(int x1, int y1, int x2, int y2, bool judge)
    {
        if (!InArea(x1, y1) || !InArea(x2, y2)) return 0;

        strItem first = Cell(x1, y1), second = Cell(x2, y2);
        (first.m_rItem, second.m_rItem) = (second.m_rItem, first.m_rItem);
        (first.m_item, second.m_item) = (second.m_item, first.m_item);
        if (!judge) return 0;

        int Judge(int x, int y, int matches, int special) => calc_CheckVanish(x, y, null) switch
        {
            NoMatch => 0,
            HoldsSpecial => matches | special,
            _ => matches,
        };
        return Judge(x1, y1, SwapBits.First, SwapBits.FirstSpecial) | Judge(x2, y2, SwapBits.Second, SwapBits.SecondSpecial);
    }

    /// <summary>
    /// Slides a piece over another cell. Its own cell keeps it, and stays busy until <see cref="IsMoving"/> says no.
    /// </summary>
    public IEnumerator<Wait> Move(int x1, int y1, int x2, int y2, float time)
    {
        if (InArea(x2, y2) && PieceAt(x1, y1) is { } piece)
        {
            Cell(x1, y1).m_busy = true;
            yield return Run(piece.Move(GetPosX(x2), GetPosY(y2), 0, time));
        }

        yield return Wait.Frame;
    }

    /// <summary>Swings a piece halfway to another cell and back.</summary>
    public IEnumerator<Wait> SwingBack(int x1, int y1, int x2, int y2, float time)
    {
        if (InArea(x2, y2) && PieceAt(x1, y1) is { } piece)
        {
            Vector3 home = Centre(x1, y1), halfway = (home + Centre(x2, y2)) / 2;
            Cell(x1, y1).m_busy = true;
            yield return Run(piece.Move(halfway.X, halfway.Y, 0, time / 2));
            yield return Run(piece.Move(home.X, home.Y, 0, time / 2));
            Cell(x1, y1).m_busy = false;
        }

        yield return Wait.Frame;
    }

    /// <summary>Whether the cell's piece is still sliding. Once it is not, asking releases the cell.</summary>
    public bool IsMoving(int x, int y)
    {
        if (PieceAt(x, y) is not { } piece || piece.IsRunning()) return true;
        Cell(x, y).Enable();
        return false;
    }

    /// <summary>Slides two pieces past each other.</summary>
    public IEnumerator<Wait> Cross(int x1, int y1, int x2, int y2, float time)
    {
        Run(Move(x1, y1, x2, y2, time));
        Run(Move(x2, y2, x1, y1, time));
        yield return Wait.While(() => IsMoving(x1, y1) || IsMoving(x2, y2));
    }

    /// <summary>Sets off what <see cref="Swap"/> has found: a collector, or the matches of either piece.</summary>
    public void EraseSwapped(int found, int x1, int y1, int x2, int y2)
    {
        bool withSpecial = (found & (SwapBits.FirstSpecial | SwapBits.SecondSpecial)) != 0;
        var first = withSpecial ? GetItem(x1, y1) : ITEM_BLANK;
        var second = withSpecial ? GetItem(x2, y2) : ITEM_BLANK;
        if (second == ITEM_VANISH)
        {
            SetReserve(x1, y1, ITEM_VANISH);
            EraseAt(x2, y2, first);
        }
        else if (first == ITEM_VANISH)
        {
            SetReserve(x2, y2, ITEM_VANISH);
            EraseAt(x1, y1, second);
        }
        else
        {
            if ((found & SwapBits.First) != 0) EraseAt(x1, y1, second);
            if ((found & SwapBits.Second) != 0) EraseAt(x2, y2, first);
        }

        void EraseAt(int x, int y, eItem partner) => Run(Erase(x, y, partner, popGimmick: true, bOne: false));
    }
}
