using System.CommandLine;
using Quillmere.Bench;

RootCommand bench = new("Measures Quillmere.")
{
    LevelCommands.Levels(),
    LevelCommands.Limits(),
    RandomGamesCommand.Create(),
};
return bench.Parse(args).Invoke();
