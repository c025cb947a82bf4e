using System.Collections.Concurrent;
using System.CommandLine;

namespace Quillmere.Bench;

/// <summary>What the commands that play thousands of games share: their options, and their use of several cores.</summary>
internal sealed class LongRun(int defaultGames)
{
    readonly Option<int> games = new("--games") { Description = "Games on each level.", DefaultValueFactory = _ => defaultGames };
    readonly Option<int> jobs = new("--jobs") { Description = "Games played side by side.", DefaultValueFactory = _ => 3 };
    readonly Option<int[]> only =
        new("--only") { Description = "Ids of the levels to play.", AllowMultipleArgumentsPerToken = true };

    /// <summary>A command that plays every level, and makes its exit code of the results, which are in level order.</summary>
    /// <param name="play">Takes a level's id and the number of games.</param>
    public Command Command<T>(string name, string description, Func<int, int, T> play, Func<List<T>, int> conclude)
    {
        var command = new Command(name, description) { games, jobs, only };
        command.SetAction(given =>
        {
            int[] levels = given.GetValue(only) is [_, ..] chosen ? chosen : [.. PuzzleTable.LevelIds];
            var results = new T[levels.Length];
            Parallel.ForEach(
                Partitioner.Create(levels.Index().ToList(), loadBalance: true),
                new ParallelOptions { MaxDegreeOfParallelism = given.GetValue(jobs) },
                level => results[level.Index] = play(level.Item, given.GetValue(games)));
            return conclude([.. results]);
        });
        return command;
    }
}
