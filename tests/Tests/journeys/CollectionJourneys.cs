/*
 * Plays the collection scene as a user would: each test readies an account with chosen cards,
 * opens the collection through Player, sends taps and drags in screen coordinates, and compares
 * what is then shown or heard. Coordinates grow downward, with the first row's tiles at y 390 and
 * the next row's 440 further down. Each test makes and disposes its own player, so the tests share
 * only the two fixed lists of card numbers. Counters turns the digit sprites of the rows back into
 * text that can be compared.
 */
using System.Numerics;
using Quillmere.App;
using Quillmere.Platform;
using static Quillmere.App.S05Manager;

namespace Quillmere.Tests.JourneyTests;

public class CollectionJourneys
{
    /// <summary>
    /// Full sets: the first title has 14 cards and the others have 8, the same totals that the
    /// counters show after the slash.
    /// </summary>
    static readonly int[] AllOfTheFirst = [.. Enumerable.Range(1, 14)], AllOfAnother = [.. Enumerable.Range(1, 8)];

    [Fact]
    public void A_card_that_was_looked_at_is_new_no_more_and_the_others_stay_new()
    {
        using var player = Player.Returning().Owning(title: 1, 3, 9).OpenCollection();
        Assert.Equal(2, player.FindAll("UI_06_fuchi_new").Count);

        player.ViewCard(title: 1, card: 3);
        Assert.Single(player.FindAll("t01_c03"));
        Assert.Single(player.FindAll("UI_06_fuchi_new"));
        // The app is killed after the visit, so the mark must have been stored by then and not
        // merely changed on screen.
        player.CloseCard().Tap("close").WaitForHome().Kill().OpenCollection();

        Assert.Equal([(9, true), (3, false)], player.ShownTiles.Select(tile => (tile.m_cardid, tile.m_newicon is not null)));
    }

    [Fact]
    public void The_plus_button_leads_to_the_shops_cards_and_one_bought_there_can_be_viewed()
    {
        using var player = Player.AtHome(rubies: 30).OpenCollection();
        Assert.Empty(player.ShownTiles);

        // The first cell's title and card are read before the exchange, so the test follows
        // whichever card the shop offers there.
        var card = player.Tap("plus").WaitForShop().Cells[0];
        player.Exchange(0).WaitForShop().Tap("close").OpenCollection().ViewCard(card.m_title, card.m_card);

        Assert.Single(player.ShownTiles);
    }

    [Fact]
    public void The_viewer_closes_only_by_its_shown_back_button_and_keeps_touches_from_the_list()
    {
        using var player = Player.Returning().Owning(title: 1, 3).OpenCollection().ViewCard(title: 1, card: 3);
        // Drops the sounds made on the way here, so that the list compared below holds only those
        // of the gestures that follow.
        player.Sounds.Clear();

        player.Tap("UI_06_tab_rare2");
        player.Drag(new(360, 1000), new(360, 400));
        player.Tap("BackButton").Wait(seconds: 1);
        // The back button's place has been tapped by now, yet the viewer must still be open.
        Assert.True(player.Get<S05Manager>().IsViewingCard);

        player.Tap("BackButton").TapOutside().TapOutside().Wait(seconds: 1);

        Assert.Equal(["sfx/cursor", "sfx/cursor", "sfx/cursor", "sfx/cancel"], player.Sounds);
        Assert.Empty(player.FindAll("FullCard"));
        // The button's node outlives the viewer and is hidden by a fully transparent tint, so it
        // can still be found by name.
        Assert.Equal(0, player.WaitFor("BackButton").Get<SpriteView>().Tint.A);
        // The drag above covered 600 px upward; had it reached the list, the tile would have left
        // its place at y 390.
        Assert.Equal(new Vector2(135, 390), Stage.PlaceOf(Assert.Single(player.ShownTiles).m_thumb));
    }

    [Fact]
    public void Filtering_a_scrolled_list_closes_each_row_up_in_its_own_place()
    {
        using var player = Player.Returning().Owning(title: 1, 1, 10).Owning(title: 2, AllOfAnother).OpenCollection();
        Assert.Equal(["2/14", "8/8 complete", "0/8", "0/8"], Counters(player));
        // Scrolls the second title's row sideways by its tiles at y 830, then the whole list up by
        // 200 px, so that the filter meets both kinds of scrolling.
        player.Drag(new(650, 830), new(150, 830));
        player.Drag(new(360, 1000), new(360, 800));

        player.FilterCards(eTab.RARE);

        Assert.Equal([10, 6, 7], player.ShownTiles.Select(tile => tile.m_cardid));
        // The list keeps its 200 px of scroll, so the rows lie at 390 - 200 = 190 and 830 - 200 =
        // 630. The second row, though scrolled sideways before, starts at x 135 again, with its
        // next tile 170 px on.
        Assert.Equal(
            [new(135, 190), new(135, 630), new(305, 630)],
            player.ShownTiles.Select(tile => Vector2.Round(Stage.PlaceOf(tile.m_thumb))));
        // The filter narrows the owned count but not the total: title 1 owns cards 1 and 10, and
        // only card 10 passes, hence 1/14.
        Assert.Equal(["1/14", "2/8", "0/8", "0/8"], Counters(player));

        // The special card's faded tile lies in the same place.
        Assert.Single(player.ViewCard(title: 2, card: 6).FindAll("t02_c06"));
    }

