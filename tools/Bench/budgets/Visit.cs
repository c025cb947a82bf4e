/*
 * Describes the screens to be measured as data: a name and three actions on a player. The caller
 * runs Enter, then perhaps Use, then Leave, and may time any of them on its own. Leave has to work
 * whether or not Use ran, and must bring the player back to where the next Enter starts.
 */
using Quillmere.App;
using Quillmere.App.Puzzle;

namespace Quillmere.Bench;

/// <summary>A stay on one screen: the way there from home, what a player does there, and the way back.</summary>
internal sealed record Visit(string Name, Action<Player> Enter, Action<Player> Use, Action<Player> Leave)
{
    public static IReadOnlyList<Visit> All { get; } =
    [
        new("home", player => player.WaitForHome(), BrowseHome, player => player.WaitForHome()),
        new("story", player => player.StartChapter(title: 2), ReadOn, player => player.FinishChapter().DismissRewards()),
        new("shop", player => player.OpenShop(), BrowseShop, player => player.WaitForShop().Tap("shop/close").WaitForHome()),
        new("collection", player => player.OpenCollection(), BrowseCards, player => player.Tap("close").WaitForHome()),
        new("puzzle", player => player.OpenMiniGame().StartGame().WaitForMove(), MakeMoves, QuitPuzzle),
    ];

    /// <summary>
    /// The second drag undoes the first, and the title is closed again, so the screen ends as it
    /// began.
    /// </summary>
    static void BrowseHome(Player player)
    {
        player.Drag(new(650, 1090), new(100, 1090), frames: 60);
        player.Drag(new(100, 1090), new(650, 1090), frames: 60);
        player.OpenTitle(1).TapOutside().WaitForHome();
    }

    /// <summary>
    /// Ends on the card tab, which is the one then scrolled.
    /// </summary>
    static void BrowseShop(Player player)
    {
        player.ChooseTab(S04Manager.eTab.RUBY).ChooseTab(S04Manager.eTab.GOLD).ChooseTab(S04Manager.eTab.CARD);
        ScrollDownAndUp(player);
    }

    static void BrowseCards(Player player)
    {
        ScrollDownAndUp(player);
        player.ViewCard(title: 1, card: 3).CloseCard();
    }

    /// <summary>
    /// Scrolls back by the same distance, so that what follows finds the list where it was.
    /// </summary>
    static void ScrollDownAndUp(Player player)
    {
        player.Drag(new(360, 1200), new(360, 700), frames: 60);
        player.Drag(new(360, 700), new(360, 1200), frames: 60);
    }

    static void ReadOn(Player player) => player.ReadLines(4);

    /// <summary>
    /// Waits once more after the last move, so that the recording also holds what that move sets
    /// off, and the board is ready when the player quits.
    /// </summary>
    static void MakeMoves(Player player) => player.MakeMove().MakeMove().MakeMove().WaitForMove();

    static void QuitPuzzle(Player player)
    {
        player.Tap("ExitButton").TapIn<ShowContinue>("EndButton").LeaveMiniGame();

        // Time for the life that quitting costs to come back.
        player.Clock.Advance(TimeSpan.FromHours(1));
    }
}
