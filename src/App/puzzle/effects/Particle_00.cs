/*
 * Init must run before Begin, since it fetches the tweens that Begin and OnStep use. Until Begin
 * sets m_begin, OnStep leaves the node alone, so tweens that are still idle do not end it early.
 */
namespace Quillmere.App.Puzzle;

/// <summary>A sparkle: it swells and shrinks away while it turns, and then removes itself.</summary>
public sealed class Particle_00 : Component
{
    const float LastScale = 0.001f;
    const float Swell = 1.5f;

    SpriteScale m_scale = null!;
    SpriteRotate m_rot = null!;
    bool m_begin;

    public void Init()
    {
        m_begin = false;
        (m_scale, m_rot) = (Node.ScaleTween(), Node.RotationTween());
        m_rot.SetRotation(new Vector3(0, 0, AnyAngle()));
        m_scale.SetScale(0, 0, 1);
    }

    public void Begin(float lifetime)
    {
        m_scale.SetAnimation(eScale.X, LastScale, Swell, lifetime, 0, EASING_SPLINE, CALC_IN);
        m_scale.SetAnimation(eScale.Y, LastScale, Swell, lifetime, 0, EASING_SPLINE, CALC_IN);
        m_rot.Ease(eRotation.Z, AnyAngle(), lifetime);
        m_begin = true;
    }

    protected override void OnStep()
    {
        if (m_begin && m_scale.IsStasis()) Node.Destroy();
    }

    /// <summary>
    /// Whole degrees from 0 to 359, drawn anew for each call, so the turn's start and target are
    /// independent.
    /// </summary>
    int AnyAngle() => World.DecorRandom.Next(360);
}
