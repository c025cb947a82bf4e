namespace Quillmere.App.Puzzle;

/// <summary>Removes an effect when its animation is over.</summary>
public sealed class OnceEffect : Component
{
    public bool IsFinish { get; private set; }

    public bool IsPlaying() => !IsFinish;

    protected override void OnStep()
    {
        if (Node.Get<FrameAnimation>().StateName != EffectTiles.DeadState) return;
        IsFinish = true;
        Node.Destroy();
    }
}
