/*
 * Queues all rendering work as tasks for one background thread and blocks the caller until its
 * task ends. Follow draws a frame's textures; Take then draws the screen and reads it back.
 */
using System.Collections.Concurrent;

namespace Quillmere.Driver;

/// <summary>The real renderer without a display. All studios share one thread, as they share one OpenGL context.</summary>
public sealed class Studio : IDisposable
{
    static readonly WindowSize Size = new(CameraControll.DesignWidth, CameraControll.DesignHeight);
    /// <summary>
    /// Lazy, so the first studio's job opens it on the OpenGL thread; disposing a studio leaves it
    /// open.
    /// </summary>
    static readonly Lazy<GameWindow> Window = new(() => GameWindow.OpenUnseen(Size));
    static readonly BlockingCollection<Task> Jobs = StartThread();

    readonly Renderer renderer = OnGlThread(() => new Renderer(Window.Value.Gl));

    /// <summary>Draws what the frame puts into textures; it must see every frame.</summary>
    public void Follow(DrawList list) => OnGlThread(() => renderer.DrawTextures(list));

    public Screenshot Take(DrawList list) => OnGlThread(() =>
    {
        renderer.DrawScreen(list, new Rect(0, 0, Size.Width, Size.Height));
        return new Screenshot(Size, renderer.ReadScreen(Size));
    });

    public void Dispose() => OnGlThread(renderer.Dispose);

    static BlockingCollection<Task> StartThread()
    {
        var jobs = new BlockingCollection<Task>();
        new Thread(() =>
        {
            // A job's exception stays in its task, so the loop goes on to the next job.
            foreach (var job in jobs.GetConsumingEnumerable()) job.RunSynchronously();
        })
        { IsBackground = true, Name = "OpenGL" }.Start();
        return jobs;
    }

    static void OnGlThread(Action work) => OnGlThread(() =>
    {
        work();
        return true;
    });

    static T OnGlThread<T>(Func<T> work)
    {
        var job = new Task<T>(work);
        Jobs.Add(job);
        // Rethrows the job's own exception, unwrapped. Calling this from inside a job would
        // deadlock, the thread waiting for itself.
        return job.GetAwaiter().GetResult();
    }
}
