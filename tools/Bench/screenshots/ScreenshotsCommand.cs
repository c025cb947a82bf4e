/*
 * Walks through the program's sights and saves each as a PNG named after the sight and the
 * language. Without --window, Save runs one Sightseeing walk for each pair of language and leg,
 * and prints what Proofreader finds in each sight. With --window, SaveWindows runs one
 * WindowSightseeing for each language instead, and the chosen legs are not used. Both give the
 * walk a callback that saves the picture, and walks run in parallel, so output from different
 * walks may mix.
 */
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
        Option<bool> window = new("--window")
        {
            Description = "Instead, photograph the real program's window at what only a whole route or a real server brings.",
        };
        Command command = new("screenshots", "Saves a picture of every scene and dialog in each language.") { folder, languages, legs, window };
        command.SetAction(given =>
        {
            if (given.GetValue(window)) SaveWindows(given.GetValue(folder)!, given.GetValue(languages)!);
            else Save(given.GetValue(folder)!, given.GetValue(languages)!, given.GetValue(legs)!);
        });
        return command;
    }

    /// <summary>A few languages side by side, as each has a display and a program of its own.</summary>
    static void SaveWindows(DirectoryInfo folder, eLang[] languages)
    {
        const int WindowsAtOnce = 3;
        folder.Create();
        Parallel.ForEach(languages, new ParallelOptions { MaxDegreeOfParallelism = WindowsAtOnce }, language =>
            new WindowSightseeing(language, (picture, sight) =>
            {
                // The "window-" prefix keeps these apart from the pictures of Save, which may go
                // to the same folder.
                picture.Save(Path.Combine(folder.FullName, $"window-{sight}.{Sightseeing.CodeOf(language)}.png"));
                Console.WriteLine($"{sight} in {language}");
            }).Walk());
    }

    static void Save(DirectoryInfo folder, eLang[] languages, Sightseeing.Leg[] legs)
    {
        folder.Create();
        // Two languages and three legs make six walks.
        Parallel.ForEach(languages.SelectMany(_ => legs, (language, leg) => (language, leg)), walk =>
        {
            new Sightseeing(walk.language, SaveSight).Walk(walk.leg);

            void SaveSight(Player player, string sight)
            {
                // The leg is not in the name, so legs need sight names of their own, or one
                // picture would replace another.
                string name = $"{sight}.{Sightseeing.CodeOf(walk.language)}.png";
                player.Screenshot().Save(Path.Combine(folder.FullName, name));
                player.PauseRendering();
                foreach (string fault in Proofreader.Faults(player.World)) Console.WriteLine($"{name}: {fault}");
            }
        });
    }
}