    [Fact]
    public void Both_ends_of_every_row_can_be_reached_and_the_last_row_comes_wholly_into_view()
    {
        using var player = Player.Returning().Owning(title: 1, AllOfTheFirst);
        // Owning every card gives each row its full length, which puts its last tile as far off as
        // it can be.
        foreach (int title in (int[])[2, 3, 4]) player.Owning(title, AllOfAnother);
        player.OpenCollection();

        // GroupBy keeps the order of the tiles, so First and Last are the two ends of a row.
        foreach (var row in player.ShownTiles.GroupBy(tile => tile.m_titleid))
        {
            player.ViewCard(row.Key, row.First().m_cardid).CloseCard().ViewCard(row.Key, row.Last().m_cardid).CloseCard();
        }

        player.Drag(new(360, 1200), new(360, 200));
        // The range is bounded on both sides: a larger y would leave the last label too low, a
        // smaller one would mean that the list scrolled too far.
        Assert.InRange(Stage.PlaceOf(player.ShownTiles[^1].m_label).Y, 1180, 1250);
    }

    [Fact]
    public void Neither_a_drag_on_a_tile_nor_a_tap_on_the_header_above_one_opens_it()
    {
        using var player = Player.Returning().Owning(title: 1, 3).OpenCollection();

        // The first drag starts on the tile's centre and moves only 25 px. The second moves the
        // list up by 340 px, which brings the tile from y 390 to y 50, beneath the header, just
        // where the tap then falls.
        player.Drag(new(135, 390), new(160, 390));
        player.Drag(new(360, 1000), new(360, 660));
        player.Tap(135, 50);

        Assert.False(player.Get<S05Manager>().IsViewingCard);
    }

    [Fact]
    public void A_title_that_does_not_load_is_left_out_and_the_rows_close_up()
    {
        using var player = Player.Returning().Owning(title: 2, 2).Owning(title: 3, 6).WaitForHome();
        // The title is lost after the menu choice and before the scene is up, so the failure falls
        // into the scene's own loading.
        player.ChooseFromMenu(eHomeMenu.COLLECTION).LoseTitle(2);

        player.WaitForScene(Scenes.Collection);

        Assert.Equal(["0/14", "1/8", "0/8"], Counters(player));
        // Title 3 now stands in the second row, at y 830, where title 2 would have been.
        Assert.Equal(new Vector2(135, 830), Stage.PlaceOf(Assert.Single(player.ShownTiles).m_thumb));
        Assert.Single(player.ViewCard(title: 3, card: 6).FindAll("t03_c06"));
    }

    [Fact]
    public void Titles_are_lettered_in_the_players_language_wherever_their_pictures_show()
    {
        using var player = Player.AtHome(language: eLang.DE);
        Assert.Single(player.FindAll("t02_book_de"));
        Assert.Single(player.FindAll("t02_banner_de"));

        // One lettered heading for each of the four titles.
        Assert.Equal(4, player.OpenCollection().FindAll("midasi_de").Count);

        player.Tap("close").OpenTitle(1).Tap("play").WaitUntil(() => player.FindAll("loading_de") is [_]);
    }

    /// <summary>What each counter's sprites read.</summary>
    static IEnumerable<string> Counters(Player player) => player.Get<S05Manager>().Counters.Select(counter =>
    {
        // Sorting by x gives the reading order, whatever the order of the nodes. The slash is
        // known by its node, and each digit is the last character of its sprite's name, so 2,
        // slash, 1, 4 reads "2/14".
        var signs = counter.m_slash!.FindAllBelow<SpriteView>().OrderBy(sign => sign.Node.Position.X).ToList();
        string text = string.Concat(signs.Select(sign => sign.Node == counter.m_slash ? '/' : sign.Sprite!.Name[^1]));
        // A complete row is told by colour alone: one sign in another tint than the ink is enough.
        return signs.TrueForAll(sign => sign.Tint == TextStyle.Ink) ? text : text + " complete";
    });
}
