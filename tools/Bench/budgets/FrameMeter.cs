using System.Diagnostics;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>
/// One frame's cost, in milliseconds. The update ends with the draw list; the whole also has the graphics work: drawing
/// into textures, uploading pictures and presenting.
/// </summary>
internal readonly record struct FrameCost(double Update, double Whole, bool WasDrawn, bool IsBehindFade);

/// <summary>Runs a player's frames through the program's own frame loop and window, and notes what they cost.</summary>
internal sealed class FrameMeter : IDisposable
{
    // Frames that nobody times are drawn just often enough for their textures to be loaded.
    const int HurriedFramesPerPicture = 20;

    readonly FrameLoop loop;
    readonly World world;
    List<FrameCost>? costs;

    public FrameMeter(GameWindow window, Player player)
    {
        world = player.World;
        loop = new FrameLoop(window, world);
        player.RunFrame = RunFrame;
    }

    /// <summary>Whether frames follow each other at once, rather than sixty times a second.</summary>
    public bool Hurries { get; set; }

    /// <summary>What all frames so far have allocated.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Sleeps through what is left of a frame.</summary>
    public static void RestAfter(long began)
    {
        var rest = TimeSpan.FromSeconds(World.FrameTime) - Stopwatch.GetElapsedTime(began);
        if (rest > TimeSpan.Zero) Thread.Sleep(rest);
    }

    public List<FrameCost> Record(Action play)
    {
        var recorded = costs = [];
        play();
        costs = null;
        return recorded;
    }

    public void Dispose() => loop.Dispose();

    void RunFrame()
    {
        var (allocated, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        loop.Update();
        var update = Stopwatch.GetElapsedTime(began);
        loop.DrawTextures();
        bool drawn = (!Hurries || world.FrameCount % HurriedFramesPerPicture == 0) && loop.Show();
        var whole = Stopwatch.GetElapsedTime(began);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;

        bool faded = UiManager.Exists && UiManager.instance.GetAllFade() > 0;
        costs?.Add(new FrameCost(update.TotalMilliseconds, whole.TotalMilliseconds, drawn, faded));
        if (!Hurries) RestAfter(began);
    }
}
