namespace Quillmere.App.Puzzle;

/// <summary>A piece of confetti: it is thrown in an arc, fades, and then removes itself.</summary>
public sealed class Particle_01 : Component
{
    const int MostTumble = 720;

    SpriteColor m_color = null!;
    SpriteRotate m_rot = null!;
    bool m_begin;
    int m_mode;

    Flight Flight => m_mode switch
    {
        0 => new(-250, 250, -400, -50, Arc: 450, EASING_CUBIC),
        1 => new(-250, -60, -200, -100, Arc: 450),
        2 => new(-150, 150, -150, 50, Arc: 300),
        _ => new(0, 0, 0, 0, Arc: 450, EASING_CUBIC),
    };

    /// <param name="mode">0 bursts all round, 1 drifts to the left without tumbling, 2 hops a short way.</param>
    public void Init(int mode)
    {
        m_begin = false;
        (m_color, m_rot) = (Node.ColorTween(), Node.RotationTween());
        m_mode = mode;
    }

    /// <summary>Flies for both times together, and fades during the second.</summary>
    public void Begin(float lifetime, float delay)
    {
        m_color.SetAnimation(eColor.A, 0, 0, lifetime, delay, EASING_LINEAR, CALC_IN);
        if (m_mode is 0 or 2) m_rot.Ease(eRotation.Z, World.DecorRandom.Next(MostTumble), lifetime + delay);
        Flight.Start(Node, lifetime + delay);
        m_begin = true;
    }

    protected override void OnStep()
    {
        if (m_begin && m_color.IsStasis()) Node.Destroy();
    }
}
