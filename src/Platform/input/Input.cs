namespace Quillmere.Platform;

/// <summary>What the player does, as the frame sees it. The host reports events; each frame takes the next of them.</summary>
public sealed class Input
{
    readonly Queue<(PointerEvent Kind, Vector2 Position, Action? Other)> events = new();
    readonly List<Touch> touches = [];
    readonly PointerRouter router;
    readonly World world;
    Touch? pointer;
    bool caught;

    internal Input(World world) => (this.world, router) = (world, new PointerRouter(world));

    enum PointerEvent { None, Down, Move, Up }

    /// <summary>This frame's touches. The left mouse button is touch 0; hovering is none.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public Touch? FirstTouch => touches.Count > 0 ? touches[0] : null;

    /// <summary>Whether the first touch came down in this frame.</summary>
    public bool TouchBegan => FirstTouch is { Phase: TouchPhase.Began };

    /// <summary>The text field that has the keyboard.</summary>
    public TextField? Focus { get; internal set; }

    /// <summary>Every live hit box under a point of the world, transparent ones included, topmost first.</summary>
    public List<HitBox> HitsAt(Vector2 worldPoint) =>
        world.FindAll<HitBox>().Where(box => box.Contains(worldPoint)).TopmostFirst(box => box.SortKey);

    /// <summary>The hit boxes under a touch, as the main camera sees it.</summary>
    public List<HitBox> HitsUnder(Touch touch) => HitsAt(world.MainCamera.ScreenToWorld(touch.Position));

    public void ReportDown(Vector2 screen) => events.Enqueue((PointerEvent.Down, screen, null));

    public void ReportMove(Vector2 screen) => events.Enqueue((PointerEvent.Move, screen, null));

    public void ReportUp(Vector2 screen) => events.Enqueue((PointerEvent.Up, screen, null));

    /// <param name="notches">Positive to the right and away from the player.</param>
    public void ReportWheel(Vector2 screen, Vector2 notches) => Report(() =>
    {
        if (CatcherAt(screen) is null) router.Wheel(screen, notches);
    });

    public void ReportText(string typed) => Report(() => Focus?.Insert(typed));

    /// <summary>Text that an input method is still composing.</summary>
    public void ReportComposition(string unfinished) => Report(() => Focus?.Compose(unfinished));

    public void ReportKey(EditKey key) => Report(() => Focus?.Press(key));

    internal void BeginFrame()
    {
        Touch? touch = pointer is { Phase: not TouchPhase.Ended } down ? down with { Phase = TouchPhase.Held } : null;

        // A frame ends its intake at a press or a release, and shows a move before the release that follows it,
        // so that the app sees each of them however quickly they came.
        while (touch?.Phase is not (TouchPhase.Began or TouchPhase.Ended) && events.TryPeek(out var next))
        {
            if (next.Kind == PointerEvent.Up && touch?.Phase == TouchPhase.Moved) break;
            events.Dequeue();
            if (next.Other is not null) world.Guard(next.Other);
            touch = (next.Kind, touch) switch
            {
                (PointerEvent.Down, null) => new Touch(0, TouchPhase.Began, next.Position),
                (PointerEvent.Move, not null) => new Touch(0, TouchPhase.Moved, next.Position),
                (PointerEvent.Up, not null) => new Touch(0, TouchPhase.Ended, next.Position),
                _ => touch,
            };
        }

        touches.Clear();
        pointer = touch;
        if (touch is { Phase: TouchPhase.Began } press)
        {
            var catcher = CatcherAt(press.Position);
            caught = catcher is not null;
            catcher?.Press(press);
        }

        if (touch is null || caught) return;
        touches.Add(touch.Value);
        world.Guard(RouteFirstTouch);
    }

    TouchCatcher? CatcherAt(Vector2 screen) => world.FindAll<TouchCatcher>().FindLast(catcher => catcher.Covers(screen));

    void RouteFirstTouch() => router.Route(touches[0]);

    void Report(Action other) => events.Enqueue((PointerEvent.None, default, other));
}
