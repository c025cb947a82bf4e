using System.Globalization;

namespace Quillmere.Server;

/// <summary>Times as the app reads them: UTC to the second, and the empty text for no time.</summary>
static class TimeText
{
    public static string Of(DateTimeOffset? time) => time?.UtcDateTime.ToString("s", CultureInfo.InvariantCulture) ?? "";
}
