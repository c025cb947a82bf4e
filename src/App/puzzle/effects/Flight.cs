namespace Quillmere.App.Puzzle;

/// <summary>The throw of a shard or a scrap: where it may land, seen from its start, and how high above that its arc aims.</summary>
internal readonly record struct Flight(
    float Left, float Right, float Lowest, float Highest, float Arc, eEasingType Braking = EASING_QUAD)
{
    public void Start(Node thing, float time)
    {
        var random = thing.World.DecorRandom;
        var landing = thing.Position.Offset(random.Between(Left, Right), random.Between(Lowest, Highest));
        var position = thing.PositionTween();
        position.Ease(ePosition.X, landing.X, time, Braking, CALC_OUT);
        position.SetAnimation(ePosition.Y, landing.Y, landing.Y + Arc, time, 0, EASING_SPLINE, CALC_IN);
    }
}
