/*
 * Splits one line at white space into a queue that is consumed from the front, so callers must ask
 * in the order in which the words are written. Next and the methods built on it throw a
 * ScriptException with the line's number if a word is missing or unfit, while Take leaves a word
 * that differs in the queue. ExpectEnd, called last, refuses leftovers.
 */
using System.Globalization;

namespace Quillmere.StoryEngine;

/// <summary>The words of one line of staging, taken from left to right.</summary>
sealed class Words(string text, int line)
{
    const float LongestTime = 60;

    readonly Queue<string> words = new(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    public bool Any => words.Count > 0;

    public ScriptException Wrong(string message) => new(line, message);

    public string Next(string what) => words.TryDequeue(out string? word) ? word : throw Wrong($"{what} is missing");

    /// <summary>Takes the next word if it is this one.</summary>
    public bool Take(string word) => words.TryPeek(out string? next) && next == word && words.TryDequeue(out _);

    public void Expect(string word)
    {
        if (!Take(word)) throw Wrong($"\"{word}\" is missing");
    }

    public void ExpectEnd()
    {
        if (Any) throw Wrong($"\"{words.Peek()}\" is one word too many");
    }

    /// <summary>
    /// Runs of white space come out as one space, and an exhausted line gives an empty string.
    /// </summary>
    public string Rest() => string.Join(' ', Enumerable.Range(0, words.Count).Select(_ => words.Dequeue()));

    public string Name(string what) => AsName(Next(what));

    /// <summary>Names become parts of file names, so they hold nothing that could lead to another folder.</summary>
    public string AsName(string word) => word.Length > 0 && word.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')
        ? word
        : throw Wrong($"\"{word}\" is not a name");

    public T OneOf<T>(string what) where T : struct, Enum
    {
        string word = Name(what);
        // Enum.TryParse also accepts numbers, so without the letter test "1" would pass as a
        // Place, Center.
        return char.IsAsciiLetter(word[0]) && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw Wrong($"\"{word}\" is not {what}");
    }

    public bool Either(string yes, string no) =>
        Take(yes) || (Take(no) ? false : throw Wrong($"\"{yes}\" or \"{no}\" is missing"));

    public int Count(string what, int least = 1)
    {
        string word = Next(what);
        // NumberStyles.None admits digits alone, so a sign fails, as does a number too large for
        // an int.
        return int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= least
            ? count
            : throw Wrong($"\"{word}\" is not {what}");
    }

    public float Number(string what, float least, float most)
    {
        string word = Next(what);
        // NaN fails both comparisons, so it is refused like a number out of range.
        return float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            && number >= least && number <= most
            ? number
            : throw Wrong($"\"{word}\" is not {what}");
    }

    public float Seconds() => Number("a time", 0, LongestTime);

    /// <summary>
    /// An optional time has to come last, because any word still waiting is read as one.
    /// </summary>
    public float SecondsOr(float usual) => Any ? Seconds() : usual;

    public float Opacity() => Number("an opacity from 0 to 1", 0, 1);

    public Vector3 Colour()
    {
        string word = Next("a colour");
        // For example, "#FF8000" is read as 0xFF8000 and becomes about (1, 0.5, 0).
        return word is ['#', _, _, _, _, _, _]
            && int.TryParse(word[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb)
            ? Palette.FromRgb(rgb)
            : throw Wrong($"\"{word}\" is not a colour");
    }
}
