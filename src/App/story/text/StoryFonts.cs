namespace Quillmere.App;

/// <summary>The book faces in which the story engine sets its texts.</summary>
public static class StoryFonts
{
    const float LineHeight = 1.3f;

    public static IReadOnlyDictionary<string, Font> All { get; } = new Dictionary<string, Font>
    {
        [Fonts.Folder + "Story"] = new(["Noto Serif", "Noto Serif CJK JP"], LineHeight),
        [Fonts.Folder + "Story-Japanese"] = new(["Noto Serif CJK JP", "Noto Serif"], LineHeight, bold: true),
        [Fonts.Folder + "Story-Chinese"] = new(["Noto Serif CJK TC", "Noto Serif"], LineHeight, bold: true),
        [Fonts.Folder + "Story-Korean"] = new(["Noto Serif CJK KR", "Noto Serif"], LineHeight, bold: true),
    };

    /// <summary>The built-in font that the engine means by a name, if there is one.</summary>
    public static Font? Find(string name) => World.Current.BuiltIn.FindFont(Fonts.Folder + name);
}
