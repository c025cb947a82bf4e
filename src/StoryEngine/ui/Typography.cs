namespace Quillmere.StoryEngine;

/// <summary>How a language is set: its font among the app's, and the seconds that each character takes to appear.</summary>
public sealed record Typography(string Font, float LineSpacing, float CharacterTime, bool FamilyNameFirst)
{
    const int Japanese = 0, Chinese = 7, Korean = 8;
    const float OpenSpacing = 1.25f;
    const float LetterTime = 0.015f;

    // A character that stands for a syllable or a word takes longer to read.
    const float SyllableTime = 2 * LetterTime;

    /// <param name="language">The app's number for the language.</param>
    public static Typography Of(int language) => language switch
    {
        Japanese => new("Story-Japanese", OpenSpacing, SyllableTime, FamilyNameFirst: true),
        Chinese => new("Story-Chinese", OpenSpacing, SyllableTime, FamilyNameFirst: true),
        Korean => new("Story-Korean", OpenSpacing, SyllableTime, FamilyNameFirst: true),
        _ => new("Story", OpenSpacing, LetterTime, FamilyNameFirst: false),
    };
}
