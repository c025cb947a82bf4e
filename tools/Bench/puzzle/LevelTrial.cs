using Quillmere.App.Puzzle;

namespace Quillmere.Bench;

/// <summary>
/// The bot's games on one level: how many moves each took, fewest first, with <see cref="Never"/> for a game not won.
/// </summary>
internal sealed record LevelTrial(int Id, int Limit, int[] Moves)
{
    public const int Never = 99;

    const double Ramp = 0.1;

    public eDifficulty Difficulty => (eDifficulty)(Id / 10000 - 1);

    /// <summary>The share of its games that the bot is meant to win over a whole difficulty.</summary>
    public double Aim => Difficulty switch
    {
        eDifficulty.EASY => 0.85,
        eDifficulty.MEDIUM => 0.60,
        _ => 0.35,
    };

    /// <summary>The same for this level alone: a difficulty starts out kinder than its aim and ends harsher.</summary>
    public double LevelAim => Aim + double.Lerp(Ramp, -Ramp, (Id - 1) % 100 / 99.0);

    public int Wins => Moves.Count(moves => moves <= Limit);

    /// <param name="mostMoves">Where to give a game up; null for the level's own limit.</param>
    public static LevelTrial Play(int id, int games, int seed, int? mostMoves = null)
    {
        using var table = new PuzzleTable(seed);
        table.Player.State.SetPlaySfx(false);
        table.Level.Init(id);
        int limit = table.Level.m_limit;
        var bot = new Bot(table, new Random(seed));
        int[] taken = [.. Enumerable.Range(0, games).Select(_ => bot.Play(id, mostMoves ?? limit) ?? Never).Order()];
        Console.WriteLine($"{id}  moves taken: {string.Join(' ', taken.Select(moves => moves == Never ? "-" : $"{moves}"))}");
        return new LevelTrial(id, limit, taken);
    }
}
