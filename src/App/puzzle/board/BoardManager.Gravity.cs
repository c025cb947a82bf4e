using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.App.Puzzle;

// Falling, settling and refilling, and the one test of a board at rest.
public sealed partial class BoardManager
{
    /// <summary>The collectors and whole-board blasts that are running. Each keeps the board frozen until it ends.</summary>
    int freezeHolds;

    /// <summary>Nothing falls, settles or is refilled.</summary>
    public bool IsFreeze() => m_busyVanish;

    public void SetFreeze() => m_busyVanish = true;

    public void ResetFreeze()
    {
        freezeHolds = 0;
        m_busyVanish = false;
    }

    /// <summary>Nothing moves, and nothing is about to.</summary>
    public bool IsBoardStasis()
    {
        bool still = !m_busyVanish && m_runningGimmick.Count == 0;
        for (int index = 0; index < m_item.Length; index++)
        {
            var (x, y) = Cells[index];
            still &= IsAtRest(x, y);
        }

        for (int x = 0; still && inPlay && x < panel_width; x++) still = !IsFree(x, Level.m_droppos[x]);
        return still;
    }

    /// <summary>
    /// Hands a piece to another cell. On its way it belongs to neither: the first is free at once, the second reserved.
    /// </summary>
    public IEnumerator<Wait> MoveTo(int x1, int y1, int x2, int y2, float time)
    {
        if (!InArea(x2, y2) || PieceAt(x1, y1) is not { } piece) yield break;

        strItem from = Cell(x1, y1), to = Cell(x2, y2);
        var kind = to.m_reserve = from.m_item;
        from.Empty();
        from.m_busy = true;
        yield return Run(piece.Move(GetPosX(x2), GetPosY(y2), 0, time));
        while (piece.IsRunning()) yield return Wait.Frame;

        from.Enable();
        to.Receive(piece, kind);
        to.m_moved = true;
    }

    void HoldFreeze()
    {
        freezeHolds++;
        SetFreeze();
    }

    void ReleaseFreeze()
    {
        if (--freezeHolds <= 0) ResetFreeze();
    }

    Item? PieceAt(int x, int y) => InArea(x, y) && Cell(x, y).m_rItem is { } piece && piece.IsAlive() ? piece : null;

    /// <summary>A piece may fall into the cell.</summary>
    bool IsFree(int x, int y) => IsOpen(x, y) && Cell(x, y) is { m_item: ITEM_BLANK, IsReserved: false, m_watch: null };

    /// <summary>The piece is left to itself. A special waits for a letter that is flying to it.</summary>
    bool IsLoose(int x, int y) =>
        Cell(x, y) is { m_item: not ITEM_BLANK, IsReserved: false } cell && cell.IsEnable()
        && (!IsItemGimmick(cell.m_item) || TargetCollisionCheck(x, y));

    /// <summary>Where the piece lands in the next row. It slides aside only past a cell that passes nothing on.</summary>
    int? FallColumn(int x, int y)
    {
        if (!IsOpen(x, y)) return null;
        if (IsFree(x, y + 1)) return x;
        if (!IsOpen(x - 1, y) && IsFree(x - 1, y + 1)) return x - 1;
        if (!IsOpen(x + 1, y) && IsFree(x + 1, y + 1)) return x + 1;
        return null;
    }

    bool IsAtRest(int x, int y)
    {
        var cell = Cell(x, y);

        // A piece can be taken out before it has been visited.
        if (cell.m_rItem is null) cell.m_moved = false;

        return cell is { IsReserved: false, m_moved: false }
            && (!cell.m_rItem.IsAlive() || cell.m_rItem.IsStasis())
            && (!cell.m_watch.IsAlive() || cell.m_watch.IsStasis())
            && (!IsLoose(x, y) || FallColumn(x, y) is null);
    }

    void SettlePieces()
    {
        bool matchedThisFrame = false;
        for (int y = panel_height - 1; y >= 0; y--)
        {
            for (int x = 0; x < panel_width; x++)
            {
                var cell = Cell(x, y);
                ReleaseIfVanished(cell);
                if (m_busyVanish || !IsLoose(x, y)) continue;

                if (FallColumn(x, y) is { } column)
                {
                    Run(MoveTo(x, y, column, y + 1, fallTime));
                }
                else if (FindErasePoint(x, y) is var (eraseX, eraseY))
                {
                    if (!matchedThisFrame) IncCombo();
                    matchedThisFrame = true;
                    EraseMatch(eraseX, eraseY);
                }

                cell.m_moved = false;
            }
        }
    }

    void ReleaseIfVanished(strItem cell)
    {
        if (cell.m_watch is not { } piece) return;
        if (piece.IsAlive() && !piece.IsStasis() && piece.GetScale() >= vanishedSize) return;

        cell.m_watch = null;
        cell.Enable();
        DisposeRensa(cell.m_watchx, cell.m_watchy);
    }

    (int X, int Y)? FindErasePoint(int x, int y)
    {
        int bits = calc_EraseCheck(x, y, GetItem(x, y), luonly: false, null);
        if (bits == 0) return null;
        if (IsOpen(x, y)) return (x, y);

        // The search passes over chains, and can end on a piece that matches nothing. Trying that one in
        // every frame would erase nothing, but drive the combo, and with it the pitch, up without end.
        bool found = SearchGimmickPopPoint(x, y, bits, out int popX, out int popY);
        return found && calc_CheckVanish(popX, popY, null) != NoMatch ? (popX, popY) : null;
    }

    void Refill()
    {
        if (m_busyVanish) return;
        int[] topRows = Level.m_droppos;
        for (int x = 0; x < panel_width; x++)
        {
            int y = topRows[x];
            if (!IsFree(x, y)) continue;

            var cell = Cell(x, y);
            cell.m_item = usr_GetItem();
            cell.m_rItem = CreatePiece(x, y - 1, cell.m_item);
            (cell.m_dispose, cell.m_shadow) = (false, ITEM_BLANK);
            FadeInItem(x, y, fallTime, 0);
            PopItem(x, y, 0, 0);
            Run(MoveTo(x, y, x, y, fallTime));
            PlaySound(eSfx.DROP);
        }
    }

    void PlacePoppedSpecials()
    {
        foreach (var special in m_gimmick)
        {
            if (special.m_object.IsStasis()) Cell(special.m_x1, special.m_y1).Receive(special.m_object, special.m_item);
        }

        m_gimmick.RemoveAll(static special => special.m_object.IsStasis());
    }
}
