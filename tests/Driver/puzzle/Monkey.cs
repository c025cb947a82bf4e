using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

/// <summary>Swipes and taps at random, without waiting for the board.</summary>
public sealed class Monkey(int seed) : IDisposable
{
    const int Gestures = 120;
    const int LongestPause = 8;
    const int MostGifts = 25;

    readonly PuzzleTable table = new(seed);
    readonly Random random = new(seed);

    /// <summary>Plays one game, and throws when it faults, never comes to rest or ends with pieces and cells at odds.</summary>
    public void Play(int levelId)
    {
        table.Deal(level => level.Init(levelId) && AddSpecials(level));
        var board = table.Board;
        for (int i = 0; i < Gestures; i++)
        {
            table.Player.Step(random.Next(1, LongestPause));
            table.Player.WaitUntil(() => !board.IsFreeze());
            var (x, y) = random.OneOf(BoardManager.Cells);
            var dir = (eDir)random.Next(4);
            if (board.IsGimmick(x, y) && random.Next(3) == 0) table.Hit(x, y);
            else if (board.IsMovable(x, y, dir)) table.Swipe(x, y, dir);
        }

        table.Player.Wait(1);
        table.Settle();
        table.Player.Wait(1);
        if (BoardAudit.Faults(board) is [_, ..] faults) throw new InvalidOperationException(string.Join('\n', faults));
    }

    public void Dispose() => table.Dispose();

    /// <summary>Random swipes seldom make a special, and specials are where things go wrong.</summary>
    bool AddSpecials(strLevel level)
    {
        for (int gifts = random.Next(MostGifts); gifts > 0; gifts--)
            level.m_item[random.Next(level.m_item.Length)] = random.Next((int)eItem.ITEM_HLINE, (int)eItem.ITEM_MAX);
        return true;
    }
}
