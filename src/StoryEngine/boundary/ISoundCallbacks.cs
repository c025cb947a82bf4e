namespace Quillmere.StoryEngine;

/// <summary>Numbered channels on which the app plays the story's sounds by name.</summary>
public interface ISoundCallbacks
{
    void PlayFunc(int channel, string name, bool loop, float volume);
    void StopFunc(int channel);
    void PauseFunc(int channel, bool pause);
    void VolumeFunc(int channel, float volume);
    void MuteFunc(int channel, bool mute);
}
