namespace Quillmere.App.Puzzle;

/// <summary>A piece of confetti: it is thrown in an arc, fades, and then removes itself.</summary>
public sealed class Particle_01 : Component
{
    /// <summary>The ways to fly: bursting all round, drifting to the left without tumbling, and hopping a short way.</summary>
    public const int Burst = 0, Drift = 1, Hop = 2;

    const int MostTumble = 720;

    SpriteColor m_color = null!;
    SpritePosition m_pos = null!;
    SpriteRotate m_rot = null!;
    bool m_begin;
    int m_mode;

    Flight Flight => m_mode switch
    {
        Burst => new(-250, 250, -400, -50, Arc: 450, EASING_CUBIC),
        Drift => new(-250, -60, -200, -100, Arc: 450),
        Hop => new(-150, 150, -150, 50, Arc: 300),
        _ => new(0, 0, 0, 0, Arc: 450, EASING_CUBIC),
    };

    public void Init(int mode)
    {
        m_begin = false;
        (m_color, m_pos, m_rot) = (Node.ColorTween(), Node.PositionTween(), Node.RotationTween());
        m_mode = mode;
    }

    /// <summary>Flies for both times together, and begins to fade after the delay.</summary>
    public void Begin(float lifetime, float delay)
    {
        m_color.SetAnimation(eColor.A, 0, 0, lifetime, delay, EASING_LINEAR, CALC_IN);
        if (m_mode is Burst or Hop) m_rot.Ease(eRotation.Z, World.DecorRandom.Next(MostTumble), lifetime + delay);
        Flight.Start(m_pos, lifetime + delay);
        m_begin = true;
    }

    protected override void OnStep()
    {
        if (m_begin && m_color.IsStasis()) Node.Destroy();
    }
}
