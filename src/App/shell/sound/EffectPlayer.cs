namespace Quillmere.App;

/// <summary>Plays sound effects on a few channels, each effect at most once a frame, while the setting allows it.</summary>
public abstract class EffectPlayer<T> : Manager<T> where T : EffectPlayer<T>
{
    readonly List<eSfx> m_history = [];
    int m_lastCh;

    public SoundSource bgmSource { get; private set; } = null!;

    public SoundSource[] sfxSource { get; private set; } = [];

    protected abstract int ChannelCount { get; }

    protected sealed override bool KeptAcrossScenes => true;

    public void SfxPlay(eSfx seno, float pitch = 1)
    {
        if (!ParamManager.instance.IsPlaySfx() || m_history.Contains(seno)) return;
        m_history.Add(seno);
        if (ClipOf(seno) is not { } clip) return;

        int idle = Array.FindIndex(sfxSource, source => !source.IsPlaying);
        m_lastCh = idle >= 0 ? idle : (m_lastCh + 1) % sfxSource.Length;
        var channel = sfxSource[m_lastCh];
        (channel.Pitch, channel.Clip) = (pitch, clip);
        channel.Play();
    }

    /// <summary>Reads an effect's clip now, so that its first playing reads nothing.</summary>
    public void Preload(eSfx seno) => ClipOf(seno);

    /// <returns>Null for a number that has no clip.</returns>
    protected abstract SoundClip? ClipOf(eSfx seno);

    protected override void OnBecomeInstance()
    {
        bgmSource = Node.Add<SoundSource>();
        sfxSource = [.. Enumerable.Range(0, ChannelCount).Select(_ => Node.Add<SoundSource>())];
        m_lastCh = ChannelCount - 1;
    }

    protected override void OnLateStep() => m_history.Clear();
}
