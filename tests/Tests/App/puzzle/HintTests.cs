/*
 * Checks the search for a hint, the deadlock test and the shuffle that resolves a deadlock. The
 * three belong together: a resting board without a swap or a usable special has no hint and is
 * deadlocked, and Shuffle then either restores a move or declares that there is no future.
 */
using Quillmere.App.Puzzle;

namespace Quillmere.Tests.PuzzleTests;

public sealed class HintTests : BoardTest
{
    /// <summary>
    /// The marked cells are the pieces that would match, where they stand before the swap. In the
    /// second board lifting the 2 from the bottom row makes four in a row, which beats the three 1s
    /// on top. Equal swaps go to the first found, and the bomb is marked just when no swap is left.
    /// </summary>
    [Theory]
    [InlineData("1121", "", "0,0 1,0 3,0")]
    [InlineData("1121/3456/2252/3623", "", "0,2 1,2 2,3 3,2")]
    [InlineData("1121.2232", "", "0,0 1,0 3,0")]
    [InlineData("1121b", "", "0,0 1,0 3,0")]
    [InlineData("1121b", "...i", "4,0")]
    [InlineData("1121b", "...ii", "")]
    public void The_hint_shows_the_best_swap_or_else_a_special(string pieces, string covers, string marked)
    {
        Deal(pieces, covers);
        Table.Settle();

        Board.SearchHintArea();

        Assert.Equal(marked, string.Join(' ', Board.m_hints.Select(hint => $"{hint.m_x},{hint.m_y}").Order(StringComparer.Ordinal)));
        // The search must leave the pieces in place, and the deadlock test has to agree with it.
        Assert.Equal((pieces, marked == ""), (Pieces(), Board.IsDeadlock(null)));
        Board.ClearHintObject();
        Player.Step();
        Assert.Empty(Player.FindAll("hint"));
    }

    [Fact]
    public void A_moving_board_gets_no_hint_and_is_not_deadlocked()
    {
        Deal("1/_");

        Assert.Equal((0, false), (Board.SearchHintArea(), Board.IsDeadlock(null)));
    }

    [Fact]
    public void A_shuffle_brings_back_a_move_with_the_same_pieces_and_leaves_covered_ones()
    {
        Deal(Lattice(), "iIcX");
        string before = Pieces();
        Assert.True(Board.IsDeadlock(null));

        Player.Run(Board.Shuffle());

        Assert.Equal(before.Order(), Pieces().Order());
        // The first four cells are covered, so their pieces must stay; the sorted comparison shows
        // that the others merely changed places.
        Assert.StartsWith(before[..4], Pieces());
        Assert.Equal((false, false, true), (Board.IsDeadlock(null), Board.IsNoFuture(), Board.IsShuffleDone()));
        SettleSoundly();
    }

    [Theory]
    [InlineData("1234")]
    [InlineData("__")]
    public void A_board_that_no_shuffle_can_help_has_no_future(string pieces)
    {
        Deal(pieces);

        Player.Run(Board.Shuffle());

        // Four different pieces can never make a match. The shuffle still reports that it is done,
        // so that nobody waits for it forever.
        Assert.Equal((pieces, true, true), (Pieces(), Board.IsNoFuture(), Board.IsShuffleDone()));
    }

    [Fact]
    public void Watching_a_board_at_rest_allocates_nothing()
    {
        Deal(Lattice(), refill: true);
        // An unmeasured first call takes the one-time allocations, so that the count covers just
        // the repeated check.
        Board.IsDeadlock(null);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Board.IsDeadlock(null);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
