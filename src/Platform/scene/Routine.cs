namespace Quillmere.Platform;

/// <summary>A running iterator. Yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, Steps) = (owner, steps);

    public bool IsDone { get; internal set; }

    internal Component Owner { get; }
    internal IEnumerator<Wait> Steps { get; }
    internal long DueFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal bool IsStepping { get; set; }
    internal List<Routine>? Waiters { get; set; }

    /// <summary>Ends the routine where it waits, running its <c>finally</c> blocks.</summary>
    public void Stop() => Owner.World.Routines.Stop(this);
}
