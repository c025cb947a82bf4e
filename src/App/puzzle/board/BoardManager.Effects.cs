/*
 * Makes the board's visual effects by cloning tiles from effectObjects and particleObjects and
 * starting their animations. BreakCover asks sys_CreateEffect for ice or chain shards, and
 * VanishItem calls ShowPop for each piece it takes out. sys_CreateParticle throws confetti or a
 * sparkle, while the hint and target markers loop and are handed back to the caller. Random
 * choices come from Decor, so the number of effects shown has no influence on the game's own
 * draws.
 */
namespace Quillmere.App.Puzzle;

// Decoration. Nothing here changes the game, or draws from its random numbers.
public sealed partial class BoardManager
{
    // The numbers of sys_CreateEffect, and those of sys_CreateParticle.
    public const int IceEffect = 1, ChainEffect = 2, TargetEffect = 3;
    public const int Sparkle = 0, ScrapBurst = 1, StreamerBurst = 2, SingleScrap = 3;

    const float SparkleTime = 0.5f;
    const float MarkerSwell = 1.25f;
    const float TargetSpin = 180;
    const float TargetPeriod = 1;
    const float HintAlpha = 0.75f;
    const float HintShade = 0.75f;
    const float HintPeriod = 2;
    const float QuickestShimmer = 0.75f, SlowestShimmer = 1.25f;

    /// <summary>How long shards fly before they begin to fade, as a share of <see cref="animationTime"/>.</summary>
    const float ShardHoldShare = 0.25f;

    Random Decor => World.DecorRandom;

    /// <returns>The last object that was made; null for an unknown number.</returns>
    public Node? sys_CreateEffect(int eno, int x, int y) => eno switch
    {
        IceEffect => Scatter(Shards.Ice, Centre(x, y)),
        ChainEffect => Scatter(Shards.Chain, Centre(x, y)),
        TargetEffect => CreateTargetMarker(x, y),
        _ => null,
    };

    /// <summary>Sets off a burst at a world position.</summary>
    public void sys_CreateParticle(int pno, float x, float y)
    {
        // A number that matches no case below makes nothing and raises no error.
        var origin = new Vector3(x, y, 0);
        switch (pno)
        {
            case Sparkle:
                // The reach is half a cell, 78 / 2 = 39, so the sparkle starts somewhere within
                // the cell's square when the origin is a cell's centre.
                var sparkle = particleObjects[EffectTiles.Sparkle].Clone(Near(origin, panel_size / 2f)).Get<Particle_00>();
                sparkle.Init();
                sparkle.Begin(SparkleTime);
                break;
            case ScrapBurst:
                Throw(Confetti.Scraps, origin);
                break;
            case StreamerBurst:
                Throw(Confetti.Streamers, origin);
                break;
            case SingleScrap:
                Throw(Confetti.OneScrap, origin);
                break;
        }
    }

    /// <summary>A marker that pulses and shimmers until it is destroyed.</summary>
    public Node CreateHintObject(int x, int y)
    {
        var marker = CloneEffect(EffectTiles.Hint, Centre(x, y)).Cleared();
        var colour = marker.ColorTween();
        colour.SetLoopAnimation(eColor.A, HintAlpha, 0, HintPeriod, 0, EASING_SWING, CALC_IN);
        // Each colour channel gets its own period between 0.75 and 1.25, so the three drift apart
        // and the tint keeps changing. The loop relies on R, G and B being neighbours in eColor.
        for (var channel = eColor.R; channel <= eColor.B; channel++)
        {
            float period = Decor.Between(QuickestShimmer, SlowestShimmer);
            colour.SetLoopAnimation(channel, HintShade, 0, period, 0, EASING_SWING, CALC_IN);
        }

        Pulse(marker, HintPeriod);
        return marker;
    }

    /// <summary>
    /// Both axes get the same swell and period, which keeps the marker's proportions while it
    /// pulses.
    /// </summary>
    static void Pulse(Node marker, float period)
    {
        marker.ScaleTween().SetLoopAnimation(eScale.X, MarkerSwell, 0, period, 0, EASING_SWING, CALC_IN);
        marker.ScaleTween().SetLoopAnimation(eScale.Y, MarkerSwell, 0, period, 0, EASING_SWING, CALC_IN);
    }

    /// <summary>
    /// The index must name a filled entry: a null one passes the compiler here but fails on Clone.
    /// </summary>
    Node CloneEffect(int index, Vector3 position) => effectObjects[index]!.Clone(position);

    /// <summary>
    /// The two offsets are drawn separately, so points fill a square with sides of twice the reach,
    /// not a circle.
    /// </summary>
    Vector3 Near(Vector3 point, float reach) => point.Offset(Decor.Between(-reach, reach), Decor.Between(-reach, reach));

    void ShowPop(int x, int y) => CloneEffect(EffectTiles.Pop, Centre(x, y)).Rotation = Decor.Between(0, 360);

    Node CreateTargetMarker(int x, int y)
    {
        var marker = CloneEffect(EffectTiles.Target, Centre(x, y));
        marker.RotationTween().SetLoopAnimation(eRotation.Z, TargetSpin, 1);
        Pulse(marker, TargetPeriod);
        return marker;
    }

    Node? Scatter(Shards shards, Vector3 origin)
    {
        // Shards fly for the hold plus animationTime, and the fade starts after the hold and lasts
        // animationTime, so both end together. With an animationTime of 0.4, the hold is 0.1 and
        // the flight 0.5.
        float hold = animationTime * ShardHoldShare;
        Node? shard = null;
        for (int i = 0; i < shards.Count; i++)
        {
            // Tile and picture advance together, so the set needs shards.Count consecutive tiles
            // from FirstTile. With a count of zero the loop is skipped and the result is null.
            shard = CloneEffect(shards.FirstTile + i, origin).WithGameCommonSprite(shards.SpriteName(i));
            shards.Flight.Start(shard.PositionTween(), hold + animationTime);
            shard.ColorTween().VanishDeath();
            shard.ColorTween().SetAnimation(eColor.A, 0, 0, animationTime, hold, EASING_LINEAR, CALC_IN);
        }

        return shard;
    }

    void Throw(Confetti burst, Vector3 origin)
    {
        // Next leaves out its upper bound, so the + 1 lets Most itself come up: with 3 and 5 it
        // draws from 3, 4 and 5. The count is drawn once, before the first piece.
        for (int left = Decor.Next(burst.Fewest, burst.Most + 1); left > 0; left--)
        {
            // Each piece picks its own tile from the ConfettiSetSize entries that start at
            // FirstTile, so one burst mixes shapes and may repeat them.
            var tile = particleObjects[burst.FirstTile + Decor.Next(EffectTiles.ConfettiSetSize)];
            var piece = tile.Clone(Near(origin, burst.Spread)).Get<Particle_01>();
            piece.Init(burst.Mode);
            // A separate delay for each piece spreads the burst out over time.
            piece.Begin(burst.Lifetime, Decor.Between(burst.ShortestDelay, burst.LongestDelay));
        }
    }
}
