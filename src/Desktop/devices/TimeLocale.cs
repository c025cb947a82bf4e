using System.Globalization;

namespace Quillmere.Desktop;

/// <summary>
/// The regional format of the dates and times that the user reads, taken from the locale that POSIX gives them: the
/// first of LC_ALL, LC_TIME and LANG that is set and not empty. The runtime's own culture would skip LC_TIME.
/// </summary>
static class TimeLocale
{
    static readonly string[] Variables = ["LC_ALL", "LC_TIME", "LANG"];

    /// <summary>
    /// For the C and POSIX locales, which name no region: ISO 8601, year first, so that no reader takes a date for
    /// another. "G" writes "2031-01-02 11:00:00".
    /// </summary>
    public static CultureInfo Unambiguous { get; } = CreateUnambiguous();

    /// <summary>The culture for the time locale that <paramref name="environment"/> names.</summary>
    /// <param name="warn">Told when the system has no culture data for that locale, so that dates show in the
    /// invariant format.</param>
    public static CultureInfo Read(Func<string, string?> environment, Action<string> warn)
    {
        if (Chosen(environment) is not { } locale)
        {
            // Windows and macOS keep the regional format in their settings, which the runtime reads; elsewhere no
            // locale at all is the C locale.
            return OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? CultureInfo.CurrentCulture : Unambiguous;
        }

        if (Tag(locale) is not { } tag) return Unambiguous;
        try
        {
            return CultureInfo.GetCultureInfo(tag, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            warn($"No culture data for {locale}: dates show in the invariant format");
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>The first of the locale variables that is set and not empty.</summary>
    internal static string? Chosen(Func<string, string?> environment) =>
        Variables.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value));

    /// <summary>
    /// The culture name of a POSIX locale such as "de_DE.UTF-8" or "de_DE@euro": "de-DE". Null for the C and POSIX
    /// locales.
    /// </summary>
    internal static string? Tag(string locale)
    {
        string name = locale.Split('.', '@')[0];
        return name is "" or "C" or "POSIX" ? null : name.Replace('_', '-');
    }

    static CultureInfo CreateUnambiguous()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = "yyyy-MM-dd";
        culture.DateTimeFormat.LongTimePattern = "HH:mm:ss";
        culture.DateTimeFormat.ShortTimePattern = "HH:mm";
        return CultureInfo.ReadOnly(culture);
    }
}
