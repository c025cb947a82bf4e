namespace Quillmere.StoryEngine;

/// <summary>A number that eases to wherever it is sent.</summary>
sealed class Glide(float value = 0)
{
    float from;
    float elapsed;
    float duration;

    public float Value { get; private set; } = value;
    public float Target { get; private set; } = value;
    public bool AtRest => elapsed >= duration;

    /// <summary>Asking again for the same target does not start over.</summary>
    public void To(float target, float seconds)
    {
        if (target == Target) return;

        (from, Target, elapsed, duration) = (Value, target, 0, seconds);
        Step(0);
    }

    public void Jump(float target) => (Value, Target, elapsed, duration) = (target, target, 0, 0);

    public void Step(float seconds)
    {
        elapsed = MathF.Min(elapsed + seconds, duration);
        float t = elapsed / duration;
        Value = AtRest ? Target : float.Lerp(from, Target, t * t * (3 - 2 * t));
    }
}
