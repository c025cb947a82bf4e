using System.Text.RegularExpressions;

namespace Quillmere.StoryEngine;

public sealed partial record ReaderNames(string Given, string Family)
{
    /// <summary>Puts the names into a text, in one pass, so that a name may itself hold braces.</summary>
    public string Fill(string text) => Placeholder().Replace(text, found => found.Value == "{given}" ? Given : Family);

    [GeneratedRegex(@"\{given\}|\{family\}")]
    private static partial Regex Placeholder();
}
