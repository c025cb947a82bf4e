namespace Quillmere.Platform;

/// <summary>Where a line may end: after spaces and hyphens, and between Japanese or Chinese characters.</summary>
/// <remarks>The content builder wraps the texts that it letters by these rules too.</remarks>
public static class LineBreaking
{
    const string NeverFirst = ",.!?:;)]}»”’%…‥、。，．・：；！？）］｝」』】〉》〕ー〜～々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ—―";
    const string NeverLast = "([{«“‘¿¡（［｛「『【〈《〔";

    public static bool IsSpace(int character) => character is ' ' or '\t' or '\u3000';

    public static bool MayBreakBetween(int before, int after)
    {
        if (IsSpace(after) || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before)) return false;
        return IsSpace(before) || before is '-' or '—' or '/' || IsIdeographic(before) || IsIdeographic(after);
    }

    static bool IsAmong(string characters, int character) => character <= char.MaxValue && characters.Contains((char)character);

    // Hangul is left out on purpose: Korean words are kept whole.
    static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
