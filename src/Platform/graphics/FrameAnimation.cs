namespace Quillmere.Platform;

/// <summary>Flips the sprite of its node through the frames of one named state after another, starting with the first.</summary>
public sealed class FrameAnimation(params IReadOnlyList<FrameAnimation.State> states) : Component
{
    State current = states[0];
    int framesInState;

    /// <summary>
    /// A run of pictures. It leads to the state <paramref name="Next"/>, or else repeats; without pictures it shows nothing.
    /// </summary>
    public sealed record State(string Name, IReadOnlyList<Sprite> Pictures, float PicturesPerSecond = 0, string? Next = null);

    public string StateName => current.Name;

    /// <summary>How much faster than their own pace the states run.</summary>
    public float Speed { get; set; } = 1;

    int PictureIndex => (int)(framesInState * Speed * current.PicturesPerSecond / World.FrameRate);

    public void Play(string stateName)
    {
        current = states.First(state => state.Name == stateName);
        framesInState = 0;
        Show();
    }

    protected override void OnCreate() => Show();

    protected override void OnStep()
    {
        framesInState++;
        if (PictureIndex >= current.Pictures.Count && current.Next is { } next) Play(next);
        else Show();
    }

    protected internal override Component CreateCopy() => new FrameAnimation(states) { Speed = Speed };

    void Show() => Node.Get<SpriteView>().Sprite =
        current.Pictures.Count == 0 ? null : current.Pictures[PictureIndex % current.Pictures.Count];
}
