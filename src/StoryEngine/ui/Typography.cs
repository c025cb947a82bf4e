namespace Quillmere.StoryEngine;

/// <summary>How a language is set: its font among the app's, and the seconds that each character takes to appear.</summary>
public sealed record Typography(string Font, float LineSpacing, float CharacterTime, bool FamilyNameFirst)
{
    /// <param name="language">The app's number for the language.</param>
    public static Typography Of(int language) => language switch
    {
        0 => new("Story-Japanese", 1.25f, 0.03f, FamilyNameFirst: true),
        7 => new("Story-Chinese", 1.25f, 0.03f, FamilyNameFirst: true),
        8 => new("Story-Korean", 1.25f, 0.03f, FamilyNameFirst: true),
        _ => new("Story", 1.25f, 0.015f, FamilyNameFirst: false),
    };
}
