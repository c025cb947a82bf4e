using System.CommandLine;
using Quillmere.App;

namespace Quillmere.Bench;

/// <summary>Saves every sight of the tour as the real renderer draws it, for a person to look through.</summary>
internal static class ScreenshotsCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures go, as SIGHT.LANGUAGE.png." };
        Option<eLang[]> languages = new("--language")
        {
            Description = "Only this language.",
            DefaultValueFactory = _ => Sightseeing.Languages,
        };
        Option<Sightseeing.Leg[]> legs = new("--leg")
        {
            Description = "Only this part of the walk.",
            DefaultValueFactory = _ => Enum.GetValues<Sightseeing.Leg>(),
        };
        Command command = new("screenshots", "Saves a picture of every scene and dialog in each language.") { folder, languages, legs };
        command.SetAction(given => Save(given.GetValue(folder)!, given.GetValue(languages)!, given.GetValue(legs)!));
        return command;
    }

    static void Save(DirectoryInfo folder, eLang[] languages, Sightseeing.Leg[] legs)
    {
        folder.Create();
        Parallel.ForEach(languages.SelectMany(_ => legs, (language, leg) => (language, leg)), walk =>
        {
            new Sightseeing(walk.language, SaveSight).Walk(walk.leg);

            void SaveSight(Player player, string sight)
            {
                string name = $"{sight}.{Sightseeing.CodeOf(walk.language)}.png";
                player.Screenshot().Save(Path.Combine(folder.FullName, name));
                player.PauseRendering();
                foreach (string fault in Proofreader.Faults(player.World)) Console.WriteLine($"{name}: {fault}");
            }
        });
    }
}
