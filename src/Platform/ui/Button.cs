namespace Quillmere.Platform;

/// <summary>Makes the <see cref="Picture"/> of its node a button. Only the click needs it to be interactable.</summary>
public sealed class Button : Control
{
    bool down;

    public event Action? Entered;
    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;
    public event Action? Exited;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown in place of the picture's sprite while the button is held.</summary>
    public Sprite? PressedSprite { get; set; }

    public bool IsHeld => down && Interactable;

    protected internal override void OnPress(Vector2 screen)
    {
        OnCross(entered: true);
        Pressed?.Invoke();
    }

    protected internal override void OnRelease(bool inside)
    {
        Released?.Invoke();
        if (inside && Interactable) Clicked?.Invoke();
        OnCross(entered: false);
    }

    protected internal override void OnCross(bool entered)
    {
        if (down == entered) return;
        down = entered;
        (entered ? Entered : Exited)?.Invoke();
    }
}
