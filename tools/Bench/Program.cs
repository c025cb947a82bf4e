using System.CommandLine;
using Quillmere.Bench;

// Before anything else, so that the floor of the start-up time pays for nothing but its window.
if (args is [BareWindow.Argument]) return BareWindow.Show();

var rounds = new Option<int>("--rounds")
{
    Description = "Rounds of all scenes for the memory budget.",
    DefaultValueFactory = _ => 50,
};
RootCommand bench = new("Measures Quillmere. Without a command: its budgets of time and memory.")
{
    rounds,
    LevelCommands.Levels(),
    LevelCommands.Limits(),
    RandomGamesCommand.Create(),
    FaultCommands.Requests(),
    FaultCommands.Kills(),
    FaultCommands.Touches(),
    ScreenshotsCommand.Create(),
    ServerCommand.Create(),
};
bench.SetAction(parsed => Budgets.Measure(Math.Max(2, parsed.GetValue(rounds))));
return bench.Parse(args).Invoke();
