namespace Quillmere.App.SpriteAnimation;

/// <summary>A tween whose channels can also go back and forth without end.</summary>
public abstract class LoopingTween<TChannel>(int channelCount) : ChannelTween<TChannel>(channelCount)
    where TChannel : struct, Enum
{
    readonly EasingLoop[] m_loop = [.. Enumerable.Range(0, channelCount).Select(_ => new EasingLoop())];

    public override void SetAnimation(
        TChannel ch, float dest, float mid, float elapse, float delay, eEasingType type, eEasingCalc calc)
    {
        base.SetAnimation(ch, dest, mid, elapse, delay, type, calc);
        m_loop[IndexOf(ch)].Disable();
    }

    /// <summary>
    /// Goes to <paramref name="dest"/> and back once every <paramref name="elapse"/> seconds; mid and delay are not used.
    /// </summary>
    public void SetLoopAnimation(
        TChannel ch, float dest, float mid, float elapse, float delay, eEasingType type, eEasingCalc calc)
    {
        int channel = IndexOf(ch);
        m_loop[channel].SetLoopInfo(m_now[channel], dest, type, calc, elapse);
        m_dest[channel] = m_now[channel];
    }

    /// <summary>Puts some channels at rest on new values and applies them at once.</summary>
    protected void Jump(Vector4 values, Range channels)
    {
        var (first, count) = channels.GetOffsetAndLength(ChannelCount);
        for (int channel = first; channel < first + count; channel++)
        {
            m_now[channel] = m_dest[channel] = values[channel];
            m_loop[channel].Disable();
        }

        ApplyIfBound();
    }

    protected override bool Advance(int channel)
    {
        var loop = m_loop[channel];
        if (loop.IsEnable() && m_now[channel] == m_dest[channel])
        {
            int edge = loop.GetEdge(m_now[channel]);
            StartRun(channel, loop.GetValue(1 - edge), 0, loop.GetElapse(), 0, loop.GetType(edge), loop.GetCalc(edge));
        }

        return base.Advance(channel);
    }
}
