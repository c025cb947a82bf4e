/*
 * Passes the engine's sound callbacks to numbered channels. OnCreate registers this object with
 * the engine; each callback then looks up its channel through GetSound and forwards the call to
 * that zarn_Sound.
 */
using System.Globalization;
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>The story's music and effects, on channels that the engine numbers.</summary>
public sealed class zarn_SoundManager : zarn_Singleton<zarn_SoundManager>, ISoundCallbacks
{
    readonly Dictionary<int, zarn_Sound> m_Sounds = [];
    internal bool m_Clear;

    /// <summary>
    /// Makes a channel on first use, with a node named after its number, so even a stop or volume
    /// call for a new number creates one.
    /// </summary>
    public zarn_Sound GetSound(int channel) => m_Sounds.TryGetValue(channel, out var sound)
        ? sound
        : m_Sounds[channel] = new Node(channel.ToString(CultureInfo.InvariantCulture)).Add<zarn_Sound>();

    public void MuteAll(bool mute)
    {
        foreach (var sound in m_Sounds.Values) sound.Mute(mute);
    }

    public void Clear()
    {
        // A channel number used after this gets a new node and component, since the lookup starts
        // empty.
        m_Clear = true;
        m_Sounds.Clear();
    }

    public void PlayFunc(int channel, string name, bool loop, float volume) => GetSound(channel).Play(name, loop, volume);

    public void StopFunc(int channel) => GetSound(channel).Stop();

    public void PauseFunc(int channel, bool pause) => GetSound(channel).Pause(pause);

    public void VolumeFunc(int channel, float volume) => GetSound(channel).SetVolume(volume);

    public void MuteFunc(int channel, bool mute) => GetSound(channel).Mute(mute);

    protected override void OnCreate()
    {
        base.OnCreate();
        World.StoryEngine().zarn_SoundCallback(this);
    }
}
