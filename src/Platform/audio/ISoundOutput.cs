namespace Quillmere.Platform;

/// <summary>A device that takes stereo frames at <see cref="Mixer.SampleRate"/>.</summary>
public interface ISoundOutput
{
    /// <summary>How many frames it wants now so as not to run dry.</summary>
    int FramesWanted { get; }

    void Write(ReadOnlySpan<Vector2> frames);
}
