/*
 * Builds three commands that share one way of running trials: side by side, with an exception
 * counted as a failure and printed without stopping the others. Requests makes its trials from the
 * paths that the legs of a tour ask for, while kills and touches make theirs from consecutive
 * seeds. A failed seeded trial is printed with the options that run it again alone. At the end the
 * commands print counts of what the trials met, and return 0 only if none failed.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Quillmere.App;

namespace Quillmere.Bench;

/// <summary>Long runs of the whole app under bad treatment: spoiled requests, kills and random touches.</summary>
internal static class FaultCommands
{
    const int FramesInScene = 4000, FramesInPassage = 600;

    /// <summary>The scenes in which there is little to touch.</summary>
    static readonly string[] Passages = [Scenes.Stop, Scenes.StoryDownload];

    static readonly Fault[] Faults = [Fault.ErrorStatus, Fault.TimeOut, Fault.LostReply, Fault.Garbage];
    /// <summary>
    /// This option and the seed are single objects put into several commands, and each action reads
    /// its value from its own parse result.
    /// </summary>
    static readonly Option<int> Jobs = new("--jobs") { Description = "Apps run side by side.", DefaultValueFactory = _ => 3 };
    static readonly Option<int> Seed = new("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };

    public static Command Requests()
    {
        Option<Leg[]> legs = new("--legs") { Description = "Only these legs of the tour.", AllowMultipleArgumentsPerToken = true };
        Option<Fault[]> faults = new("--faults") { DefaultValueFactory = _ => Faults, AllowMultipleArgumentsPerToken = true };
        Option<string> path = new("--path") { Description = "Only requests whose path holds this.", DefaultValueFactory = _ => "" };
        var command = new Command("requests", "Spoils each request of a tour, once and for good, and checks the ledger.")
        {
            legs, faults, path, Jobs,
        };
        command.SetAction(given =>
        {
            // No legs given, or an empty list, means every leg.
            var walked = given.GetValue(legs) is [_, ..] chosen ? chosen : Enum.GetValues<Leg>();
            // The legs are walked side by side but kept in their order, since the choice below
            // gives a file to the first leg that asks for it.
            var courses = walked.AsParallel().AsOrdered().WithDegreeOfParallelism(given.GetValue(Jobs))
                .Select(leg => (Leg: leg, Paths: RequestTrial.PathsOf(leg))).ToList();

            // An endpoint is tried in every leg that asks for it, a file only in the first.
            HashSet<string> files = [];
            // The query changes the set of files as it runs, so it must be enumerated only once,
            // as the spread below does. A file is added before the faults multiply it, so it still
            // gets every one of them. A path with the four default faults, each once and lasting,
            // makes 8 trials.
            var trials =
                from course in courses
                from asked in course.Paths
                where asked.Contains(given.GetValue(path)!) && (asked.EndsWith(".php", StringComparison.Ordinal) || files.Add(asked))
                from fault in given.GetValue(faults)!
                from lasting in (bool[])[false, true]
                select new RequestTrial(course.Leg, asked, fault, lasting);

            // A trial that passes returns how it ended, and these endings are counted by name.
            var (endings, failures) = RunAll([.. trials], given.GetValue(Jobs), trial => trial.Run());
            Print(endings.CountBy(ending => ending.ToString()));
            return failures;
        });
        return command;
    }

    public static Command Kills()
    {
        Option<int> tours = new("--tours") { Description = "Tours, with a kill in each leg.", DefaultValueFactory = _ => 12 };
        Option<bool> real = new("--real") { Description = "Kill the real program in a window instead, until --least kills." };
        Option<int> least = new("--least") { Description = "Kills of the real program.", DefaultValueFactory = _ => 100 };
        Option<bool> inside = new("--inside") { Description = "With --real, the program runs its own server, which dies with it." };
        var command = new Command("kills", "Kills the app at random moments, and looks for what was lost.")
        {
            tours, real, least, inside, Seed, Jobs,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(real))
            {
                return KillRealProgram(given.GetValue(least), given.GetValue(inside), given.GetValue(Seed), given.GetValue(Jobs));
            }

            // Done once, before the trials, and handed to every seed.
            var courses = KillTrial.Survey();
            var (results, failures) = RunSeeded(
                given.GetValue(Seed), given.GetValue(tours), "--tours 1", given.GetValue(Jobs), seed => KillTrial.Run(seed, courses));
            // Each tour returns a list of scenes, flattened here into one count over all tours.
            Print(results.SelectMany(scenes => scenes).CountBy(scene => scene));
            return failures;
        });
        return command;
    }

    /// <summary>Runs tours of the real program, a batch of them side by side at a time, until enough kills have struck.</summary>
    static int KillRealProgram(int least, bool inside, int seed, int jobs)
    {
        var stretches = RealKillTrial.Survey(inside);
        Console.WriteLine(string.Join(", ", stretches.Select(leg =>
            FormattableString.Invariant($"{leg.Key} {leg.Value.Length.TotalSeconds:0.0} s, {leg.Value.Requests} requests, {leg.Value.Writes} writes"))));
        // With one kill wanted and one job, the loop below runs a single seed at a time, which is
        // what repeating a failed tour needs.
        string alone = (inside ? "--real --inside" : "--real") + " --least 1 --jobs 1";
        List<Kill> kills = [];
        int failures = 0;
        // Each batch takes as many seeds as there are jobs, so no seed comes twice: from seed 1
        // with 3 jobs, the batches are 1 to 3, then 4 to 6. The number of kills is only looked at
        // between batches, so the total may pass the least. Failed tours return no result, and
        // their kills are not counted.
        for (int first = seed; kills.Count < least; first += jobs)
        {
            var (batch, failed) = RunSeeded(first, jobs, alone, jobs, one => RealKillTrial.Run(one, stretches, inside));
            kills.AddRange(batch.SelectMany(tour => tour));
            // Adds the batch's exit code, 0 or 1, so this counts batches with a failure and not
            // failed tours. Only whether it is zero matters.
            failures += failed;
        }

        Print(kills.CountBy(kill => $"{kill.Leg} {kill.Kind}"));
        Print(kills.CountBy(kill => kill.Scene));
        return failures == 0 ? 0 : 1;
    }

    public static Command Touches()
    {
        Option<int> rounds = new("--rounds") { Description = "Rounds of all scenes.", DefaultValueFactory = _ => 9 };
        var command = new Command("touches", "Touches every scene at random, and looks for exceptions.") { rounds, Seed, Jobs };
        command.SetAction(given =>
        {
            // One seed is one round through all scenes with the same trial, so a scene is met in
            // the state that the earlier ones left. Repeating a failure therefore takes the whole
            // round.
            var (trials, failures) = RunSeeded(given.GetValue(Seed), given.GetValue(rounds), "--rounds 1", given.GetValue(Jobs), seed =>
            {
                using var trial = new TouchTrial(seed);
                foreach (string scene in Scenes.Recipes.Keys) trial.Spend(scene, Passages.Contains(scene) ? FramesInPassage : FramesInScene);
                return trial;
            });
            // Adds up the frames of the same scene over all rounds that passed.
            Print(trials.SelectMany(trial => trial.Frames).AggregateBy(scene => scene.Key, 0, (sum, scene) => sum + scene.Value));
            var dialogs = trials.SelectMany(trial => trial.Dialogs).Distinct().Order(StringComparer.Ordinal);
            Console.WriteLine($"Dialogs met: {string.Join(", ", dialogs)}");
            return failures;
        });
        return command;
    }

    /// <summary>
    /// Runs one trial for each of <paramref name="count"/> seeds from <paramref name="first"/> on, and names each by the
    /// options that run it again alone: its seed, then <paramref name="alone"/>.
    /// </summary>
    static (List<TResult> Results, int ExitCode) RunSeeded<TResult>(
        int first, int count, string alone, int jobs, Func<int, TResult> run) =>
        RunAll([.. Enumerable.Range(first, count).Select(seed => new Seeded(seed, alone))], jobs, trial => run(trial.Seed));

    /// <summary>
    /// Runs the trials on up to the given number of threads. The results come back in no particular
    /// order and only from trials that passed, so they cannot be matched to the trials by position.
    /// </summary>
    static (List<TResult> Results, int ExitCode) RunAll<T, TResult>(List<T> trials, int jobs, Func<T, TResult> run)
    {
        ConcurrentBag<TResult> results = [];
        // Trials differ in length. Load balancing hands them out as threads come free, instead of
        // giving each thread a fixed share beforehand.
        Parallel.ForEach(Partitioner.Create(trials, loadBalance: true), new() { MaxDegreeOfParallelism = jobs }, trial =>
        {
            try
            {
                // A trial passes by returning, whatever it returns. The result is kept before the
                // line is printed, and printed only if it is an enum, as other results would not
                // read well there.
                var result = run(trial);
                results.Add(result);
                Console.WriteLine($"passed {trial}{(result is Enum ? $": {result}" : "")}");
            }
            catch (Exception fault)
            {
                Console.WriteLine($"FAILED {trial}: {fault}");
            }
        });
        Console.WriteLine($"{results.Count} of {trials.Count} runs passed.");
        // Every trial that threw is missing from the results, so equal counts mean that none
        // failed.
        return ([.. results], results.Count == trials.Count ? 0 : 1);
    }

    /// <summary>
    /// Its text is what the passed and failed lines show, such as "--seed 7 --tours 1", ready to be
    /// given to the command again.
    /// </summary>
    readonly record struct Seeded(int Seed, string Alone)
    {
        public override string ToString() => $"--seed {Seed} {Alone}";
    }

    /// <summary>
    /// Sorts by name, character by character, so that the order does not depend on the machine's
    /// language. The total is appended after sorting and so stays last.
    /// </summary>
    static void Print(IEnumerable<KeyValuePair<string, int>> counts)
    {
        foreach (var (name, count) in counts.OrderBy(row => row.Key, StringComparer.Ordinal).Append(new("in all", counts.Sum(row => row.Value))))
        {
            Console.WriteLine($"{name,-24}{count,8}");
        }
    }
}
