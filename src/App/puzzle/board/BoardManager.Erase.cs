using static Quillmere.App.Puzzle.eItem;
using static Quillmere.App.Puzzle.ePanel;

namespace Quillmere.App.Puzzle;

// What a hit does to a cell, and the combo that a cascade of matches runs up.
public sealed partial class BoardManager
{
    const float SemitonesPerOctave = 12;

    /// <summary>One semitone higher for each step of the combo.</summary>
    public static float CalcPitch(int combo) => combo < 2 ? 1 : MathF.Pow(2, (combo - 1) / SemitonesPerOctave);

    public void ResetCombo() => m_combo = 1;

    public int GetCombo() => m_combo;

    public int IncCombo() => ++m_combo;

    /// <summary>Erases the match through a cell, or with <paramref name="bOne"/> only that cell. A special fires.</summary>
    public IEnumerator<Wait> Erase(int x, int y, eItem pair_item, bool popGimmick, bool bOne)
    {
        EraseNow(x, y, pair_item, popGimmick, bOne);
        yield return Wait.Frame;
    }

    /// <summary>One hit: it breaks a layer of the cell's cover, or else takes out its piece without firing it.</summary>
    /// <returns>The kind that lay there.</returns>
    public eItem erase_HitPanel(int x, int y, float time)
    {
        if (!InArea(x, y) || !Cell(x, y).IsEnable()) return ITEM_BLANK;

        var kind = GetItem(x, y);
        bool wasOpen = IsOpen(x, y);
        erase_UnlockPanel(x, y);
        if (wasOpen)
        {
            DecItem(kind);
            VanishItem(x, y, time, 0);
        }

        return kind;
    }

    public void erase_UnlockPanel(int x, int y)
    {
        switch (GetPanel(x, y))
        {
            case PANEL_NORMAL when Rules.GetNorma(ITEM_BLANK) > 0:
                sys_CreatePanel(x, y, PANEL_OPENED);
                DecItem(ITEM_BLANK);
                break;
            case PANEL_LOCKED:
                BreakCover(x, y, PANEL_NORMAL, IceEffect, eSfx.BREAK_ICE);
                break;
            case PANEL_LOCKED2:
                BreakCover(x, y, PANEL_LOCKED, IceEffect, eSfx.BREAK_ICE);
                break;
            case PANEL_BLOCKED:
                BreakCover(x, y, PANEL_NORMAL, ChainEffect, eSfx.BREAK_CHAIN);
                break;
        }
    }

    /// <summary>Takes the piece out of its cell, which stays closed until the piece has shrunk away.</summary>
    public void VanishItem(int x, int y, float time, float delay)
    {
        if (PieceAt(x, y) is not { } piece) return;

        piece.SetScale(0, time, delay, deathbyzero: true);
        piece.PlaySe(CalcPitch(m_combo));
        ShowPop(x, y);

        var cell = Cell(x, y);
        (cell.m_watch, cell.m_watchx, cell.m_watchy) = (piece, x, y);
        cell.m_dispose = true;
        cell.m_shadow = cell.m_item;
        cell.m_reserve = ITEM_BLANK;
        cell.Empty();
    }

    /// <summary>Counts one piece, or one panel, towards the goals.</summary>
    public void DecItem(eItem item) => m_updateNorma |= Rules.DecItem(item);

    public void FadeInItem(int x, int y, float time, float delay) => PieceAt(x, y)?.SetFade(1, time, delay, deathbyzero: false);

    public void PopItem(int x, int y, float time, float delay) => PieceAt(x, y)?.SetScale(1, time, delay, deathbyzero: false);

    public void PopGimmick(Item? obj, float time, float delay)
    {
        if (!obj.IsAlive()) return;
        obj.SetFade(1, time, delay, deathbyzero: false);
        obj.SetScale(1, time, delay, deathbyzero: false);
    }

    void EraseMatch(int x, int y) => EraseNow(x, y, ITEM_BLANK, popGimmick: true, bOne: false);

    void EraseOne(int x, int y) => EraseNow(x, y, ITEM_BLANK, popGimmick: false, bOne: true);

    void EraseNow(int x, int y, eItem pair_item, bool popGimmick, bool bOne)
    {
        if (PieceAt(x, y) is not { } piece || !piece.IsStasis() || !Cell(x, y).IsEnable()) return;

        if (IsItemGimmick(GetItem(x, y))) HitSpecial(x, y, pair_item);
        else if (bOne) erase_HitPanel(x, y, animationTime);
        else HitMatch(x, y, popGimmick);
    }

    void HitSpecial(int x, int y, eItem pair_item)
    {
        // A special stays in view, reserved, while the collector that it went into runs. It must not fire a second time.
        if (Cell(x, y).IsReserved) return;

        if (IsOpen(x, y)) sys_InvokeGimmick(x, y, x, y, GetItem(x, y), pair_item, animationTime);
        else erase_UnlockPanel(x, y);
    }

    void HitMatch(int x, int y, bool popGimmick)
    {
        List<strPoint> match = [];
        var made = calc_CheckVanish(x, y, match);
        if (made == NoMatch) return;

        match.Add(new strPoint(x, y, GetItem(x, y)));
        foreach (var point in match) erase_HitPanel(point.m_x, point.m_y, animationTime);
        if (!popGimmick || !IsItemGimmick(made)) return;

        Cell(x, y).m_reserve = made;
        var special = CreatePiece(x, y, made);
        m_gimmick.Add(new strGimmicks(special, x, y, made));
        PopGimmick(special, animationTime, 0);
    }

    void BreakCover(int x, int y, ePanel below, int effect, eSfx sound)
    {
        sys_CreatePanel(x, y, below);
        sys_CreateEffect(effect, x, y);
        PlaySound(sound);
    }
}
