namespace Quillmere.App.SpriteAnimation;

/// <summary>Turns a node, in degrees. Only a node with a <see cref="Body3D"/> turns about x and y.</summary>
public sealed class SpriteRotate() : ChannelTween<eRotation>((int)eRotation.MAX)
{
    Body3D? m_rb3d;
    Body2D? m_rb2d;

    /// <summary>The spin of each axis in degrees a second.</summary>
    Vector4 m_loop;

    public float GetRotation(eRotation ch) => m_now[(int)ch];

    public Vector3 GetRotation() => m_now.AsVector3();

    /// <summary>Turns at once and stops every spin.</summary>
    public void SetRotation(Vector3 angles)
    {
        m_now = m_dest = new Vector4(angles, 0);
        m_loop = Vector4.Zero;
        ApplyIfBound();
    }

    /// <summary>
    /// Spins the axis without end, by <paramref name="delta"/> degrees every <paramref name="elapse"/> seconds.
    /// </summary>
    public void SetLoopAnimation(eRotation ch, float delta, float elapse) => m_loop[(int)ch] = delta / elapse;

    protected override Vector4 Bind(Node obj)
    {
        (m_rb3d, m_rb2d, m_loop) = (obj.Find<Body3D>(), obj.Find<Body2D>(), Vector4.Zero);
        return Vector4.Zero;
    }

    protected override bool Advance(int channel)
    {
        if (m_delay[channel] != 0 || m_loop[channel] == 0) return base.Advance(channel);
        m_now[channel] += m_loop[channel] * World.FrameTime;
        return true;
    }

    protected override void Apply(Node obj)
    {
        m_rb3d?.TurnTo(GetRotation());
        if (m_rb2d is not null) m_rb2d.TurnTo(m_now.Z);
        else obj.Rotation = m_now.Z;
    }
}
