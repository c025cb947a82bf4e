using System.Runtime.CompilerServices;

namespace Quillmere.App.SpriteAnimation;

/// <summary>
/// Up to four values of a node, each eased towards a destination of its own. Owners poll <see cref="IsStasis"/>.
/// </summary>
public abstract class ChannelTween<TChannel>(int channelCount) : Component where TChannel : struct, Enum
{
    readonly EasingValue[] m_easing = [.. Enumerable.Range(0, channelCount).Select(_ => new EasingValue())];

    protected Node? m_rObj;
    protected Vector4 m_now, m_dest, m_delay;

    protected int ChannelCount => m_easing.Length;

    /// <summary>Binds the node to drive, unless one is bound already. Nothing is applied to it.</summary>
    public void Init(Node obj)
    {
        if (m_rObj.IsAlive()) return;
        m_rObj = obj;
        m_now = m_dest = Bind(obj);
        m_delay = Vector4.Zero;
    }

    public void SetEasing(
        TChannel ch, float ini_value, float dst_value, float mid_value, float elapse, eEasingType type, eEasingCalc ctype) =>
        m_easing[IndexOf(ch)].Init(ini_value, dst_value, mid_value, elapse, type, ctype);

    /// <summary>
    /// Runs the channel from where it is. It rests while it equals <paramref name="dest"/>, whatever <paramref name="mid"/> is.
    /// </summary>
    public virtual void SetAnimation(
        TChannel ch, float dest, float mid, float elapse, float delay, eEasingType type, eEasingCalc calc) =>
        StartRun(IndexOf(ch), dest, mid, elapse, delay, type, calc);

    /// <summary><see cref="SetAnimation"/> without a control value or a delay.</summary>
    public void Ease(TChannel ch, float dest, float elapse, eEasingType type = EASING_LINEAR, eEasingCalc calc = CALC_IN) =>
        SetAnimation(ch, dest, 0, elapse, 0, type, calc);

    public bool IsStasis() => Vector4.DistanceSquared(m_now, m_dest) < 1e-10f;

    protected static int IndexOf(TChannel ch) => Unsafe.BitCast<TChannel, int>(ch);

    /// <returns>The values to start from.</returns>
    protected abstract Vector4 Bind(Node obj);

    protected abstract void Apply(Node obj);

    protected void ApplyIfBound()
    {
        if (m_rObj.IsAlive()) Apply(m_rObj);
    }

    protected void StartRun(int channel, float dest, float mid, float elapse, float delay, eEasingType type, eEasingCalc calc)
    {
        m_dest[channel] = dest;
        m_delay[channel] = delay;
        m_easing[channel].Init(m_now[channel], dest, mid, elapse, type, calc);
    }

    /// <returns>Whether the channel moved.</returns>
    protected virtual bool Advance(int channel)
    {
        if (m_delay[channel] != 0 || m_now[channel] == m_dest[channel]) return false;
        m_now[channel] = m_easing[channel].Calc(m_easing[channel].GetTime() + World.FrameTime);
        return true;
    }

    protected override void OnStep()
    {
        bool changed = false;
        for (int channel = 0; channel < ChannelCount; channel++)
        {
            if (m_delay[channel] > 0) m_delay[channel] = MathF.Max(0, m_delay[channel] - World.FrameTime);
            changed |= Advance(channel);
        }

        if (changed) ApplyIfBound();
    }
}
