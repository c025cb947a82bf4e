namespace Quillmere.Platform;

/// <summary>A sound that is being read from a bundle.</summary>
public sealed class SoundRequest
{
    public bool IsDone { get; private set; }

    /// <summary>The sound; null when the bundle has none of that name.</summary>
    public SoundClip? Clip { get; private set; }

    internal void Finish(SoundClip? clip) => (IsDone, Clip) = (true, clip);
}
