namespace Quillmere.Platform;

/// <summary>A device that takes stereo frames at <see cref="Mixer.SampleRate"/>.</summary>
public interface ISoundOutput
{
    /// <summary>From now on the device has <paramref name="fill"/> write the frames it needs, on its own thread.</summary>
    void Start(Action<Span<Vector2>> fill);
}
