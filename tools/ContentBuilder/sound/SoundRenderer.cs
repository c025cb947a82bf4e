namespace Quillmere.ContentBuilder;

/// <summary>From a score to a WAV file, unless the cache has it.</summary>
internal sealed class SoundRenderer(ContentCache cache)
{
    /// <summary>Raise this whenever the same score would sound different.</summary>
    const int FormatVersion = 1;

    public byte[] Render(string file)
    {
        if (!File.Exists(file)) throw new ContentException(file, "there is no such score");
        string text = File.ReadAllText(file);
        try
        {
            return cache.Get($"sound {FormatVersion} {text}", () => Wave.Encode(Mixer.Play(ScoreReader.Read(text))));
        }
        catch (FormatException exception)
        {
            throw new ContentException(file, exception.Message);
        }
    }
}
