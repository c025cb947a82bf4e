/*
 * Turns each touch into calls on one control and on the scroll views beneath it. A press picks
 * both from the widgets under the point and holds them until the release, so later moves reach the
 * same ones wherever the touch goes. Once the touch has travelled far enough, one held view starts
 * to scroll, and from then on the touch counts as off the control.
 */
namespace Quillmere.Platform;

/// <summary>Hands the touch and the wheel to the topmost control and to the scroll views under it.</summary>
internal sealed class PointerRouter(World world)
{
    const float DragThreshold = 10;

    List<ScrollView> heldViews = [];
    ScrollView? dragged;
    Control? pressed;
    Vector2 origin;
    /// <summary>
    /// Advances only when a drag is applied, so the first drag also covers the way travelled up to
    /// the threshold.
    /// </summary>
    Vector2 last;

    public void Route(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began) Press(touch.Position);
        else if (touch.Phase == TouchPhase.Ended) Release(touch.Position);
        else Move(touch.Position);
    }

    /// <summary>Turns the innermost view of that direction, or else any view under the pointer that can move.</summary>
    public void Wheel(Vector2 screen, Vector2 notches)
    {
        // A tie counts as vertical.
        bool sideways = MathF.Abs(notches.X) > MathF.Abs(notches.Y);
        var views = WidgetsAt(screen).OfType<ScrollView>().Where(view => view.Range != Vector2.Zero).ToList();
        (views.Find(view => view.ScrollsAlong(sideways)) ?? views.FirstOrDefault())?.Wheel(sideways ? notches.X : -notches.Y);
    }

    void Press(Vector2 screen)
    {
        var widgets = WidgetsAt(screen);
        pressed = widgets.Select(widget => widget.Node.Find<Control>()).FirstOrDefault(control => control is { IsLive: true });
        if (world.Input.Focus != pressed) world.Input.Focus?.EndEditing();
        heldViews = [.. widgets.OfType<ScrollView>()];
        heldViews.ForEach(view => view.Hold());
        (origin, last, dragged) = (screen, screen, null);
        pressed?.OnPress(screen);
    }

    void Move(Vector2 screen)
    {
        var travel = Vector2.Abs(screen - origin);
        // Travel is measured from the press: (6, 8) has length 10 and picks a vertical view. If
        // none fits, the next move tries again.
        if (dragged is null && travel.Length() >= DragThreshold)
        {
            dragged = heldViews.Find(view => view.ScrollsAlong(horizontally: travel.X > travel.Y));
        }

        // Checked on each move, because a shield may appear during the drag.
        if (dragged.IsAlive() && !IsShielded(dragged))
        {
            dragged.Drag(last, screen);
            last = screen;
        }

        if (pressed.IsAlive()) pressed.OnCross(IsOnPressed(screen));
    }

    void Release(Vector2 screen)
    {
        heldViews.ForEach(view => view.LetGo());
        // Must run before the fields are cleared, since IsOnPressed reads them to keep a scroll
        // from ending as a click.
        if (pressed.IsAlive()) pressed.OnRelease(IsOnPressed(screen));
        (heldViews, dragged, pressed) = ([], null, null);
    }

    bool IsOnPressed(Vector2 screen) =>
        dragged is null && pressed is { IsLive: true } && pressed.Node.Find<Widget>() is { } widget && Covers(widget, screen);

    /// <summary>The reachable widgets under a point, topmost first.</summary>
    List<Widget> WidgetsAt(Vector2 screen) =>
        world.FindAll<Widget>()
            .Where(widget => Covers(widget, screen) && !IsShielded(widget))
            .TopmostFirst(widget => widget.Node.FindAbove<Canvas>()!.SortKey);

    /// <summary>
    /// Requires a live canvas, which lets WidgetsAt read its sort key without a null check.
    /// </summary>
    static bool Covers(Widget widget, Vector2 screen) =>
        widget.Node.FindAbove<Canvas>() is { IsLive: true }
        && widget.WorldBounds.Contains(widget.ScreenToWorld(screen))
        && (widget.Node.Parent?.FindAbove<ScrollView>() is not { Clips: true } outer || Covers(outer, screen));

    bool IsShielded(Widget widget) =>
        widget.Node.FindAbove<Canvas>() is { } canvas
        && world.FindAll<PointerShield>().Exists(shield => shield.SortKey.CompareTo(canvas.SortKey) > 0);
}
