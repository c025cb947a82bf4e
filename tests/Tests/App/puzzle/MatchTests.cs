/*
 * Checks how matches are found, what they make and what they do to covers, goals and the combo.
 * Most tests deal a tiny board from text, let it settle or swipe a piece, and compare the board
 * read back as text through Pieces and Covers. In those texts a slash starts a new row, and row 0
 * is the top one. The rules of calc_CheckVanish and calc_EraseCheck are also asked directly,
 * without any frame passing.
 */
using Quillmere.App.Puzzle;
using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.Tests.PuzzleTests;

public sealed class MatchTests : BoardTest
{
    /// <summary>
    /// A run lists its cells without the tested one, so "111" gives 2 and two crossing runs of
    /// three give 4. A square lists 4. Run and square together give 6 although just five pieces
    /// match, so the list can name a cell twice.
    /// </summary>
    [Theory]
    [InlineData("112", "", 0, 0, BoardManager.NoMatch, 0)]
    [InlineData("111", "", 1, 0, ITEM_BLANK, 2)]
    [InlineData("1/1/1", "", 0, 2, ITEM_BLANK, 2)]
    [InlineData("11/11", "", 0, 0, ITEM_LETTER, 4)]
    [InlineData("111/112", "", 1, 0, ITEM_LETTER, 6)]
    [InlineData("111/123/145", "", 0, 0, ITEM_BOMB, 4)]
    [InlineData("1111/2134/3145", "", 1, 0, ITEM_BOMB, 5)]
    [InlineData("11111/23124/34135", "", 2, 0, ITEM_VANISH, 6)]
    [InlineData("1b1", "", 1, 0, BoardManager.HoldsSpecial, 0)]
    [InlineData("111", "iI.", 2, 0, ITEM_BLANK, 2)]
    [InlineData("111", "c..", 2, 0, BoardManager.NoMatch, 0)]
    [InlineData("11.1", "", 1, 0, BoardManager.NoMatch, 0)]
    public void The_shape_of_a_match_decides_what_it_makes(string pieces, string covers, int x, int y, eItem made, int listed)
    {
        Deal(pieces, covers);
        List<strPoint> cells = [];

        Assert.Equal((made, listed), (Board.calc_CheckVanish(x, y, cells), cells.Count));
    }

    [Fact]
    public void A_run_of_four_beats_a_square_and_makes_a_line_of_either_direction()
    {
        Deal("1111/1123");

        // The direction is drawn at random, so one call could show just one of the two; forty
        // calls make missing either very unlikely.
        var made = Enumerable.Range(0, 40).Select(_ => Board.calc_CheckVanish(1, 0, null));

        Assert.Equal([ITEM_HLINE, ITEM_VLINE], made.Distinct().Order());
    }

    /// <summary>
    /// The low bits name the sides that a run of three reaches to: 1 up, 2 down, 8 right. The bits
    /// 0x10 and 0x20 are squares to the upper left and upper right. Looking left and up only, the
    /// centre of the ring has one neighbour on each side, too few for a run, so just 0x10 remains.
    /// </summary>
    [Theory]
    [InlineData("1/1/2", 0, 2, false, 0x01)]
    [InlineData("1/2/1", 0, 1, false, 0x03)]
    [InlineData("211", 0, 0, false, 0x08)]
    [InlineData("111/121/111", 1, 1, false, 0xFF)]
    [InlineData("111/121/111", 1, 1, true, 0x10)]
    [InlineData("311/321", 1, 1, false, 0x20)]
    public void A_kind_is_tested_on_a_cell_whatever_lies_there(string pieces, int x, int y, bool leftAndUpOnly, int bits)
    {
        Deal(pieces);

        Assert.Equal(bits, Board.calc_EraseCheck(x, y, ITEM_TYPE_1, leftAndUpOnly, null));
    }

    /// <summary>
    /// The swipe exchanges (2, 1) with the cell above. In "1123/4516" the 1 goes up to complete 111
    /// and the 2 comes down between 5 and 6; in "1123/4562" nothing matches and both pieces return.
    /// </summary>
    [Theory]
    [InlineData("1123/4562", 0, "1123/4562")]
    [InlineData("1123/4516", 1, "___3/4526")]
    [InlineData("1121/4516", 1, "____/4526")]
    public void A_swap_stands_only_when_it_matches(string pieces, int matches, string after)
    {
        Deal(pieces);
        Board.SetFreeze();

        Swipe(2, 1, eDir.DIR_U);

        Assert.Equal(after, Pieces());
        Assert.Equal(matches > 0, Board.IsUpdateNorma());
    }

    [Fact]
    public void A_special_appears_where_the_piece_was_moved_to()
    {
        Deal("11211/34156");

        Swipe(2, 1, eDir.DIR_U);
        SettleSoundly();

        Assert.Equal("__p__/34256", Pieces());
        Assert.Equal((5, 5), (Gathered(ITEM_TYPE_1), Gathered(ITEM_BLANK)));
    }

    [Theory]
    [InlineData("111", "I..", "1__", "ioo")]
    [InlineData("111", "iii", "111", "iii")]
    [InlineData("111", ".c.", "111", "-c-")]
    [InlineData("11/11", "../i.", "l_/1_", "oo/-o")]
    public void Ice_loses_a_layer_to_a_match_and_chains_take_no_part(string pieces, string covers, string left, string coversLeft)
    {
        Deal(pieces, covers);

        SettleSoundly();

        Assert.Equal((left, coversLeft), (Pieces(), Covers()));
    }

    [Theory]
    [InlineData("1", "I", "i - o", 1)]
    [InlineData("1", "c", "- o", 1)]
    [InlineData("1", "X", "X X", 0)]
    [InlineData("h", "i", "- o", 0)]
    public void Each_hit_breaks_one_layer(string piece, string cover, string layers, int gathered)
    {
        Deal(piece, cover);

        foreach (string expected in layers.Split(' '))
        {
            // Asked before each hit, this also shows that a line under ice does not fire when the
            // first hit merely breaks its ice.
            Assert.Empty(Fired());
            Table.Hit(0, 0);
            Assert.Equal(expected, Covers());
        }

        Assert.Equal(gathered, Gathered(ITEM_TYPE_1));
    }

    [Fact]
    public void Panels_stay_dark_in_a_level_that_does_not_ask_for_them()
    {
        Deal("111", panelGoal: 0);

        SettleSoundly();

        Assert.Equal(("___", "---"), (Pieces(), Covers()));
    }

    [Fact]
    public void Matches_of_one_frame_raise_the_combo_once_and_each_step_is_a_semitone()
    {
        Deal("2/111.333/.22");

        SettleSoundly();
        Assert.Equal(2, Board.GetCombo());

        // Twelve semitones double the pitch, so combo 1 plays at 1, 13 at 2 and 25 at 4.
        Assert.Equal([1, 1, 2, 4], new[] { 0, 1, 13, 25 }.Select(BoardManager.CalcPitch));
    }

    [Fact]
    public void A_frozen_match_that_cannot_be_erased_does_not_run_up_the_combo()
    {
        Deal("11111", ".ciii");

        Player.Wait(1);

        Assert.Equal(("11111", 1), (Pieces(), Board.GetCombo()));
    }
}
