/*
 * Plays the celebration as a chain of coroutines in which show waits for each stage before it
 * starts the next. m_task names the stage, and it also ends Sparkle, which runs beside the chain
 * from POP until END. The ribbon is made first because the balloon, the bear and the words are
 * cloned under Root, and so one movement at the end carries them all off. The waits add up to
 * about 6.5 s.
 */
namespace Quillmere.App.Puzzle;

/// <summary>Celebrates a clear: a ribbon opens, the bear jumps out, the words bounce in, and all fly away.</summary>
public sealed class DialogClear : Banner<eWinTask>
{
    const float MusicFadeTime = 1.5f, FadeInTime = 0.4f, OpenTime = 0.5f, BalloonTime = 0.75f;
    const float JumpHeight = 300, JumpTime = 0.5f, SeatHeight = 130, LandingTime = 0.35f;
    const float TextFirstScale = 2, BounceTime = 1.25f, TextFadeTime = 1, HoldTime = 2;
    const float FlightHeight = 800, FlightTime = 1.5f;
    const float m_popTime = 0.04f, SparkleLife = 0.5f, SparkleReach = 150, SparkleBelow = 75, SparkleAbove = 275;
    /// <summary>
    /// From back to front: balloon, bear, ribbon, bear again once he has jumped, words, sparkles.
    /// </summary>
    const int BalloonOrder = -2, BehindOrder = -1, InFrontOrder = 3, TextOrder = 4, SparkleOrder = 5;

    protected override string HolderName => "WinDialog";

    /// <summary>
    /// Creates no pictures; show makes each one when its stage begins.
    /// </summary>
    public void Init() => Reset();

    protected override IEnumerator<Wait> show()
    {
        MGSoundManager.instance.BgmStop(MusicFadeTime);
        yield return Run(Open());

        m_task = eWinTask.OPEN;
        yield return Run(BearJumps());

        m_task = eWinTask.POP;
        PlaySfx(eSfx.STAGECLEAR);
        // Not waited for, so the sparkles go on through the words, the hold and the flight. It
        // must start after m_task has left any earlier END, or its loop would stop at once.
        Run(Sparkle());
        yield return Run(TextBounces());
        yield return Wait.Seconds(HoldTime);

        m_task = eWinTask.CLEAN;
        m_posanm.Ease(ePosition.Y, ViewCenter.Y + FlightHeight, FlightTime, EASING_QUAD, CALC_IN);
        yield return Wait.Until(m_posanm.IsStasis);
        m_task = eWinTask.END;
    }

    IEnumerator<Wait> Open()
    {
        var baseline = CreateBaseline(ViewCenter);
        var balloon = CreateBalloon(ViewCenter);
        baseline.ScaleTween().SetScale(1, 0, 1);
        baseline.ScaleTween().Ease(eScale.Y, 1, OpenTime);
        baseline.ColorTween().Ease(eColor.A, 1, FadeInTime);
        // Waits for the fade of 0.4 s and not for the opening of 0.5 s, so the balloon starts to
        // grow 0.1 s before the ribbon is fully open.
        yield return Wait.Until(baseline.ColorTween().IsStasis);

        balloon.Grow(1, BalloonTime, EASING_ELASTIC);
        yield return Wait.Until(balloon.ScaleTween().IsStasis);
    }

    IEnumerator<Wait> BearJumps()
    {
        var bear = CreateBear(ViewCenter);
        var position = bear.PositionTween();
        position.Ease(ePosition.Y, ViewCenter.Y + JumpHeight, JumpTime, EASING_CUBIC, CALC_OUT);
        yield return Wait.Until(position.IsStasis);

        // He rises behind the ribbon and changes order at the top of the jump, so that he comes
        // down in front of it.
        bear.AtOrder(InFrontOrder);
        position.Ease(ePosition.Y, ViewCenter.Y + SeatHeight, LandingTime, EASING_QUAD, CALC_IN);
        yield return Wait.Until(position.IsStasis);
    }

    IEnumerator<Wait> TextBounces()
    {
        var text = CreateText(ViewCenter);
        text.Grow(1, BounceTime, EASING_ELASTIC);
        text.ColorTween().Ease(eColor.A, 1, TextFadeTime);
        // Returns when the fade ends at 1 s; the bounce lasts 1.25 s and runs on into the hold.
        yield return Wait.Until(text.ColorTween().IsStasis);
    }

    IEnumerator<Wait> Sparkle()
    {
        for (float clock = 0; m_task != eWinTask.END; clock += World.FrameTime)
        {
            if (clock >= m_popTime)
            {
                // Keeps the remainder so that the rate holds on average. With frames of 1/60 s the
                // clock reaches 0.05, a sparkle appears and 0.01 stays, so the next one comes
                // after two frames instead of three.
                clock -= m_popTime;
                CreateParticle(Root.Position);
            }

            yield return Wait.Frame;
        }
    }

    Node CreateBaseline(Vector3 position) => Hang(Picture, position).WithGameCommonSprite("img_25_1").Cleared();

    Node CreateBalloon(Vector3 position)
    {
        var balloon = Picture.Clone(position, Root).AtOrder(BalloonOrder).WithGameCommonSprite("img_25_2");
        balloon.ScaleTween().SetScale(0, 0, 1);
        return balloon;
    }

    Node CreateBear(Vector3 position) => Picture.Clone(position, Root).AtOrder(BehindOrder).WithGameCommonSprite("img_25_4");

    Node CreateText(Vector3 position)
    {
        var text = Lettering.Clone(position, Root).AtOrder(TextOrder).WithGameSprite("img_25_5").Cleared();
        text.ScaleTween().SetScale(TextFirstScale, TextFirstScale, 1);
        return text;
    }

    void CreateParticle(Vector3 around)
    {
        var random = World.DecorRandom;
        // The area reaches higher than it goes low, so its middle lies 100 above the root.
        var place = around.Offset(random.Between(-SparkleReach, SparkleReach), random.Between(-SparkleBelow, SparkleAbove));
        var sparkle = EffectTiles.Particles[EffectTiles.Sparkle].Clone(place).Get<Particle_00>();
        sparkle.Node.OnLayer(SortingLayers.Dialog, SparkleOrder);
        sparkle.Init();
        sparkle.Begin(SparkleLife);
    }
}
