using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

/// <summary>Touches the real play scene at random, without waiting for the board.</summary>
public sealed class Monkey(int seed) : IDisposable
{
    const int Gestures = 150;
    const int LongestPause = 4;
    const int MostGifts = 25;

    /// <summary>As moves and as a goal, it keeps the game from ending.</summary>
    const int OutOfReach = 999;

    readonly Player player = Player.MiniGameBackstage(options: new PlayerOptions { Seed = seed });
    readonly Random random = new(seed);

    /// <summary>Plays one game, and throws when it faults, never comes to rest or ends with pieces and cells at odds.</summary>
    public void Play(int levelId)
    {
        Begin(levelId);
        for (int i = 0; i < Gestures; i++)
        {
            player.Step(random.Next(LongestPause));
            var (x, y) = random.OneOf(BoardManager.Cells);
            if (player.Board.IsGimmick(x, y) && random.Next(3) == 0) player.DoubleTap(x, y);
            else Flick(x, y, (eDir)random.Next(4));
        }

        player.Wait(1);
        player.WaitUntil(() => player.Board.IsBoardStasis() && player.Board.IsShuffleDone(), seconds: 300);
        player.Wait(0.1f);
        if (BoardAudit.Faults(player.Board) is [_, ..] faults) throw new InvalidOperationException(string.Join('\n', faults));
    }

    public void Dispose() => player.Dispose();

    void Begin(int levelId)
    {
        player.Get<MGUiManager>().Clear();
        var level = player.MiniGame.m_level;
        level.Init(levelId);
        level.m_turn = level.m_norma[1] = level.m_left[1] = OutOfReach;

        // Random swipes seldom make a special, and specials are where things go wrong.
        for (int gifts = random.Next(MostGifts); gifts > 0; gifts--)
        {
            level.m_item[random.Next(level.m_item.Length)] = random.Next((int)eItem.ITEM_HLINE, (int)eItem.ITEM_MAX);
        }

        player.World.LoadScene(Scenes.MiniGamePlay);
        player.Step();
        player.WaitUntil(() => GameManager.Exists && GameManager.instance.IsPlaying);
    }

    void Flick(int x, int y, eDir dir)
    {
        var (toX, toY) = BoardManager.Neighbour(x, y, dir);
        player.Drag(Player.PlaceOfCell(x, y), Player.PlaceOfCell(toX, toY), frames: 1);
    }
}
