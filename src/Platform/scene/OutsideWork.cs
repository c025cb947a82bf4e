using System.Collections.Concurrent;

namespace Quillmere.Platform;

/// <summary>The one door between other threads and the frame: results come in at the beginning of a later frame.</summary>
public sealed class OutsideWork
{
    readonly ConcurrentQueue<Action> inbox = new();
    readonly Queue<(Task Task, Action Deliver)> pending = new();
    readonly World world;

    internal OutsideWork(World world) => this.world = world;

    /// <summary>Has an action run on the frame thread in the next frame. May be called from any thread.</summary>
    public void Post(Action action) => inbox.Enqueue(action);

    /// <summary>Does work on another thread and hands its result to <paramref name="done"/> on the frame thread.</summary>
    /// <param name="failed">The result of work that threw. The exception is reported, but nobody is left waiting.</param>
    public void Start<T>(Func<Task<T>> work, Action<T> done, Func<Exception, T> failed)
    {
        var task = Task.Run(work);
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

    /// <summary>Blocks until all work has ended, so that a host on a virtual clock sees each take exactly one frame.</summary>
    public void WaitUntilIdle()
    {
        foreach (var (task, _) in pending) Task.WaitAny(task);
    }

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
