using Quillmere.App;

namespace Quillmere.Tests.JourneyTests;

public class LanguageJourneys
{
    public static TheoryData<eLang> Languages => [.. Tour.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task Every_scene_and_dialog_has_all_its_pictures_and_texts_that_fit_and_can_be_read(eLang language)
    {
        var legs = await Task.WhenAll(Enum.GetValues<Tour.Leg>().Select(leg => Task.Run(() => FaultsOn(leg, language))));

        string[] faults = [.. legs.SelectMany(leg => leg)];
        Assert.True(faults is [], string.Join('\n', faults));
    }

    static List<string> FaultsOn(Tour.Leg leg, eLang language)
    {
        List<string> faults = [];
        new Tour(language, Proofread).Walk(leg);
        return faults;

        void Proofread(Player player, string sight) =>
            faults.AddRange(Proofreader.Faults(player.World).Select(fault => $"{sight}: {fault}"));
    }
}
