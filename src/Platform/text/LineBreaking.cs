namespace Quillmere.Platform;

/// <summary>Where a line may end: after spaces and hyphens, and between Japanese or Chinese characters.</summary>
/// <remarks>
/// A number, a date or a time stays whole, and so does a French verb with the pronoun that a hyphen joins to it. The
/// content builder wraps the texts that it letters by these rules too.
/// </remarks>
public static class LineBreaking
{
    const string NeverFirst = ",.!?:;)]}»”’%…‥、。，．・：；！？）］｝」』】〉》〕ー〜～々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ—―";
    const string NeverLast = "([{«“‘¿¡（［｛「『【〈《〔";

    // The signs between the digits of one number, date or time: 1,000  3.5  30/12/2026  2031-01-02  01:30.
    const string WithinNumbers = ",.:/-，．：／－";

    // What a hyphen joins to a French verb: "installez-vous", "libérez-la", "dit-il", "va-t-en", "donne-le-moi".
    static readonly string[] JoinedPronouns =
    [
        "je", "tu", "il", "elle", "on", "nous", "vous", "ils", "elles", "le", "la", "les", "lui", "leur", "moi", "toi",
        "en", "y", "t", "m", "ce",
    ];

    public static bool IsSpace(int character) => character is ' ' or '\t' or '\u3000';

    /// <summary>Whether a line may end just before the character at <paramref name="index"/>.</summary>
    public static bool MayBreakBefore(ReadOnlySpan<int> text, int index)
    {
        if (index <= 0 || index >= text.Length) return false;
        int before = text[index - 1], after = text[index];
        if (IsSpace(after) || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before)) return false;
        if (IsWithinNumber(text, index) || (before == '-' && StartsWithJoinedPronoun(text[index..]))) return false;
        return IsSpace(before) || before is '-' or '—' or '/' || IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>
    /// Whether a line holds one Japanese or Chinese character and nothing else but the signs that hold on to it, such as
    /// the full stop after it: a paragraph should not end on such a line while the line before can spare a character.
    /// </summary>
    public static bool IsLoneIdeograph(ReadOnlySpan<int> line)
    {
        int count = 0, last = 0;
        foreach (int character in line)
        {
            if (IsSpace(character) || character == '\n' || IsAmong(NeverFirst, character) || IsAmong(NeverLast, character))
            {
                continue;
            }

            (count, last) = (count + 1, character);
        }

        return count == 1 && IsIdeographic(last);
    }

    static bool IsAmong(string characters, int character) => character <= char.MaxValue && characters.Contains((char)character);

    static bool IsDigit(int character) => character is (>= '0' and <= '9') or (>= '０' and <= '９');

    // A sign before a digit keeps to it too, so that "-5" and "1/3" stay whole.
    static bool IsWithinNumber(ReadOnlySpan<int> text, int index)
    {
        int before = text[index - 1], after = text[index];
        if (IsDigit(after))
        {
            return IsDigit(before) || before is '-' or '/'
                || (IsAmong(WithinNumbers, before) && index >= 2 && IsDigit(text[index - 2]));
        }

        return IsDigit(before) && IsAmong(WithinNumbers, after) && index + 1 < text.Length && IsDigit(text[index + 1]);
    }

    static bool StartsWithJoinedPronoun(ReadOnlySpan<int> rest)
    {
        int length = 0;
        while (length < rest.Length && rest[length] <= char.MaxValue && char.IsLetter((char)rest[length])) length++;
        if (length is 0 or > 5) return false;

        Span<char> word = stackalloc char[length];
        for (int i = 0; i < length; i++) word[i] = char.ToLowerInvariant((char)rest[i]);
        foreach (var pronoun in JoinedPronouns)
        {
            if (word.SequenceEqual(pronoun)) return true;
        }

        return false;
    }

    // Hangul is left out on purpose: Korean words are kept whole.
    static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
