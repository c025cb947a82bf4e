/*
 * Turns the text of a score into timed notes. Read sorts the lines into settings and voices,
 * derives the length of a beat from the tempo, and has ReadVoice lay out each voice from its own
 * start, so that voices sound together. Options parses both the settings and a voice's options.
 * The FormatExceptions thrown here reach SoundRenderer, which reports them with the file's name.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmere.ContentBuilder;

internal static partial class ScoreReader
{
    /// <summary>
    /// A letter's index is its semitone above C, with a blank wherever a sharp lies between: C is
    /// 0, D 2, E 4, F 5 and B 11.
    /// </summary>
    const string Scale = "C D EF G A B";
    const int ConcertA = 57;

    public static Score Read(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line[0] != '#')
            .ToLookup(line => line.Contains(':'));
        var settings = Options(lines[false], ' ', new() { ["tempo"] = 60, ["loop"] = 0, ["reverb"] = 0.2, ["level"] = 0 });
        if (settings["tempo"] <= 0) throw new FormatException("the tempo must be above zero");

        double beat = 60 / settings["tempo"];
        var notes = lines[true].SelectMany(line => ReadVoice(line, beat)).ToList();
        if (notes.Count == 0) throw new FormatException("the score has no notes");
        return new Score(notes, settings["loop"] > 0 ? settings["loop"] * beat : null, settings["reverb"], settings["level"]);
    }

    static IEnumerable<Note> ReadVoice(string line, double beat)
    {
        string[] halves = line.Split(':', 2);
        if (Words(halves[0]) is not [var voice, .. var written]) throw new FormatException($"\"{line}\" names no voice");
        var options = Options(written, '=', new()
        {
            ["gain"] = 1,
            ["pan"] = 0,
            ["step"] = 1,
            ["at"] = 0,
            ["repeat"] = 1,
            ["decay"] = 1,
            ["slide"] = 0,
        });

        double time = options["at"] * beat;
        string[] phrase = Words(halves[1].Replace('|', ' '));
        foreach (string? word in Enumerable.Repeat(phrase, (int)options["repeat"]).SelectMany(words => words))
        {
            string[] parts = word.Split(':', 2);
            // At tempo 120 a beat is 0.5 s, so "C4:2" with step=0.5 lasts 2 * 0.5 * 0.5 = 0.5 s.
            double length = (parts.Length > 1 ? Number(parts[1]) : 1) * options["step"] * beat;
            if (length <= 0 || options["decay"] <= 0) throw new FormatException($"{word} has no length");
            // The pitches of a chord such as "C4+E4" share one start. A rest, "-", yields no note,
            // yet time still moves on below.
            foreach (string? pitch in parts[0].Split('+').Where(pitch => pitch != "-"))
            {
                yield return new Note(
                    voice, time, length, Frequency(pitch), options["gain"], options["pan"], options["decay"], options["slide"]);
            }

            time += length;
        }
    }

    /// <summary>
    /// The dictionary passed in holds the defaults and also defines which names are allowed. It is
    /// overwritten and returned; a repeated name keeps its last value.
    /// </summary>
    static Dictionary<string, double> Options(IEnumerable<string> written, char separator, Dictionary<string, double> values)
    {
        foreach (string option in written)
        {
            if (option.Split(separator, 2) is not [var name, var value] || !values.ContainsKey(name))
            {
                throw new FormatException($"\"{option}\" is none of {string.Join(", ", values.Keys)}");
            }

            values[name] = Number(value);
        }

        return values;
    }

    static double Frequency(string pitch)
    {
        if (!Pitch().IsMatch(pitch)) throw new FormatException($"\"{pitch}\" is not a note");
        int accidental = pitch[1] == '#' ? 1 : pitch[1] == 'b' ? -1 : 0;
        // Semitones count from C0, so A4 is 12 * 4 + 9 = 57 and gives 440 Hz. C5 is 60, three
        // higher: 440 * 2^(3/12), about 523 Hz.
        int semitone = 12 * (pitch[^1] - '0') + Scale.IndexOf(pitch[0]) + accidental;
        return 440 * Math.Pow(2, (semitone - ConcertA) / 12.0);
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex Pitch();
}
