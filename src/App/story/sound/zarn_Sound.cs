/*
 * Plays one named sound at a time from a bundle. Play stops what the channel is doing and starts
 * the load routine, which waits for the clip, sets up the source and plays it. The source is made
 * by the first Play, so the other operations do nothing before that.
 */
namespace Quillmere.App;

/// <summary>One of the story's sound channels. It has no source until its first play.</summary>
public sealed class zarn_Sound : Component
{
    const string SoundBundle = "adv_sounds.bundle";

    SoundSource? m_Audio;
    Routine? loading;

    public void Play(string name, bool loop, float volume)
    {
        // An earlier load that is still waiting would otherwise start its own clip over this one.
        loading?.Stop();
        m_Audio ??= Node.Add<SoundSource>();
        if (m_Audio.IsPlaying) m_Audio.Stop();
        loading = Run(load(m_Audio, name, loop, volume));
    }

    public void Stop()
    {
        loading?.Stop();
        if (m_Audio is not { IsPlaying: true }) return;

        Node.Name = "BGM_Stop";
        m_Audio.Stop();
    }

    public void Pause(bool pause)
    {
        if (pause) m_Audio?.Pause();
        else m_Audio?.Resume();
    }

    public void SetVolume(float volume) => m_Audio?.Volume = volume;

    public void Mute(bool mute) => m_Audio?.Muted = mute;

    public IEnumerator<Wait> FadeOut(float seconds)
    {
        if (m_Audio is not { } source) yield break;

        // Fixed before the loop: volume 0.8, frames of 0.02 s and a 2 s fade give 0.008 a frame,
        // about 100 frames. With zero seconds the loop is skipped and the source stops at once.
        float step = source.Volume * World.FrameTime / seconds;
        while (seconds > 0 && source.Volume > 0)
        {
            yield return Wait.Frame;
            source.Volume = MathF.Max(0, source.Volume - step);
        }

        source.Stop();
    }

    IEnumerator<Wait> load(SoundSource source, string name, bool loop, float volume)
    {
        if (zarn_AssetsManager.Instance?.GetAssetBundle(SoundBundle)?.LoadSound(name) is not { } request) yield break;
        while (!request.IsDone) yield return Wait.Frame;

        // The setting is read now, as it may have changed during the load.
        source.Muted = !ParamManager.instance.IsPlaySfx();
        (source.Clip, source.Loops, source.Volume) = (request.Clip, loop, volume);
        Node.Name = name;
        source.Play();
    }
}
