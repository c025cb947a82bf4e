using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.App.Puzzle;

// Whether a move is left, which one to suggest, and the shuffle for when there is none.
public sealed partial class BoardManager
{
    const int ShuffleTries = 50;
    const int ExchangesPerShuffle = 100;

    /// <summary>The board is at rest and, after the planned moves, offers no special and no swap that matches.</summary>
    public bool IsDeadlock(List<strAnimation>? ls)
    {
        if (!IsBoardStasis()) return false;

        var plan = new PlannedBoard(ls);
        for (int index = 0; index < m_item.Length; index++)
        {
            var (x, y) = Cells[index];
            if (!IsOpen(x, y)) continue;

            var kind = plan.KindAt(x, y) ?? GetItem(x, y);
            if (IsItemGimmick(kind)) return false;
            foreach (var (_, stepX, stepY) in MatchBits.Runs)
            {
                if (IsOpen(x + stepX, y + stepY) && calc_SwapCheck(x, y, kind, x + stepX, y + stepY, ls) != 0) return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Reads the hint's sound and picture while the board is being set up: a board at rest shows the hint first, and
    /// reading them then would leave the collector large arrays to clear up when nothing else happens.
    /// </summary>
    void LoadHintAhead()
    {
        MGSoundManager.instance.Preload(eSfx.HINT);
        World.BuiltIn.Sprite(EffectTiles.HintPicture);
    }

    /// <summary>Marks the pieces of the best swap or, when there is no swap, some special.</summary>
    /// <returns>How many cells the hint names, counting those of a square twice where they are also part of a run.</returns>
    public int SearchHintArea()
    {
        if (!IsBoardStasis()) return 0;

        var hint = FindBestSwap();
        if (hint.Count == 0 && PointsWhere(IsGimmick) is [_, ..] specials) hint = [World.DecorRandom.OneOf(specials)];
        if (hint.Count == 0) return 0;

        ClearHintObject();
        foreach (var point in hint.DistinctBy(point => (point.m_x, point.m_y)))
        {
            m_hints.Add(new strAnimation(point.m_x, point.m_y, point.m_item, CreateHintObject(point.m_x, point.m_y)));
        }

        PlaySound(eSfx.HINT);
        return hint.Count;
    }

    public void ClearHintObject()
    {
        m_hints.ForEach(hint => hint.m_obj?.Destroy());
        m_hints.Clear();
    }

    public bool IsHintExist() => m_hints.Count > 0;

    /// <summary>Rearranges the uncovered plain pieces until there is a move. Failing that, the game has no future.</summary>
    public IEnumerator<Wait> Shuffle()
    {
        m_busyShuffle = true;
        var plan = PointsWhere(HoldsOpenPlainPiece)
            .ConvertAll(at => new strAnimation(at.m_x, at.m_y, at.m_item, PieceAt(at.m_x, at.m_y)?.Node));
        int triesLeft = ShuffleTries;
        while (--triesLeft > 0)
        {
            ExchangeDestinations(plan);
            if (!IsDeadlock(plan)) break;
        }

        LogController.Log($"Shuffle Retry left:{triesLeft}");
        yield return Wait.Frame;

        if (triesLeft == 0) m_bNoFuture = true;
        else yield return Run(CarryOut(plan));
        m_busyShuffle = false;
    }

    public bool IsShuffleDone() => !m_busyShuffle;

    static void ExchangeDestinations(List<strAnimation> plan)
    {
        for (int i = 0; i < ExchangesPerShuffle && plan.Count > 0; i++)
        {
            strAnimation a = plan[GetRandom(0, plan.Count)], b = plan[GetRandom(0, plan.Count)];
            (a.m_dx, a.m_dy, b.m_dx, b.m_dy) = (b.m_dx, b.m_dy, a.m_dx, a.m_dy);
        }
    }

    static int HintWeight(eItem made) => made switch
    {
        ITEM_HLINE or ITEM_VLINE => 2,
        ITEM_BOMB => 3,
        ITEM_VANISH => 4,
        _ => 1,
    };

    IEnumerator<Wait> CarryOut(List<strAnimation> plan)
    {
        var moves = plan.Select(move => (Plan: move, Piece: move.m_obj!.Get<Item>())).ToList();
        foreach (var (move, piece) in moves)
        {
            Cell(move.m_x, move.m_y).m_busy = true;
            Run(piece.Move(GetPosX(move.m_dx), GetPosY(move.m_dy), 0, animationTime));
        }

        yield return Wait.Frame;
        yield return Wait.While(() => moves.Exists(move => move.Piece.IsRunning()));
        yield return Wait.Frame;

        foreach (var (move, piece) in moves)
        {
            Cell(move.m_x, move.m_y).m_busy = false;
            Cell(move.m_dx, move.m_dy).Receive(piece, move.m_item);
        }
    }

    List<strPoint> FindBestSwap()
    {
        List<strPoint> best = [];
        int bestScore = 0;
        foreach (var (x, y) in Cells.Where(cell => HoldsOpenPlainPiece(cell.X, cell.Y)))
        {
            foreach (var (_, stepX, stepY) in MatchBits.Runs)
            {
                int toX = x + stepX, toY = y + stepY;
                if (!IsOpen(toX, toY) || calc_SwapCheck(x, y, GetItem(x, y), toX, toY, null) == 0) continue;

                List<strPoint> pieces = [];
                Swap(x, y, toX, toY, judge: false);
                int score = ScoreArrival(x, y, toX, toY, pieces) + ScoreArrival(toX, toY, x, y, pieces);
                Swap(x, y, toX, toY, judge: false);
                if (score > bestScore) (best, bestScore) = (pieces, score);
            }
        }

        return best;
    }

    /// <summary>Scores the match of a piece that was swapped to (x, y), and notes where its pieces lay before the swap.</summary>
    int ScoreArrival(int x, int y, int fromX, int fromY, List<strPoint> pieces)
    {
        List<strPoint> match = [];
        var made = calc_CheckVanish(x, y, match);
        if (made == NoMatch) return 0;

        match.Add(new strPoint(fromX, fromY, GetItem(x, y)));
        if (match.Find(point => point.IsAt(x, y)) is { } arrival) match.Remove(arrival);
        pieces.AddRange(match);
        return match.Count * match.Count * HintWeight(made);
    }
}
