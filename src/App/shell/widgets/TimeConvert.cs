using System.Globalization;

namespace Quillmere.App.GameUI;

/// <summary>Between the device's clock and the server's UTC texts, such as 2024-03-09T07:05:00.</summary>
public static class TimeConvert
{
    public static string GetUtcDateTime() => GetUtcDateTime(World.Current.Clock.GetUtcNow());

    public static string GetUtcDateTime(DateTimeOffset dto) => dto.UtcDateTime.ToString("s", CultureInfo.InvariantCulture);

    /// <summary>The local date and time of a server text.</summary>
    /// <exception cref="FormatException">The text is no time.</exception>
    public static DateTime ParseUtcDateTime(string str_datetime) => TimeZoneInfo.ConvertTime(
        ParseMoment(str_datetime) ?? throw new FormatException($"'{str_datetime}' is not a time."),
        World.Current.Clock.LocalTimeZone).DateTime;

    /// <summary>The moment of a server text, which no change of daylight saving shifts; null when the text is no time.</summary>
    public static DateTimeOffset? ParseMoment(string? text) =>
        !string.IsNullOrWhiteSpace(text)
        && DateTimeOffset.TryParse($"{text.Replace('T', ' ')} +00:00", CultureInfo.InvariantCulture, out var moment)
            ? moment
            : null;
}
