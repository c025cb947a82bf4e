/*
 * Plays one long evening in the real window, then starts the program again on the same data and
 * checks that everything was kept. The helper methods are the steps of that evening and depend on
 * their order: the opening leads to the paid chapter's dialog, and the rubies are bought before
 * the card. Waits look at the window's current state, while the sound is judged from a raw
 * recording once the program has closed.
 */
using System.Runtime.InteropServices;
using Quillmere.App;

namespace Quillmere.Tests.WindowTests;

public sealed class WholeAppTests : WindowTest
{
    const string ReaderName = "Ada";
    /// <summary>
    /// What ViewCard must report for item 0 of the shop's card tab, the one that BuyRubiesAndACard
    /// picks.
    /// </summary>
    const string BoughtCard = "t01_c09";

    // The card covers the collection, whose tiles show through only around its edges.
    const float MostOfTheWindow = 0.6f;

    [Fact]
    public void A_first_evening_with_mouse_and_keyboard_is_all_there_after_a_restart()
    {
        string sound = PathOf("sound.raw");
        Belongings kept;
        using (var player = new WindowPlayer(Display, Size, Data, sound: sound))
        {
            player.PassFirstStart();
            ReadTheOpening(player);
            ReadAPaidChapter(player);
            BuyRubiesAndACard(player);
            ChangeLanguage(player, "de", shelfLabel: "Die Laternenfähre 2/3");
            SwitchTheSoundOff(player);
            // Read before the puzzle, so the comparison after the restart also requires that a
            // puzzle left after one move changes none of these values.
            kept = player.Belongings;
            Assert.Equal(0, player.StartPuzzle().MakeMove().Close());
        }

        // The lower bound shows that sound was heard and the upper one that it stayed short of
        // full scale.
        Assert.InRange(PeakOf(sound), 0.1f, 0.99f);

        using var returning = new WindowPlayer(Display, Size, Data, sound: sound);
        Assert.Equal(kept, returning.WaitForHome().Belongings);
        returning.ChooseFromMenu(eHomeMenu.COLLECTION).WaitForScene(Scenes.Collection);
        var bought = Assert.Single(returning.Look().Things, thing => thing.Sprite == "UI_06_fuchi_new");
        var tiles = returning.Photograph();
        Assert.Equal(BoughtCard, returning.ViewCard(bought));
        Assert.InRange(ShareChanged(tiles, returning.Photograph()), MostOfTheWindow, 1);
        returning.CloseCard().Click("close");

        // A title keeps its saves, and so the reader's name, for each language apart.
        ChangeLanguage(returning, "en", shelfLabel: "The Lantern Ferry 2/3");
        // The name was typed in the first run, so seeing it as the speaker shows that the English
        // save outlived both the restart and the change to German.
        returning.OpenFirstTitle().Play().ReadUntil(sight => sight.FindAll("speaker_Text") is [{ Text: ReaderName }]);
        Assert.Equal(0, returning.Close());
        // The second run records to the same path, so silence here means that the sound setting
        // was kept as well.
        Assert.Equal(0, PeakOf(sound));
    }

    static void ReadTheOpening(WindowPlayer player)
    {
        player.OpenFirstTitle().Play().ReadUntil(sight => sight.Prompt == StoryPrompt.Name);
        player.Click("InputFirstName").Type(ReaderName).Click("CheckButton");
        player.WaitUntil(sight => sight.FindAll("message_Text") is [{ Text: { } line }] && line.Contains(ReaderName));
        player.FinishChapter();
    }

    static void ReadAPaidChapter(WindowPlayer player)
    {
        // Read while the start dialog is open, before Play takes the key, so the comparison below
        // covers both the price of the chapter and its reward.
        var before = player.WaitForDialog<Dialog_AdvStart>().Belongings;

        var popups = player.Play().FinishChapter().DismissRewards();

        Assert.Contains(nameof(Popup_GetItem), popups);
        Assert.Equal(before with { Keys = before.Keys - 1, Rubies = before.Rubies + 2 }, player.Belongings);
    }

    static void BuyRubiesAndACard(WindowPlayer player)
    {
        const int RubiesInPack = 33;
        var before = player.Belongings;

        player.ChooseFromMenu(eHomeMenu.SHOP).PickGoods(S04Manager.eTab.RUBY, 1).Pay();
        player.WaitUntil(sight => sight.Belongings!.Rubies == before.Rubies + RubiesInPack);

        player.PickGoods(S04Manager.eTab.CARD, 0).WaitForDialog<Popup_YesNo>().Click("UI_02_2_button_yes");
        // The card's price is left open: one card and fewer rubies than after the pack are enough.
        // Both are awaited together because the window may show one change before the other.
        player.WaitUntil(sight => sight.Belongings is { Cards: 1 } now && now.Rubies < before.Rubies + RubiesInPack);
        player.WaitForScreen(Scenes.Shop).Click("shop/close");
    }

    static void ChangeLanguage(WindowPlayer player, string language, string shelfLabel)
    {
        player.ChooseFromMenu(eHomeMenu.LANGUAGE).WaitForDialog<Dialog_lang>().Click("language_off_" + language, "close");
        // The label in the new language shows that home has been redrawn, and clicks must be
        // accepted again before the caller goes on.
        player.WaitUntil(sight => sight.TakesClicks && sight.Things.Exists(thing => thing.Text == shelfLabel));
    }

    static void SwitchTheSoundOff(WindowPlayer player)
    {
        player.ChooseFromMenu(eHomeMenu.SETTINGS).WaitForDialog<Dialog_settings>();
        // Several switches can share this name, so the topmost one is taken as the sound's and
        // clicked by its place.
        player.Click(player.Look().FindAll("UI_02_3_button_on").MinBy(button => button.Place.Y)!.Place).Click("close");
        player.WaitForHome();
    }

    /// <summary>The share of the pixels that differ between two pictures of the window.</summary>
    static float ShareChanged(Screenshot before, Screenshot after)
    {
        // Reads the four bytes of a pixel as one number, so a difference in any channel counts the
        // pixel once. Both pictures must be of the same size; 3 differing pixels out of 4 give
        // 0.75.
        var was = MemoryMarshal.Cast<byte, int>(before.Pixels);
        var now = MemoryMarshal.Cast<byte, int>(after.Pixels);
        int changed = 0;
        for (int at = 0; at < was.Length; at++) changed += was[at] == now[at] ? 0 : 1;
        return (float)changed / was.Length;
    }

    /// <summary>The loudest sample of a recording, from 0 to 1.</summary>
    static float PeakOf(string recording) =>
        MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray().Max(MathF.Abs);
}
