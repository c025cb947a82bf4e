/*
 * Walks the app's scenes and dialogs in each language and has Proofreader look for missing
 * pictures and texts that do not fit or cannot be drawn. Sightseeing does the walking and calls
 * back at each sight, where the faults are gathered under the sight's name. A second test feeds
 * Proofreader known faults, so that a clean walk means something.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.JourneyTests;

public class LanguageJourneys
{
    public static TheoryData<eLang> Languages => [.. Sightseeing.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task Every_scene_and_dialog_has_all_its_pictures_and_texts_that_fit_and_can_be_read(eLang language)
    {
        // The legs run side by side, each with its own walk and its own list, which are joined
        // only when all have ended.
        var legs = await Task.WhenAll(Enum.GetValues<Sightseeing.Leg>().Select(leg => Task.Run(() => FaultsOn(leg, language))));

        string[] faults = [.. legs.SelectMany(leg => leg)];
        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Theory]
    [InlineData("Far too many words for so small a box", false, "needs")]
    [InlineData("Far too many words for so small a box", true, "is shrunk")]
    [InlineData("\u0378", false, "has no glyph")]
    public void The_proofreader_notices_a_bad_text_and_a_missing_picture(string text, bool bestFit, string fault)
    {
        using var stage = Stage.Empty();
        var font = new Font(["Noto Sans"], lineHeight: 1.2f);
        new Node("Caption").Add(new Label { Text = text, Font = font, Size = new(200, 30), BestFit = bestFit });
        new Node("Holder").Add(new SpriteView());
        stage.Step();

        // Exactly two faults are expected, the caption's first and then that of the sprite view
        // left without a sprite.
        Assert.Collection(
            Proofreader.Faults(stage.World),
            first => Assert.Contains(fault, first),
            second => Assert.Contains("Holder has no sprite", second));
    }

    static List<string> FaultsOn(Sightseeing.Leg leg, eLang language)
    {
        List<string> faults = [];
        new Sightseeing(language, Proofread).Walk(leg);
        return faults;

        void Proofread(Player player, string sight) =>
            faults.AddRange(Proofreader.Faults(player.World).Select(fault => $"{sight}: {fault}"));
    }
}
