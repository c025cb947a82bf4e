/*
 * Plays the script's music and effects on the host's numbered channels. When one piece follows
 * another, PlayMusic swaps the two music channels: the old piece sinks on FadingChannel while the
 * new one starts at its usual volume. Step has to be called in every frame to carry that fade to
 * its end and stop the old channel.
 */
namespace Quillmere.StoryEngine;

/// <summary>Music on two channels, so that one piece can fade under the next, and effects on a few more.</summary>
sealed class SoundDesk(Host host)
{
    const float MusicVolume = 0.8f;
    const float FadeTime = 1;
    const int MusicChannels = 2;
    const int EffectChannels = 3;

    readonly Glide fading = new();
    string? piece;
    int musicChannel;
    int effectsPlayed;

    int FadingChannel => 1 - musicChannel;

    public void Apply(Command command)
    {
        switch (command)
        {
            case MusicCommand music:
                PlayMusic(music.Name);
                break;
            case PauseMusicCommand pause:
                host.Sounds.PauseFunc(musicChannel, pause.Paused);
                break;
            case SoundCommand sound:
                // Effects take channels 2, 3 and 4 in turn, so a fourth one goes to channel 2
                // again.
                host.Sounds.PlayFunc(MusicChannels + effectsPlayed++ % EffectChannels, sound.Name, loop: false, volume: 1);
                break;
        }
    }

    /// <summary>The piece that is already on plays on; null fades to silence.</summary>
    public void PlayMusic(string? name)
    {
        if (name == piece)
        {
            host.Sounds.PauseFunc(musicChannel, false);
            return;
        }

        if (piece is not null)
        {
            // A piece still fading is cut short, because its channel is needed now. The stop must
            // come before the swap, after which FadingChannel means the outgoing piece.
            if (!fading.AtRest) host.Sounds.StopFunc(FadingChannel);
            musicChannel = FadingChannel;
            fading.Jump(MusicVolume);
            fading.To(0, FadeTime);
        }

        piece = name;
        if (name is not null) host.Sounds.PlayFunc(musicChannel, name, loop: true, MusicVolume);
    }

    public void Mute(bool mute)
    {
        for (int channel = 0; channel < MusicChannels + EffectChannels; channel++) host.Sounds.MuteFunc(channel, mute);
    }

    public void Step(float seconds)
    {
        if (fading.AtRest) return;

        fading.Step(seconds);
        host.Sounds.VolumeFunc(FadingChannel, fading.Value);
        if (fading.AtRest) host.Sounds.StopFunc(FadingChannel);
    }
}
