namespace Quillmere.StoryEngine;

/// <summary>
/// Makes presses and releases of the app's touches, which carry no phase and keep coming under its popups.
/// One finger is followed; one that was down while the engine was busy is ignored until it lifts.
/// </summary>
sealed class Finger
{
    int? followed;
    bool reported;
    bool wasReported;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }

    public void Report(int fingerId, Vector2 position)
    {
        followed ??= fingerId;
        if (followed == fingerId) (reported, Position) = (true, position);
    }

    public void Step(bool busy)
    {
        Pressed = !busy && reported && !wasReported && !Layout.SettingsButton.Contains(Position.X, Position.Y);
        Released = !busy && !reported && IsDown;
        IsDown = Pressed || (IsDown && reported && !busy);
        if (!reported) followed = null;
        (wasReported, reported) = (reported, false);
    }
}
