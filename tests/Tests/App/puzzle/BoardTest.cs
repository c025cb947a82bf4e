using Quillmere.App.Puzzle;
using Quillmere.ContentBuilder;

namespace Quillmere.Tests.PuzzleTests;

/// <summary>
/// Tests on boards that are written out from the top left, rows parted by "/". Pieces are 1 to 6, the specials h v l b p,
/// "_" for an empty cell and "." for no cell. Covers are written as in the level patterns.
/// </summary>
public abstract class BoardTest : IDisposable
{
    protected const int Plenty = 500;

    const string Letters = "_123456hvlbp";

    protected PuzzleTable Table { get; } = new();

    protected BoardManager Board => Table.Board;

    protected Player Player => Table.Player;

    public void Dispose()
    {
        Table.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A whole board on which no swap matches, with some pieces put in.</summary>
    protected static string Lattice(params (int X, int Y, char Piece)[] placed) => string.Join('/', BoardManager.Cells
        .Select(cell => placed.Where(at => (at.X, at.Y) == cell).Select(at => at.Piece)
            .FirstOrDefault(Letters[1 + (cell.X + 2 * cell.Y) % 5]))
        .Chunk(BoardManager.panel_width)
        .Select(row => new string(row)));

    /// <summary>Deals a board with <see cref="Plenty"/> of every goal. Nothing is refilled unless asked for.</summary>
    protected void Deal(string pieces, string covers = "", bool refill = false, int panelGoal = Plenty, int moves = 20)
    {
        var layout = new LevelBoard();
        foreach (var (x, y, letter) in Read(pieces)) layout[x, y] = new Cell(Panel.Plain, Math.Max(0, Letters.IndexOf(letter)));
        foreach (var (x, y, letter) in Read(covers)) layout[x, y] = layout[x, y] with { Panel = Cell.Of(letter)!.Value.Panel };
        int[] goals = [panelGoal, .. Enumerable.Repeat(Plenty, strLevel.MostColours)];
        Table.Deal(level => level.Init(10001) && level.Load(new Level(0, layout, strLevel.MostColours, goals, moves).ToBytes()));

        if (!refill) Array.Fill(Table.Level.m_droppos, -1);
        foreach (var (x, y, _) in Read(pieces).Where(cell => cell.Letter == '_'))
        {
            var cell = Board.m_item[BoardManager.GetIndex(x, y)];
            cell.m_rItem!.Kill();
            cell.Empty();
        }
    }

    /// <summary>The pieces on the board, written as they are dealt.</summary>
    protected string Pieces() => Write((x, y) => Board.IsPanelExist(x, y) ? Letters[(int)Board.GetItem(x, y)] : '.');

    protected string Covers() => Write((x, y) => ".-oiIcX"[(int)Board.GetPanel(x, y)]);

    protected int Gathered(eItem kind) => Plenty - Board.GetLeftItem(kind);

    protected eMixed[] Fired() => [.. Board.GetFiredGimmickList().Select(fired => fired.m_gimmick)];

    protected (int X, int Y)[] Lit() =>
        [.. BoardManager.Cells.Where(cell => Board.GetPanel(cell.X, cell.Y) == ePanel.PANEL_OPENED)];

    /// <summary>Waits for the board to rest, and then for what vanished to be gone.</summary>
    protected void SettleSoundly()
    {
        Table.Settle();
        Player.Wait(0.1f);
        Assert.Empty(BoardAudit.Faults(Board));
    }

    protected void Swipe(int x, int y, eDir dir)
    {
        var swap = Table.Swipe(x, y, dir);
        Player.WaitUntil(() => swap.IsDone);
    }

    static IEnumerable<(int X, int Y, char Letter)> Read(string rows) => rows.Split('/')
        .SelectMany((row, y) => row.Select((letter, x) => (X: x, Y: y, Letter: letter)))
        .Where(cell => cell.Letter != '.');

    static string Write(Func<int, int, char> letterAt) => string.Join('/', BoardManager.Cells
        .Chunk(BoardManager.panel_width)
        .Select(row => string.Concat(row.Select(cell => letterAt(cell.X, cell.Y))).TrimEnd('.'))).TrimEnd('/');
}
