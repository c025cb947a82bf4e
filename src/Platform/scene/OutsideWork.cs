using System.Collections.Concurrent;

namespace Quillmere.Platform;

/// <summary>The one door between other threads and the frame: results come in at the beginning of a later frame.</summary>
public sealed class OutsideWork
{
    readonly ConcurrentQueue<Action> inbox = new();
    readonly Queue<(Task Task, Action Deliver)> pending = new();
    readonly World world;

    // Writes follow one another, and work that starts later waits for them: nothing leaves the process ahead of what
    // was saved before it, so a kill at any moment finds the disk no further behind than the server.
    Task writing = Task.CompletedTask;

    // How often a host on a virtual clock looks again at requests that it holds back; the program has none.
    static readonly TimeSpan HeldPoll = TimeSpan.FromMilliseconds(5);

    internal OutsideWork(World world) => this.world = world;

    /// <summary>Has an action run on the frame thread in the next frame. May be called from any thread.</summary>
    public void Post(Action action) => inbox.Enqueue(action);

    /// <summary>Does work on another thread and hands its result to <paramref name="done"/> on the frame thread.</summary>
    /// <param name="failed">The result of work that threw. The exception is reported, but nobody is left waiting.</param>
    public void Start<T>(Func<Task<T>> work, Action<T> done, Func<Exception, T> failed)
    {
        var task = writing.IsCompleted ? Task.Run(work) : writing.ContinueWith(_ => work(), TaskScheduler.Default).Unwrap();
        pending.Enqueue((task, () => done(Result())));

        T Result()
        {
            try
            {
                return task.GetAwaiter().GetResult();
            }
            catch (Exception fault)
            {
                world.ReportFault(fault);
                return failed(fault);
            }
        }
    }

    /// <summary>Writes to the disk on another thread, after the writes before it, so that no frame waits for the disk.</summary>
    /// <param name="refused">Hears on the frame thread of a disk that refused.</param>
    public void Write(Action write, Action<Exception> refused)
    {
        var task = writing = writing.ContinueWith(_ => write(), TaskScheduler.Default);
        pending.Enqueue((task, Deliver));

        void Deliver()
        {
            if (task.Exception?.InnerException is not { } problem) return;
            if (problem is IOException or UnauthorizedAccessException) refused(problem);
            else world.ReportFault(problem);
        }
    }

    /// <summary>
    /// Blocks until all work has ended, so that a host on a virtual clock sees each take exactly one frame. Only such hosts
    /// call it; the program, on the real clock, never does.
    /// </summary>
    /// <param name="held">
    /// How many requests under way the host holds back on purpose, as a silent server would, for as long as its clock
    /// says: the wait ends once all other work has.
    /// </param>
    public void WaitUntilIdle(Func<int>? held = null)
    {
        while (true)
        {
            var running = pending.Select(work => work.Task).Where(task => !task.IsCompleted).ToArray();
            if (running.Length <= (held?.Invoke() ?? 0)) return;
            Task.WaitAny(running, held is null ? Timeout.InfiniteTimeSpan : HeldPoll);
        }
    }

    /// <summary>Blocks until everything has been written.</summary>
    public void FinishWriting() => Task.WaitAny(writing);

    internal void Deliver()
    {
        int posted = inbox.Count;
        for (int left = pending.Count; left > 0; left--)
        {
            var work = pending.Dequeue();
            if (work.Task.IsCompleted) world.Guard(work.Deliver);
            else pending.Enqueue(work);
        }

        for (; posted > 0 && inbox.TryDequeue(out var action); posted--) world.Guard(action);
    }
}
