namespace Quillmere.App;

/// <summary>What the device says of itself, in the forms that the record and the server want.</summary>
static class DeviceFacts
{
    /// <summary>The interface language for a system language tag; English when the app does not speak it.</summary>
    public static eLang LanguageOf(string tag) => tag.ToLowerInvariant().Split('-', '_') switch
    {
        ["ja", ..] => eLang.JP,
        ["es", ..] => eLang.ES,
        ["de", ..] => eLang.DE,
        ["it", ..] => eLang.IT,
        ["fr", ..] => eLang.FR,
        ["ru", ..] => eLang.RU,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => eLang.ZH,
        ["ko", ..] => eLang.KO,
        _ => eLang.EN,
    };

    /// <summary>The operating system's text from its first word that starts with a digit; all of it when none does.</summary>
    public static string VersionOf(string operatingSystem)
    {
        string[] words = operatingSystem.Split(' ');
        int first = Array.FindIndex(words, word => word is [>= '0' and <= '9', ..]);
        return string.Join(' ', words[Math.Max(first, 0)..]);
    }

    public static int WholeHoursFromUtc(TimeProvider clock) => clock.GetLocalNow().Offset.Hours;
}
