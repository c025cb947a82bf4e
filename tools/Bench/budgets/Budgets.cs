/*
 * Measures start-up first, then a minimised window, then the screens and memory, and last the
 * needless redraws, putting the results into one table whose misses decide the exit code. The
 * static part launches separate programs; after that one window, player and frame meter are shared
 * by the instance methods, and the player's steps run through the meter. The meter's Hurries
 * switch separates frames that are timed at the real pace from frames that only have to pass
 * quickly. Every visit must end where the next can begin, since the same player goes on through
 * all of them.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>Measures frames, allocation, start-up and memory on a virtual display with software rendering.</summary>
internal sealed class Budgets(BudgetTable table, GameWindow window, Player player, FrameMeter meter)
{
    const int Megabyte = 1 << 20, Plenty = 900, SettleSeconds = 3, FramesInAMinute = 60 * World.FrameRate;

    static readonly WindowSize Size = new(CameraControll.DesignWidth, CameraControll.DesignHeight);

    /// <returns>The exit code: 1 if a budget is missed.</returns>
    public static int Measure(int rounds)
    {
        NativeHeap.KeepLargeBlocksApart();
        Console.WriteLine($"{Environment.ProcessorCount} cores, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        var table = new BudgetTable();
        // Taken before this process opens its own display and window, so that those do not compete
        // with the programs being timed.
        var start = StartUp.Measure(Size);
        table.AddTime("start to first frame", start.Program, start.Bare, factor: 3);

        using var display = new VirtualDisplay(Size);
        table.AddAmount("frames in a second, minimised", FramesWhileMinimised(display), most: 0, "");

        // The native libraries read the process's real environment, which .NET only keeps a copy of.
        foreach (var (name, value) in display.Environment) _ = setenv(name, value!, overwrite: 1);
        // Opened only after the loop above, so that the window lands on the virtual display that
        // the variables name.
        using var window = GameWindow.Open(Size);
        WarmUp.Start();
        using var player = Player.Returning(keys: Plenty, rubies: Plenty, golds: Plenty)
            .Owning(title: 1, [.. Enumerable.Range(1, 10)])
            .Owning(title: 2, [.. Enumerable.Range(1, 8)]);
        // The meter puts itself in as the player's way to run a frame. From here on, waiting,
        // dragging and stepping all go through the window.
        using var meter = new FrameMeter(window, player);
        var budgets = new Budgets(table, window, player, meter);
        foreach (var visit in Visit.All) budgets.MeasureScreen(visit);
        budgets.MeasureMemory(rounds);

        // Last, as its photographs would count as the app's memory.
        foreach (var visit in Visit.All) budgets.MeasureRedrawing(visit, display);

        Console.WriteLine(table.Misses == 0 ? "All budgets are met." : $"Budgets missed: {table.Misses}.");
        // Any number of misses becomes 1, and none stays 0.
        return Math.Sign(table.Misses);
    }

    /// <summary>
    /// Starts the real program on an empty data folder, so the language dialog is what it waits
    /// for. The first second after minimising lets frames already under way finish; only those
    /// counted in the following second are returned.
    /// </summary>
    static long FramesWhileMinimised(VirtualDisplay display)
    {
        using var data = new TemporaryFolder();
        using var player = new WindowPlayer(display, Size, data.Path);
        player.WaitForDialog<Dialog_lang>().Minimise();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        long before = player.Look().Frame;
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return player.Look().Frame - before;
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    /// <summary>The first visit is the one timed, as a player meets it: with code and pictures not yet loaded.</summary>
    void MeasureScreen(Visit visit)
    {
        // Real pace, since hurried frames mostly skip drawing and would make the times
        // meaningless.
        meter.Hurries = false;
        visit.Enter(player);
        // Only the visit's use is recorded, not the way in, and frames behind a fade are dropped.
        var frames = meter.Record(() => visit.Use(player)).FindAll(frame => !frame.IsBehindFade);
        // Measured anew for every screen, right after its frames, so that both were taken under a
        // similar load on the machine.
        double floor = Floor.Measure(window);
        // Frames that were not drawn are cheap and would pull the median down. The update runs in
        // every frame, so its percentile below takes them all.
        var drawn = frames.Where(frame => frame.WasDrawn).Select(frame => frame.Whole);
        var updates = frames.Select(frame => frame.Update);
        table.AddTime($"{visit.Name}: drawn frame, median", drawn.Percentile(50), floor, factor: 1.5);
        table.AddTime($"{visit.Name}: update and draw list, 99%", updates.Percentile(99), floor, factor: 0.25);
        table.AddTime($"{visit.Name}: longest frame", frames.Max(frame => frame.Whole), floor, factor: 4);

        // The minute at rest is about allocation and not time, so it need not last a real minute.
        // The baseline is read after the settling time, which keeps the cost of entering the
        // screen out of it.
        meter.Hurries = true;
        player.Wait(SettleSeconds);
        var (collections, bytes) = (GC.CollectionCount(2), meter.AllocatedBytes);
        player.Step(FramesInAMinute);
        double bytesAFrame = (double)(meter.AllocatedBytes - bytes) / FramesInAMinute;
        table.AddAmount($"{visit.Name}: allocation a frame at rest", bytesAFrame, most: 1023, "B");
        table.AddAmount($"{visit.Name}: gen-2 collections in a minute", GC.CollectionCount(2) - collections, most: 0, "");
        visit.Leave(player);
    }

    /// <summary>Counts the frames of two seconds at rest that were drawn although no pixel changed.</summary>
    void MeasureRedrawing(Visit visit, VirtualDisplay display)
    {
        visit.Enter(player);
        player.Wait(SettleSeconds);
        // Switched only after settling, because a hurried meter skips most pictures and would hide
        // needless ones.
        meter.Hurries = false;
        int needless = 0;
        // Empty at first, so the first drawn frame has nothing to equal and is never counted.
        byte[] shown = [];
        for (int frame = 0; frame < 2 * World.FrameRate; frame++)
        {
            if (!meter.Record(() => player.Step())[0].WasDrawn) continue;
            byte[] pixels = display.Photograph(Size).Pixels;
            if (pixels.SequenceEqual(shown)) needless++;
            shown = pixels;
        }

        table.AddAmount($"{visit.Name}: unchanged pictures drawn again", needless, most: 0, "");
        meter.Hurries = true;
        visit.Leave(player);
    }

    void MeasureMemory(int rounds)
    {
        // The list is built at once, as the rounds are played while it is enumerated, and the
        // lines below read it more than once.
        var held = Enumerable.Range(0, rounds).Select(_ => PlayRound()).ToList();
        int fifth = Math.Max(1, rounds / 5);
        // The first fifth is left out as warm-up. With 50 rounds, the median of rounds 41 to 50 is
        // compared with that of rounds 11 to 20. It takes at least two rounds: with one, the
        // earlier group is empty and the growth is not a number.
        double growth = held[^fifth..].Percentile(50) - held.Skip(fifth).Take(fifth).Percentile(50);
        // The peak covers the process's whole life up to here, not just these rounds.
        double peak = (double)Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
        table.AddAmount("memory: peak, with the server", peak, most: 450, "MB");
        table.AddAmount($"memory: growth over {rounds} rounds", growth, most: 15, "MB");
    }

    /// <returns>The megabytes that the process holds afterwards.</returns>
    double PlayRound()
    {
        foreach (var visit in Visit.All)
        {
            visit.Enter(player);
            visit.Leave(player);
        }

        return (double)Environment.WorkingSet / Megabyte;
    }
}
