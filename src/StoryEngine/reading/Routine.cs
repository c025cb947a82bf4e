namespace Quillmere.StoryEngine;

/// <summary>What a routine waits for. It is asked at once, then in every frame.</summary>
delegate bool Until();

/// <summary>Runs an iterator as far as it will go in each frame.</summary>
sealed class Routine(IEnumerable<Until> steps)
{
    readonly IEnumerator<Until> steps = steps.GetEnumerator();
    Until awaited = () => true;

    public static Until NextFrame()
    {
        int asked = 0;
        return () => asked++ > 0;
    }

    /// <summary>False once it has run to its end.</summary>
    public bool Resume()
    {
        while (awaited())
        {
            if (!steps.MoveNext()) return false;
            awaited = steps.Current;
        }

        return true;
    }

    /// <summary>Waits for another iterator to run to its end.</summary>
    public static Until Run(IEnumerable<Until> steps)
    {
        var routine = new Routine(steps);
        return () => !routine.Resume();
    }
}
