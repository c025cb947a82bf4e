/*
 * Turns one language's lines into the script bytes, after checking them against the staging. Build
 * parses the language file and runs Check, which in turn asks Fits whether each text wraps into
 * its box. Faults are gathered and thrown together, so a translator sees them in one run. The
 * parsed table serves only the checks, and the script takes the file's lines as they are written.
 */
using System.Text;
using Quillmere.StoryEngine;

namespace Quillmere.ContentBuilder;

/// <summary>Joins the staging and one language's lines into a script, once every text is there, is used, and fits.</summary>
internal sealed class StoryScripts(BuildContext context, StorySource story)
{
    // The app sets text without kerning, so a little wider than it is measured here.
    const float UsableWidth = 0.985f;

    public byte[] Build(Language language)
    {
        string file = Path.Combine(story.Folder, "story", language.StoryFolder() + ".txt");
        var lines = StorySource.Parse(file, text => LineTable.Parse(text));
        // A text used twice in the same style would report the same fault twice, hence Distinct.
        // ToList runs the checks here, before the script is put together.
        var faults = Check(file, lines, language).Distinct().ToList();
        if (faults.Count > 0) throw new ContentException(faults);

        var engineTexts = Table.Read(Path.Combine(context.Sources, "story", "texts.table"))
            .Select(row => $"{row.Name}: {row.Get("text", language)}");
        // The order is staging, heading, engine texts, then the language's lines. The empty last
        // item makes the script end with a newline.
        string[] script =
            [.. File.ReadLines(story.StagingFile), StoryFiles.LinesHeading, .. engineTexts, .. File.ReadLines(file), ""];
        return Encoding.UTF8.GetBytes(string.Join('\n', script));
    }

    IEnumerable<(string File, string Problem)> Check(string file, LineTable lines, Language language)
    {
        var uses = story.Staging.Texts().ToList();
        uses.AddRange((LineTable.GivenName, Layout.Speaker, 0), (LineTable.FamilyName, Layout.Speaker, 0));
        var missing = uses.Where(use => !lines.Contains(use.Key)).DistinctBy(use => use.Key).ToList();
        foreach (var (key, _, line) in missing)
        {
            yield return (file, $"\"{key}\" is missing ({StorySource.Place(StoryFiles.Script, line)})");
        }

        // The steps below look up every used key, the two names included, so they can run only
        // when none is missing.
        if (missing.Count > 0) yield break;

        foreach (string? key in lines.Keys.Except(uses.Select(use => use.Key))) yield return At(key, "is never shown");

        var names = new ReaderNames(lines[LineTable.GivenName], lines[LineTable.FamilyName]);
        // Uses are not reduced to distinct keys, because one text may appear in boxes of different
        // styles and must fit each.
        foreach (var (key, style, _) in uses)
        {
            string text = names.Fill(lines[key]);
            context.Fonts.CheckGlyphs(text, language, StorySource.Place(file, lines.LineOf(key)));
            if (text.Contains('{')) yield return At(key, "has braces that stand for no name");
            if (!Fits(text, style, language))
            {
                yield return At(key, $"does not fit the {style.Lines} line(s) of the {style.Name} box");
            }
        }

        (string, string) At(string key, string problem) => (StorySource.Place(file, lines.LineOf(key)), $"\"{key}\" {problem}");
    }

    bool Fits(string text, TextBoxStyle style, Language language)
    {
        // Words are measured without a font size, so the box width is divided by it: 1000 wide at
        // size 40 gives 25, and 24.625 after the margin. A null from Wrap compares as false and
        // counts as not fitting.
        var words = new LineBreaker(text, word => context.Fonts.Set(word, new TextStyle(language, Serif: true), spacing: 0));
        return words.Wrap(UsableWidth * style.Width / style.FontSize)?.Count <= style.Lines;
    }
}
