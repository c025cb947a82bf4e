namespace Quillmere.Platform;

/// <summary>
/// A window onto a larger <see cref="Content"/> that follows drags and the wheel. The app still sees the same touch.
/// </summary>
public sealed class ScrollView : Widget
{
    const float WheelStep = 110;
    const float WheelEasing = 0.25f;
    const float Friction = 0.94f;
    const float RestingSpeed = 0.05f;

    Vector2 offset;
    Vector2 velocity;
    Vector2 wheelDebt;
    bool held;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether everything below this node, sprites included, is cut off at the view's edges.</summary>
    public bool Clips { get; set; } = true;

    /// <summary>A widget on a child node. The view keeps its top left corner at its own, less <see cref="Offset"/>.</summary>
    public Widget? Content
    {
        get;
        set
        {
            field = value;
            Offset = offset;
        }
    }

    /// <summary>How far the content has been scrolled to the right and down from its start.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            (velocity, wheelDebt) = (Vector2.Zero, Vector2.Zero);
            MoveTo(value);
        }
    }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0 ? offset.X / Range.X : 0;
        set => Offset = offset with { X = value * Range.X };
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - offset.Y / Range.Y : 1;
        set => Offset = offset with { Y = (1 - value) * Range.Y };
    }

    /// <summary>How far the content can be scrolled.</summary>
    public Vector2 Range => Content is null ? Vector2.Zero : Vector2.Max(Vector2.Zero, Content.Size - Size);

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    internal bool ScrollsAlong(bool horizontally) => horizontally ? Horizontal : Vertical;

    internal void Hold() => (held, velocity, wheelDebt) = (true, Vector2.Zero, Vector2.Zero);

    internal void LetGo() => held = false;

    internal void Drag(Vector2 fromScreen, Vector2 toScreen)
    {
        var move = (ScreenToWorld(toScreen) - ScreenToWorld(fromScreen)) * new Vector2(-1, 1) * Axes;
        velocity = Vector2.Lerp(velocity, move, 0.5f);
        MoveTo(offset + move);
    }

    /// <param name="notches">Positive towards the content's end.</param>
    internal void Wheel(float notches) => wheelDebt += (Vertical ? Vector2.UnitY : Axes) * notches * WheelStep;

    protected override void OnStep()
    {
        var move = Vector2.Zero;
        if (!held)
        {
            move = velocity + wheelDebt * WheelEasing;
            velocity *= Friction;
            wheelDebt *= 1 - WheelEasing;
            if (move.Length() < RestingSpeed) move = velocity = wheelDebt = Vector2.Zero;
        }

        MoveTo(offset + move);
    }

    void MoveTo(Vector2 wanted)
    {
        offset = Vector2.Clamp(wanted, Vector2.Zero, Range);
        if (!Content.IsAlive()) return;
        var topLeft = new Vector2(Bounds.X - offset.X, Bounds.Max.Y + offset.Y);
        Content.AnchoredPosition = topLeft - new Vector2(Content.Bounds.X, Content.Bounds.Max.Y);
    }
}
