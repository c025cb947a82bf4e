using static Quillmere.App.Puzzle.eItem;
using static Quillmere.App.Puzzle.eMixed;

namespace Quillmere.App.Puzzle;

// What one special does when it fires, and what two do together.
public sealed partial class BoardManager
{
    const int BombRange = 5;
    const int WideBombRange = 9;
    const int LetterFlock = 3;

    /// <summary>How fast two merged specials vanish, as a share of <see cref="animationTime"/>.</summary>
    const float MergedVanishShare = 0.25f;

    const float BigBangTime = 1;
    const float BigBangFadeTime = 0.3f;
    const float BigBangHalfTurnTime = 0.1f;
    const float BigBangScale = 32;
    const int BigBangOrder = 5;

    /// <summary>The effect of two kinds, in either order. A kind that is no special adds nothing.</summary>
    public static eMixed calc_MixCheck(eItem gim1, eItem gim2) => (gim1 > gim2 ? (gim1, gim2) : (gim2, gim1)) switch
    {
        ( < ITEM_HLINE, _) => MIX_NONE,
        (var special, < ITEM_HLINE) => SINGLE_HLINE + (special - ITEM_HLINE),
        (ITEM_HLINE or ITEM_VLINE, _) => MIX_CROSS,
        (ITEM_LETTER, ITEM_HLINE) => MIX_DELAY_H,
        (ITEM_LETTER, ITEM_VLINE) => MIX_DELAY_V,
        (ITEM_LETTER, _) => MIX_FLYx3,
        (ITEM_BOMB, ITEM_LETTER) => MIX_DELAY_BOMB,
        (ITEM_BOMB, ITEM_BOMB) => MIX_WIDE_BOMB,
        (ITEM_BOMB, _) => MIX_WIDE_LINE,
        (_, ITEM_LETTER) => MIX_RND_LETTER,
        (_, ITEM_BOMB) => MIX_RND_BOMB,
        (_, ITEM_VANISH) => MIX_ALL,
        _ => MIX_RND_LINE,
    };

    /// <summary>The specials fired since <see cref="ClearFiredGimmickList"/>; the list itself, not a copy.</summary>
    public List<strFired> GetFiredGimmickList() => m_firedGimmick;

    public void ClearFiredGimmickList() => m_firedGimmick.Clear();

    /// <summary>Fires the effect of two kinds at a cell; the second cell is where the partner lies.</summary>
    /// <returns>Whether the firing cell was hit. A collector and the whole-board blast hit theirs when they end.</returns>
    public bool sys_InvokeGimmick(int x, int y, int x2, int y2, eItem im, eItem pair_item, float time)
    {
        var effect = calc_MixCheck(im, pair_item);
        bool hitAtOnce = im != ITEM_VANISH && pair_item != ITEM_VANISH;
        if (hitAtOnce)
        {
            Launch(effect, x, y);
            erase_HitPanel(x, y, time);
        }
        else if (effect == MIX_ALL)
        {
            Run(BigBang(x, y, x2, y2));
            VanishItem(x2, y2, 0, 0);
        }
        else
        {
            SetReserve(x, y, GetItem(x, y));
            sys_CreateGimmick_Vanish(x, y, x2, y2, im == ITEM_VANISH ? pair_item : im);
        }

        m_firedGimmick.Add(new strFired(x, y, effect));
        return hitAtOnce;
    }

    /// <summary>Erases the four neighbours of a cell, or with <paramref name="boost"/> all eight.</summary>
    public void EraseAround(int x1, int y1, bool boost)
    {
        EntryRensa(x1, y1);
        for (int y = y1 - 1; y <= y1 + 1; y++)
        {
            for (int x = x1 - 1; x <= x1 + 1; x++)
            {
                int steps = Math.Abs(x - x1) + Math.Abs(y - y1);
                if (steps == 0 || (steps > 1 && !boost) || !InArea(x, y)) continue;
                if (!Cell(x, y).IsEnable() || Cell(x, y).IsReserved || IsRensa(x, y)) continue;

                EntryRensa(x, y);
                EraseOne(x, y);
            }
        }
    }

