namespace Quillmere.Platform;

/// <summary>Takes the touches that land on the <see cref="Widget"/> of its node.</summary>
public abstract class Control : Component
{
    protected internal virtual void OnPress(Vector2 screen) { }

    /// <param name="inside">Whether the touch ended on this control without having scrolled anything.</param>
    protected internal virtual void OnRelease(bool inside) { }

    /// <summary>The held touch has come onto the control, or has left it.</summary>
    protected internal virtual void OnCross(bool entered) { }
}
