/*
 * Checks how the locale for dates is picked from environment variables and turned into a culture.
 * The variables come through a lookup function, so the tests never touch the real process
 * environment, and warnings are collected in a list through a callback.
 */
using System.Globalization;
using Quillmere.Desktop;

namespace Quillmere.Tests.DesktopTests;

public class TimeLocaleTests
{
    static readonly DateTime Noon = new(2031, 1, 2, 12, 30, 0);

    /// <summary>
    /// An empty value counts as unset, so the third case falls through to LANG. C and POSIX do
    /// count as set: they stop the search but have no culture tag, hence null even with de_DE in
    /// LANG.
    /// </summary>
    [Theory]
    [InlineData(null, "de_DE.UTF-8", "en_US.UTF-8", "de-DE")]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "en_US.UTF-8", "fr-FR")]
    [InlineData("", "", "en_GB.UTF-8", "en-GB")]
    [InlineData(null, "de_DE@euro", null, "de-DE")]
    [InlineData(null, null, "ja_JP.eucJP", "ja-JP")]
    [InlineData(null, "C", "de_DE.UTF-8", null)]
    [InlineData("POSIX", null, "de_DE.UTF-8", null)]
    [InlineData(null, null, "C.UTF-8", null)]
    public void The_time_locale_is_the_first_of_LC_ALL_LC_TIME_and_LANG_that_is_set(
        string? all, string? time, string? language, string? culture)
    {
        var environment = Environment(("LC_ALL", all), ("LC_TIME", time), ("LANG", language));

        Assert.Equal(culture, TimeLocale.Tag(TimeLocale.Chosen(environment)!));
    }

    [Fact]
    public void The_C_locale_shows_year_first_and_a_locale_without_culture_data_the_invariant_format()
    {
        var warnings = new List<string>();

        Assert.Equal("2031-01-02 12:30:00", Noon.ToString("G", TimeLocale.Read(Environment(("LANG", "C.UTF-8")), warnings.Add)));
        Assert.Equal("2031-01-02 12:30", Noon.ToString("g", TimeLocale.Read(Environment(("LC_TIME", "POSIX")), warnings.Add)));
        Assert.Empty(warnings);

        Assert.Same(CultureInfo.InvariantCulture, TimeLocale.Read(Environment(("LC_TIME", "xx_XX.UTF-8")), warnings.Add));
        Assert.Equal("No culture data for xx_XX.UTF-8: dates show in the invariant format", Assert.Single(warnings));
    }

    /// <summary>
    /// A variable that is not listed yields null, since the default tuple has a null value.
    /// </summary>
    static Func<string, string?> Environment(params (string Name, string? Value)[] variables) =>
        name => variables.FirstOrDefault(variable => variable.Name == name).Value;
}
