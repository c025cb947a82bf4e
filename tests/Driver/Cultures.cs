using System.Globalization;

namespace Quillmere.Driver;

/// <summary>
/// Regional formats with every pattern spelled out, so that a test reads alike on machines whose culture data differ or
/// that have none.
/// </summary>
public static class Cultures
{
    public static CultureInfo American { get; } = Spelled("M/d/yyyy", "h:mm:ss tt", decimalSeparator: ".");

    /// <summary>Decimal commas, which would spoil a number written for a file or a peer.</summary>
    public static CultureInfo German { get; } = Spelled("dd.MM.yyyy", "HH:mm:ss", decimalSeparator: ",");

    public static CultureInfo Japanese { get; } = Spelled("yyyy/MM/dd", "H:mm:ss", decimalSeparator: ".");

    static CultureInfo Spelled(string datePattern, string timePattern, string decimalSeparator)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.DateTimeFormat.ShortDatePattern, culture.DateTimeFormat.LongTimePattern) = (datePattern, timePattern);
        culture.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        culture.NumberFormat.NumberGroupSeparator = decimalSeparator == "," ? "." : ",";
        return CultureInfo.ReadOnly(culture);
    }
}
