using System.CommandLine;

namespace Quillmere.Bench;

/// <summary>Sets the levels' move limits by the bot's games, and checks them by other games.</summary>
internal static class LevelCommands
{
    const string MovesFile = "content/levels/moves.txt";
    const int MostMoves = 60;

    // The bot knows the rules from the start. A person learns them in the first levels, and gets some moves to do so.
    const int LastLesson = 10007;
    const int LessonMoves = 5;

    /// <summary>How far a difficulty's share of wins may lie from its aim.</summary>
    const double Tolerance = 0.05;

    /// <summary>The rounds of games that a hard level gets before it counts as unwinnable.</summary>
    const int Rounds = 5;

    public static Command Limits() => new LongRun(defaultGames: 20).Command(
        "limits",
        $"Lets the bot play without a limit, and rewrites {MovesFile} so that it wins as often as it should.",
        (id, games) => LevelTrial.Play(id, games, seed: id, MostMoves),
        WriteLimits);

    public static Command Levels() => new LongRun(defaultGames: 10).Command(
        "levels",
        "Lets the bot play every level under its limit, on other seeds than set the limits.",
        Check,
        Judge);

    static (LevelTrial Trial, bool EverWon) Check(int id, int games)
    {
        var trials = Enumerable.Range(1, Rounds).Select(round => LevelTrial.Play(id, games, seed: round * 100_000 + id));
        var first = trials.First();
        return (first, first.Wins > 0 || trials.Skip(1).Any(trial => trial.Wins > 0));
    }

    static int Judge(List<(LevelTrial Trial, bool EverWon)> results)
    {
        bool fair = true;
        foreach (var rank in results.Select(result => result.Trial).GroupBy(trial => trial.Difficulty))
        {
            int games = rank.Sum(trial => trial.Moves.Length);
            double won = (double)rank.Sum(trial => trial.Wins) / games, aim = rank.First().Aim;
            Console.WriteLine(FormattableString.Invariant($"{rank.Key}: won {won:P1} of {games} games, aim {aim:P0}"));
            fair &= Math.Abs(won - aim) <= Tolerance;
        }

        int[] neverWon = [.. results.Where(result => !result.EverWon).Select(result => result.Trial.Id)];
        Console.WriteLine(neverWon is [] ? "Every level was cleared." : $"Never cleared: {string.Join(' ', neverWon)}");
        return fair && neverWon is [] ? 0 : 1;
    }

    static int WriteLimits(List<LevelTrial> trials)
    {
        var table = new MoveTable(MovesFile);
        int tooHard = 0;
        foreach (var trial in trials)
        {
            int limit = trial.Moves[Math.Max(0, (int)Math.Round(trial.LevelAim * trial.Moves.Length) - 1)];
            if (trial.Id <= LastLesson) limit += LessonMoves;
            if (limit > MostMoves)
            {
                Console.WriteLine($"{trial.Id} needs more than {MostMoves} moves: ease its design.");
                tooHard++;
            }

            table.Set(trial.Id, Math.Min(limit, MostMoves));
        }

        table.Save();
        return tooHard == 0 ? 0 : 1;
    }
}
