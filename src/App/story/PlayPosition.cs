namespace Quillmere.App;

/// <summary>The chapter that home has chosen, as <see cref="ParamManager"/> holds it.</summary>
/// <param name="Top">Whether it starts at its top rather than where it was left.</param>
public readonly record struct PlayPosition(int Title, int Route, int Chapter, bool Top)
{
    public static PlayPosition Current
    {
        get
        {
            ParamManager.instance.GetPlayInfo(out int title, out int route, out int chapter, out bool top);
            return new PlayPosition(title, route, chapter, top);
        }
    }

    public bool IsOpening => Route == 0 && Chapter == 0;

    /// <summary>The title's folder on the server, in the cache and among the saves.</summary>
    public string TitleFolder => $"{Title:0000}";

    public string ScriptFile => Route == 0 ? "OP" : $"ch{Route:00}_{Chapter:00}";

    /// <summary>Waits for the read flag that has just been set to be uploaded, or queued.</summary>
    public static IEnumerator<Wait> Uploaded()
    {
        yield return Wait.Frame;
        yield return Wait.While(ParamManager.instance.IsUploading);
    }
}
