using System.Globalization;
using System.Text;

namespace Quillmere.App;

/// <summary>Reads a table that has one row for each language, in the order of <see cref="eLang"/>.</summary>
public static class LanguageTable
{
    public const int Count = 9;

    /// <summary>What ends the names of a picture's nine letterings.</summary>
    public static IReadOnlyList<string> Codes { get; } = ["ja", "en", "es", "de", "it", "fr", "ru", "zh", "ko"];

    /// <summary>The built-in text of a folder in the player's language.</summary>
    public static string Text(string folder) => World.Current.BuiltIn.TextFolder(folder).For(ParamManager.instance.GetLangID());

    /// <summary>A language's text: the English one when the folder is short of it, and empty when there is none.</summary>
    public static string For(this string[] texts, eLang lang) =>
        texts.ElementAtOrDefault((int)lang) ?? texts.ElementAtOrDefault((int)eLang.EN) ?? texts.FirstOrDefault() ?? "";

    /// <summary>Puts values in the places {0}, {1} and so on. Any other brace stays, as texts can come from a server.</summary>
    public static string Fill(this string format, params object[] values)
    {
        var text = new StringBuilder();
        for (int at = 0; at < format.Length; at++)
        {
            if (format.AsSpan(at) is ['{', >= '0' and <= '9' and var place, '}', ..] && place - '0' < values.Length)
            {
                text.Append(Convert.ToString(values[place - '0'], CultureInfo.InvariantCulture));
                at += 2;
            }
            else
            {
                text.Append(format[at]);
            }
        }

        return text.ToString();
    }
}
