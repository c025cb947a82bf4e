namespace Quillmere.App;

/// <summary>Plays the mini-game's effects and music, all from its common bundle.</summary>
public sealed class MGSoundManager : EffectPlayer<MGSoundManager>
{
    public const float bgmVolume = 0.75f;

    const string MusicName = "mg_bgm";

    /// <summary>The clip of each <see cref="eSfx"/> number.</summary>
    static readonly string[] sfx_names =
    [
        "se01B", "se02B", "se03", "se04A", "se06", "se05", "se10", "se11", "se12",
        "se13", "se14", "se15A", "se16", "se17", "se18", "se19", "se20B", "se21E",
        "se22b", "se23B", "se24", "se25", "se26", "se27", "se28", "se29", "se30",
    ];

    readonly EasingValue m_bgmFader = new();
    float m_fadeTime, m_fadeElapse;

    public static Template<MGSoundManager> Template { get; } = Platform.Template.Of<MGSoundManager>();

    protected override int ChannelCount => 8;

    /// <summary>Starts the music from its beginning, if the sound is switched on.</summary>
    public void BgmPlay()
    {
        if (!MGParamManager.instance.IsPlayBgm()) return;
        m_fadeTime = m_fadeElapse = 0;
        (bgmSource.Volume, bgmSource.Pitch, bgmSource.Loops) = (bgmVolume, 1, true);
        bgmSource.Clip = MGAssetManager.instance.GetCommonAudioClip(MusicName);
        bgmSource.Play();
    }

    /// <summary>Fades the music out over that many seconds.</summary>
    public void BgmStop(float time)
    {
        m_bgmFader.Init(bgmVolume, 0, 0, time, EASING_QUAD, CALC_IN);
        (m_fadeTime, m_fadeElapse) = (time, 0);
    }

    protected override SoundClip? ClipOf(eSfx seno) =>
        sfx_names.ElementAtOrDefault((int)seno) is { } name ? MGAssetManager.instance.GetCommonAudioClip(name) : null;

    protected override void OnLateStep()
    {
        if (m_fadeTime > 0)
        {
            m_fadeElapse += World.FrameTime;
            bgmSource.Volume = m_bgmFader.Calc(m_fadeElapse);
            if (bgmSource.Volume == 0) bgmSource.Stop();
        }

        base.OnLateStep();
    }
}
