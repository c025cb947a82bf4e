/*
 * Checks how pieces fall, slide and get refilled, on small boards written from the top row down.
 * Deal leaves refilling off unless asked, so gaps stay visible as "_". SettleSoundly then waits
 * for rest and audits the board before the pieces are read back.
 */
using Quillmere.App.Puzzle;

namespace Quillmere.Tests.PuzzleTests;

public sealed class GravityTests : BoardTest
{
    /// <summary>
    /// In ".1./_2_" a hole lies above the lower left cell, so the 1 slides into it, left being
    /// taken before right. In "_1/_2" an open cell lies above the gap and could feed it, so nothing
    /// slides. A covered piece neither falls nor feeds the cell below, which lets the 1 of "31/_2"
    /// slide in.
    /// </summary>
    [Theory]
    [InlineData("1/2/_/_", "", "_/_/1/2")]
    [InlineData("1/_", "i", "1/_")]
    [InlineData("1/./_", "", "1//_")]
    [InlineData(".1./_2_", "", "._/12_")]
    [InlineData("_1/_2", "", "_1/_2")]
    [InlineData("31/_2", "i", "3_/12")]
    [InlineData("_13/_2_", "..c", "__3/_21")]
    [InlineData("..1/._/_", "", ".._/._/1")]
    public void Pieces_fall_and_slide_only_past_a_cell_that_feeds_nothing(string pieces, string covers, string after)
    {
        Deal(pieces, covers);

        SettleSoundly();

        Assert.Equal(after, Pieces());
    }

    [Fact]
    public void New_pieces_fill_every_cell_also_below_a_hole()
    {
        Deal(".___/____/_._/____", refill: true);

        SettleSoundly();

        Assert.DoesNotContain('_', Pieces());
    }

    [Fact]
    public void A_frozen_board_neither_falls_nor_refills_nor_rests()
    {
        Deal("_/1/_", refill: true);
        Board.SetFreeze();

        Player.Wait(1);

        // Not being at rest matters to callers: whoever waits for stasis goes on waiting while the
        // board is frozen.
        Assert.Equal(("_/1/_", false), (Pieces(), Board.IsBoardStasis()));
    }

    [Fact]
    public void A_piece_pushed_at_an_empty_cell_swings_back()
    {
        Deal("21_", "i");
        // The left neighbour is covered and the right cell is empty, so neither swap is allowed,
        // yet the piece may flow to the right.
        Assert.Equal((false, false, true),
            (Board.IsMovable(1, 0, eDir.DIR_L), Board.IsMovable(1, 0, eDir.DIR_R), Board.IsFlowable(1, 0, eDir.DIR_R)));

        Player.Run(Board.SwingBack(1, 0, 2, 0, 0.25f));
        SettleSoundly();

        Assert.Equal("21_", Pieces());
    }
}
