namespace Quillmere.App.Puzzle;

// From touches to moves: a swipe swaps two pieces, and a double tap fires a special.
public sealed partial class GameManager
{
    const float SwapTime = 0.25f;

    /// <summary>For so many seconds the cursor stays, and a second tap makes a double one.</summary>
    const float acceptDoubleTap = 1;

    static readonly Template[] cursorTemplates = [Tiles.BuiltIn("puzzle/cursor", SortingLayers.FrontEffects)];

    /// <summary>The cell on which the finger came down; null while there is no gesture.</summary>
    strPoint? touchBegin;

    /// <summary>The cell of a first tap that waits for its second.</summary>
    strPoint? tapBegin;

    /// <summary>When the last press or first tap was.</summary>
    float tapTime;

    Node? m_cursor;

    /// <summary>The swaps under way. Each may yet cost a move, so the last move cannot be spent twice.</summary>
    int pendingMoves;

    float Now => World.FrameCount * World.FrameTime;

    bool TakesMoves => boardScript.GetTurn() > pendingMoves && !boardScript.IsClearNorma() && !boardScript.IsFreeze();

    /// <summary>The way from one cell towards another; a tie goes up or down.</summary>
    public static eDir CalcDir(int sx, int sy, int ex, int ey)
    {
        if (Math.Abs(ex - sx) > Math.Abs(ey - sy)) return ex > sx ? eDir.DIR_R : eDir.DIR_L;
        if (ey == sy) return eDir.DIR_NONE;
        return ey > sy ? eDir.DIR_D : eDir.DIR_U;
    }

    void FollowTouch()
    {
        if (World.Input.FirstTouch is not { Phase: TouchPhase.Began or TouchPhase.Ended } touch) return;

        // A gesture is forgotten at either end, so that its start never pairs up with some later release.
        var start = touchBegin;
        touchBegin = null;
        if (!TakesMoves) return;

        var point = World.MainCamera.ScreenToWorld(touch.Position);
        var cell = new strPoint(BoardManager.GetPanelX(point.X), BoardManager.GetPanelY(point.Y));
        if (touch.Phase == TouchPhase.Began) Press(point, cell);
        else if (start is not null) Lift(start, cell);
    }

    void Press(Vector2 point, strPoint cell)
    {
        int button = Hud.CheckUIButtons(point);
        if (button == MGUiManager.SettingsButton) OpenSettings();
        else if (button == MGUiManager.ExitButton) AskToQuit();
        else if (BoardManager.InArea(cell.m_x, cell.m_y))
        {
            (touchBegin, tapTime) = (cell, Now);
            OnCursor(cell.m_x, cell.m_y);
        }
    }

    void Lift(strPoint start, strPoint end)
    {
        var (x, y) = (start.m_x, start.m_y);
        var dir = CalcDir(x, y, end.m_x, end.m_y);
        if (dir == eDir.DIR_NONE)
        {
            Tap(start);
            return;
        }

        tapBegin = null;
        var (toX, toY) = BoardManager.Neighbour(x, y, dir);
        if (boardScript.IsMovable(x, y, dir)) Run(SwapStart(x, y, toX, toY));
        else if (boardScript.IsFlowable(x, y, dir)) Run(FlowStart(x, y, toX, toY));
    }

    void Tap(strPoint cell)
    {
        var (x, y) = (cell.m_x, cell.m_y);
        if (tapBegin is null || !tapBegin.IsAt(x, y) || Now - tapTime >= acceptDoubleTap)
        {
            (tapBegin, tapTime) = (cell, Now);
            return;
        }

        tapBegin = null;

        // A special that is still falling would not fire, and the move would be lost.
        if (!boardScript.IsGimmick(x, y) || boardScript.IsBusy(x, y)) return;
        ConsumeTurn();
        Run(TriggerStart(x, y));
    }

    void ExpireCursor()
    {
        if (m_cursor is null || Now - tapTime < acceptDoubleTap) return;
        OffCursor();
        tapBegin = null;
    }

    void OnCursor(int x, int y)
    {
        if (!boardScript.IsPanelExist(x, y)) OffCursor();
        else (m_cursor ??= cursorTemplates[0].Clone()).Position = BoardManager.Centre(x, y);
    }

    void OffCursor()
    {
        m_cursor?.Destroy();
        m_cursor = null;
    }

    void ConsumeTurn()
    {
        boardScript.DecTurn();
        Hud.UpdateTurn(boardScript.GetTurn());
    }

    void BeginMove()
    {
        boardScript.ClearHintObject();
        boardScript.ResetCombo();
        OffCursor();
        stasisWait = 0;
    }

    IEnumerator<Wait> SwapStart(int x1, int y1, int x2, int y2)
    {
        BeginMove();
        if (boardScript.IsGimmick(x1, y1) && boardScript.IsGimmick(x2, y2))
        {
            Sound.SfxPlay(eSfx.SWIPE);
            ConsumeTurn();
            yield return Run(boardScript.Merge(x2, y2, x1, y1, SwapTime));
            yield break;
        }

        pendingMoves++;
        yield return Run(Cross(x1, y1, x2, y2));
        pendingMoves--;
        int found = boardScript.Swap(x1, y1, x2, y2, judge: true);
        if (found == 0)
        {
            yield return Run(Cross(x1, y1, x2, y2));
            boardScript.Swap(x1, y1, x2, y2, judge: false);
            yield break;
        }

        ConsumeTurn();
        boardScript.EraseSwapped(found, x1, y1, x2, y2);
    }

    IEnumerator<Wait> Cross(int x1, int y1, int x2, int y2)
    {
        Sound.SfxPlay(eSfx.SWIPE);
        return boardScript.Cross(x1, y1, x2, y2, SwapTime);
    }

    IEnumerator<Wait> FlowStart(int x1, int y1, int x2, int y2)
    {
        BeginMove();
        Sound.SfxPlay(eSfx.SWIPE);
        yield return Run(boardScript.SwingBack(x1, y1, x2, y2, SwapTime));
    }

    IEnumerator<Wait> TriggerStart(int x, int y)
    {
        BeginMove();
        yield return Run(boardScript.Erase(x, y, eItem.ITEM_BLANK, popGimmick: false, bOne: true));
    }
}
