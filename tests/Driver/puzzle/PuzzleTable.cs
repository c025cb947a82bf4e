using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

/// <summary>The real board in an empty scene, without the controller, and a hand that makes moves on it.</summary>
public sealed class PuzzleTable : IDisposable
{
    const float SwapTime = 0.25f;

    public PuzzleTable(int seed = 1)
    {
        Player = Player.Backstage(options: new PlayerOptions { Seed = seed });
        Player.WaitUntil(() => MGAssetManager.instance.IsPrepared());
        MGSoundManager.Template.Clone();
    }

    public static IEnumerable<int> LevelIds =>
        Enumerable.Range(1, 3).SelectMany(rank => Enumerable.Range(rank * 10000 + 1, 100));

    public Player Player { get; }

    public BoardManager Board { get; private set; } = null!;

    public strLevel Level => Player.Get<MGParamManager>().m_level;

    /// <summary>Starts a game of a built-in level.</summary>
    public void Deal(int levelId) => Deal(level => level.Init(levelId));

    /// <summary>Starts a game of what <paramref name="load"/> loads. Its pieces are shown, but no frame has run.</summary>
    public void Deal(Func<strLevel, bool> load)
    {
        if (Board.IsAlive())
        {
            Board.CleanupScene();
            foreach (var node in new[] { Board.Node, Board.boardHolder, Board.edgeHolder }) node?.Destroy();
            Player.Step();
        }

        if (!load(Level)) throw new InvalidDataException($"{Level.GetResourceName()} does not load.");
        Board = Template.Of<BoardManager>().Clone();
        Board.SetupScene();
        foreach (var piece in Board.boardHolder!.FindAllBelow<Item>())
        {
            piece.SetAlpha(1);
            piece.SetScale(1);
        }
    }

    /// <summary>Runs frames until the board is at rest, at least one.</summary>
    public void Settle()
    {
        Player.Step();
        Player.WaitUntil(Board.IsBoardStasis, seconds: 300);
    }

    /// <summary>Begins the swap of a piece with its neighbour.</summary>
    public Routine Swipe(int x, int y, eDir dir)
    {
        var (toX, toY) = BoardManager.Neighbour(x, y, dir);
        Board.ResetCombo();
        bool merges = Board.IsGimmick(x, y) && Board.IsGimmick(toX, toY);
        return Board.Run(merges ? Board.Merge(toX, toY, x, y, SwapTime) : Swap(x, y, toX, toY));
    }

    /// <summary>Hits one cell, as a double tap on a special does.</summary>
    public void Hit(int x, int y) => Board.Run(Board.Erase(x, y, eItem.ITEM_BLANK, popGimmick: false, bOne: true));

    public void Dispose() => Player.Dispose();

    IEnumerator<Wait> Swap(int x1, int y1, int x2, int y2)
    {
        yield return Board.Run(Board.Cross(x1, y1, x2, y2, SwapTime));
        int found = Board.Swap(x1, y1, x2, y2, judge: true);
        if (found == 0)
        {
            yield return Board.Run(Board.Cross(x1, y1, x2, y2, SwapTime));
            Board.Swap(x1, y1, x2, y2, judge: false);
        }
        else Board.EraseSwapped(found, x1, y1, x2, y2);
    }
}
