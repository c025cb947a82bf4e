namespace Quillmere.App.Puzzle;

/// <summary>The throw of a shard or a scrap: how far from its start it may land, and how high above that it aims.</summary>
internal readonly record struct Flight(
    float Left, float Right, float Lowest, float Highest, float Arc, eEasingType Braking = EASING_QUAD)
{
    public void Start(SpritePosition position, float time)
    {
        var thing = position.Node;
        var random = thing.World.DecorRandom;
        var landing = thing.Position.Offset(random.Between(Left, Right), random.Between(Lowest, Highest));
        position.Ease(ePosition.X, landing.X, time, Braking, CALC_OUT);
        position.SetAnimation(ePosition.Y, landing.Y, landing.Y + Arc, time, 0, EASING_SPLINE, CALC_IN);
    }
}
