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
    public static string Fill(this string format, params object[] values) =>
        System.Text.RegularExpressions.Regex.Replace(format, @"\{([0-9])\}", place =>
            values.ElementAtOrDefault(place.Value[1] - '0') is { } value ? FormattableString.Invariant($"{value}") : place.Value);
}
