/*
 * Launches the real program and the bare window in turn, each on a fresh virtual display, and
 * polls the display's pixels until they differ from the empty desktop. Both are timed in the same
 * way, so the bare time can serve as the program's floor.
 */
using System.Diagnostics;
using Quillmere.Desktop;

namespace Quillmere.Bench;

/// <summary>Times processes from their launch until their first frame is in the display's pixels.</summary>
internal static class StartUp
{
    const int Runs = 7;

    /// <returns>The medians, in milliseconds.</returns>
    public static (double Program, double Bare) Measure(WindowSize size)
    {
        using var data = new TemporaryFolder();
        string[] bare = [typeof(BareWindow).Assembly.Location, BareWindow.Argument];
        string[] options = ["--data", data.Path, "--size", $"{size.Width}x{size.Height}"];
        // The two kinds alternate, so that a change in the machine's load touches both. The list
        // keeps the results; without it, each median below would launch everything again.
        var runs = Enumerable.Range(0, Runs).Select(_ => (
            Program: Time(size, display => RealProgram.Start(display.Environment, options)),
            Bare: Time(size, display => new ChildProcess("dotnet", bare, display.Environment)))).ToList();
        return (runs.Select(run => run.Program).Percentile(50), runs.Select(run => run.Bare).Percentile(50));
    }

    static double Time(WindowSize size, Func<VirtualDisplay, ChildProcess> launch)
    {
        using var display = new VirtualDisplay(size);
        // Photographed before the launch, as the picture to compare with. The clock starts
        // afterwards, so making the display costs nothing.
        var desktop = Corner();
        var clock = Stopwatch.StartNew();
        using var program = launch(display);
        while (Corner().SequenceEqual(desktop))
        {
            if (program.HasExited || clock.Elapsed > ChildProcess.Patience) throw program.Failure("draws nothing");
            Thread.Sleep(1);
        }

        return clock.Elapsed.TotalMilliseconds;

        byte[] Corner() => display.Photograph(new WindowSize(4, 4)).Pixels;
    }
}
