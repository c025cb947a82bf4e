/*
 * Spends the remaining moves one at a time, each on a special that replaces a drawn open, plain
 * piece. PopBonusGimmick is a coroutine that pauses after each move and keeps m_popGimmick set
 * until the last pause is over.
 */
using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.App.Puzzle;

// After a clear, the moves that are left become specials.
public sealed partial class BoardManager
{
    const int BonusCellTries = 50;
    const float FirstBonusPause = 0.25f;
    const float LastBonusPause = 0.5f;

    // After every few specials the rhythm quickens and the sound rises.
    const int BonusesPerStep = 3;
    const float BonusQuickening = 0.8f;
    const float BonusPitchStep = 0.1f;

    /// <summary><see cref="PopBonusGimmick"/> is running.</summary>
    public bool IsPopGimmick() => m_popGimmick;

    public IEnumerator<Wait> PopBonusGimmick()
    {
        float speed = FirstBonusPause, pitch = 1;
        int cnt = 0;
        m_popGimmick = true;
        while (GetTurn() > 0)
        {
            cnt++;
            if (DrawCell(BonusCellTries, HoldsOpenPlainPiece) is var (gx, gy))
            {
                PopGimmick(ReplacePiece(gx, gy, DrawBonusKind()), 0, 0);
                // IsBoardStasis reports a moving board while this is set; SettlePieces clears it
                // once it has dealt with the piece.
                Cell(gx, gy).m_moved = true;
                PlaySound(eSfx.GIM_POP, pitch);
                // If each draw finds a cell, the pause after the third special is already 0.25 *
                // 0.8 = 0.2, and the fourth sounds at pitch 1.1.
                if (cnt >= BonusesPerStep) (cnt, speed, pitch) = (0, speed * BonusQuickening, pitch + BonusPitchStep);
            }

            // The move is spent even when no cell was found; otherwise a board without a fitting
            // piece would keep the loop running for ever.
            DecTurn();
            yield return Wait.Seconds(speed);
        }

        yield return Wait.Seconds(LastBonusPause);
        m_popGimmick = false;
    }

    eItem DrawBonusKind() => GetRandom(0, 10) switch
    {
        < 5 => usr_GetLineGimmick(),
        < 8 => ITEM_LETTER,
        _ => ITEM_BOMB,
    };
}
