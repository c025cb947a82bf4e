/*
 * Start runs a routine up to its first wait. It then sits either in the queue with a due frame or
 * among the Waiters of the routine it awaits, until ResumeDue or the end of that routine resumes
 * it. An ended routine leaves through Retire, which disposes its iterator and releases its
 * waiters.
 */
namespace Quillmere.Platform;

/// <summary>Resumes routines once a frame, in the order in which they began to wait.</summary>
internal sealed class RoutineScheduler(World world)
{
    readonly List<Routine> running = [];
    readonly List<Routine?> queue = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps) { IsDone = owner.IsDestroyed };
        if (routine.IsDone) return routine;
        running.Add(routine);
        Resume(routine);
        return routine;
    }

    public void ResumeDue()
    {
        // The count is fixed first, so what is enqueued during the pass waits for a later one.
        // Slots are emptied, not removed, to keep the indices valid.
        for (int i = 0, count = queue.Count; i < count; i++)
        {
            if (queue[i] is not { } routine || routine.DueFrame > world.FrameCount) continue;
            queue[i] = null;
            Resume(routine);
        }

        queue.RemoveAll(static routine => routine is null or { IsDone: true });
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;

        // An iterator cannot be disposed from inside itself; Resume sees the flag when the step returns.
        if (!routine.IsStepping) Retire(routine, waitersGoOnNow: false);
    }

    public void StopAllOf(Component owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            // Stopping one routine can run finally blocks that stop others and shrink the list.
            if (i < running.Count && running[i].Owner == owner) Stop(running[i]);
        }
    }

    void Resume(Routine routine)
    {
        // A routine stopped while waiting can still be queued or listed as a waiter.
        if (routine.IsDone) return;
        routine.IsStepping = true;
        try
        {
            routine.IsDone |= !StepUntilItWaits(routine);
        }
        catch (Exception fault)
        {
            routine.IsDone = true;
            world.ReportFault(fault);
        }

        routine.IsStepping = false;
        if (routine.IsDone) Retire(routine, waitersGoOnNow: true);
    }

    bool StepUntilItWaits(Routine routine)
    {
        while (routine.Condition?.Invoke() ?? true)
        {
            // A step that stopped its own routine ends it, even if it yielded again.
            if (!routine.Steps.MoveNext() || routine.IsDone) return false;
            var wait = routine.Steps.Current;
            routine.Condition = wait.Condition;
            // A new condition is tested at once, and a finished routine is no wait: both loop
            // within this frame.
            if (wait.Condition is not null || wait.Routine is { IsDone: true }) continue;

            if (wait.Routine is { } awaited) (awaited.Waiters ??= []).Add(routine);
            else Enqueue(routine, wait.Frames);
            return true;
        }

        // The condition stays set and is asked again next frame.
        Enqueue(routine, frames: 1);
        return true;
    }

    void Enqueue(Routine routine, int frames)
    {
        // In frame 10, a wait of 3 is due in frame 13, and one of 0 in frame 11.
        routine.DueFrame = world.FrameCount + Math.Max(1, frames);
        queue.Add(routine);
    }

    // A routine is often stopped because its scene is being torn down, which is no moment for its waiters to run.
    void Retire(Routine routine, bool waitersGoOnNow)
    {
        running.Remove(routine);
        try
        {
            routine.Steps.Dispose();
        }
        catch (Exception fault)
        {
            world.ReportFault(fault);
        }

        if (routine.Waiters is null) return;
        foreach (var waiter in routine.Waiters)
        {
            if (waitersGoOnNow) Resume(waiter);
            else Enqueue(waiter, frames: 1);
        }
    }
}