    /// <summary>Slides the special of the second cell onto that of the first, and fires the two as one.</summary>
    public IEnumerator<Wait> Merge(int x1, int y1, int x2, int y2, float movetime)
    {
        eItem target = GetItem(x1, y1), moving = GetItem(x2, y2);
        float vanishTime = animationTime * MergedVanishShare;

        // A cascade may be going on, which must neither hit the target nor let it fall.
        Cell(x1, y1).m_busy = true;
        yield return Run(Move(x2, y2, x1, y1, movetime));
        while (IsMoving(x2, y2)) yield return Wait.Frame;
        Cell(x1, y1).m_busy = false;

        SetReserve(x1, y1, target);
        SetReserve(x2, y2, moving);
        if (sys_InvokeGimmick(x1, y1, x2, y2, target, moving, vanishTime)) erase_HitPanel(x2, y2, vanishTime);
    }

    /// <summary>Two vanish pieces together: the first swells over the screen, and then every cell is hit.</summary>
    public IEnumerator<Wait> BigBang(int x, int y, int x2, int y2)
    {
        HoldFreeze();
        PlaySound(eSfx.BIGBANG);
        if (PieceAt(x, y) is { } piece) Swell(piece.Node);
        yield return Wait.Seconds(BigBangTime);

        foreach (var (column, row) in Cells)
        {
            if (column == x || column == x2 || row == y || row == y2) erase_HitPanel(column, row, 0);
            else EraseOne(column, row);
        }

        yield return Wait.Frame;
        ReleaseFreeze();
    }

    static void Swell(Node piece)
    {
        piece.OnLayer(SortingLayers.FrontEffects, BigBangOrder);
        piece.ScaleTween().Ease(eScale.X, BigBangScale, BigBangTime, EASING_QUART);
        piece.ScaleTween().Ease(eScale.Y, BigBangScale, BigBangTime, EASING_QUART);
        piece.ColorTween().SetAnimation(eColor.A, 0, 0, BigBangFadeTime, BigBangTime - BigBangFadeTime, EASING_LINEAR, CALC_IN);
        piece.RotationTween().SetLoopAnimation(eRotation.Z, 180, BigBangHalfTurnTime);
    }

    void Launch(eMixed effect, int x, int y)
    {
        switch (effect)
        {
            case SINGLE_HLINE: sys_CreateGimmick_Hline(x, y); break;
            case SINGLE_VLINE: sys_CreateGimmick_Vline(x, y); break;
            case MIX_CROSS: LaunchCrosses(x, y, [0]); break;
            case MIX_WIDE_LINE: LaunchCrosses(x, y, [0, -1, 1]); break;
            case SINGLE_BOMB: sys_CreateGimmick_Bomb(x, y, BombRange); break;
            case MIX_WIDE_BOMB: sys_CreateGimmick_Bomb(x, y, WideBombRange); break;
            case SINGLE_LETTER: LaunchLetters(x, y, ITEM_BLANK); break;
            case MIX_DELAY_H: LaunchLetters(x, y, ITEM_HLINE); break;
            case MIX_DELAY_V: LaunchLetters(x, y, ITEM_VLINE); break;
            case MIX_DELAY_BOMB: LaunchLetters(x, y, ITEM_BOMB); break;
            case MIX_FLYx3: LaunchLetters(x, y, ITEM_BLANK, LetterFlock); break;
        }
    }

    void LaunchCrosses(int x, int y, ReadOnlySpan<int> offsets)
    {
        foreach (int offset in offsets)
        {
            sys_CreateGimmick_Hline(x, y + offset);
            sys_CreateGimmick_Vline(x + offset, y);
        }
    }

    void LaunchLetters(int x, int y, eItem carried, int count = 1)
    {
        EraseAround(x, y, boost: count > 1);
        for (int i = 0; i < count; i++) sys_CreateGimmick_Letter(x, y, carried);
    }
}
