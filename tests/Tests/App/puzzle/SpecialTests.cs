/*
 * Checks the special pieces: what each one hits, what two of them do together, and how collectors,
 * letters and leftover moves run over time. Specials are placed by letter in the board text or on
 * the Lattice filler, then set off by Table.Hit, by a swipe that merges two neighbours, or by
 * calling the board's own routines. Lit tells which cells were reached and Fired which effects
 * ran, in order. Some tests freeze the board first or stop at a chosen frame, because the state
 * they check is gone once the board has settled.
 */
using Quillmere.App.Puzzle;
using Quillmere.Platform;
using static Quillmere.App.Puzzle.eItem;
using static Quillmere.App.Puzzle.eMixed;

namespace Quillmere.Tests.PuzzleTests;

public sealed class SpecialTests : BoardTest
{
    [Fact]
    public void Every_pair_of_kinds_has_its_effect_in_either_order()
    {
        eItem[] kinds = [ITEM_TYPE_3, ITEM_HLINE, ITEM_VLINE, ITEM_LETTER, ITEM_BOMB, ITEM_VANISH];
        // Rows and columns both follow the order of kinds, so the table must be its own mirror
        // image along the diagonal. The first row and column pair a special with an ordinary
        // piece, which leaves the special's single effect.
        eMixed[][] table =
        [
            [MIX_NONE, SINGLE_HLINE, SINGLE_VLINE, SINGLE_LETTER, SINGLE_BOMB, SINGLE_VANISH],
            [SINGLE_HLINE, MIX_CROSS, MIX_CROSS, MIX_DELAY_H, MIX_WIDE_LINE, MIX_RND_LINE],
            [SINGLE_VLINE, MIX_CROSS, MIX_CROSS, MIX_DELAY_V, MIX_WIDE_LINE, MIX_RND_LINE],
            [SINGLE_LETTER, MIX_DELAY_H, MIX_DELAY_V, MIX_FLYx3, MIX_DELAY_BOMB, MIX_RND_LETTER],
            [SINGLE_BOMB, MIX_WIDE_LINE, MIX_WIDE_LINE, MIX_DELAY_BOMB, MIX_WIDE_BOMB, MIX_RND_BOMB],
            [SINGLE_VANISH, MIX_RND_LINE, MIX_RND_LINE, MIX_RND_LETTER, MIX_RND_BOMB, MIX_ALL],
        ];

        Assert.Equal(table, kinds.Select(first => kinds.Select(second => BoardManager.calc_MixCheck(first, second)).ToArray()));
    }

    // The areas are rectangles: left, top, right, bottom. A letter flies to the only cover, on (7, 9).
    [Theory]
    [InlineData("h", new[] { 0, 4, 8, 4 })]
    [InlineData("v", new[] { 1, 0, 1, 10 })]
    [InlineData("b", new[] { 0, 2, 3, 6 })]
    [InlineData("l", new[] { 0, 4, 2, 4, 1, 3, 1, 5 })]
    [InlineData("hh", new[] { 0, 4, 8, 4, 1, 0, 1, 10 })]
    [InlineData("bv", new[] { 0, 3, 8, 5, 0, 0, 2, 10 })]
    [InlineData("bb", new[] { 0, 0, 5, 8 })]
    [InlineData("lh", new[] { 0, 4, 2, 4, 1, 3, 1, 5, 0, 9, 8, 9 })]
    [InlineData("vl", new[] { 0, 4, 2, 4, 1, 3, 1, 5, 7, 0, 7, 10 })]
    [InlineData("lb", new[] { 0, 4, 2, 4, 1, 3, 1, 5, 5, 7, 8, 10 })]
    public void A_special_or_a_pair_hits_exactly_its_area(string specials, int[] areas)
    {
        // The specials stand side by side from (1, 4) on, and a pair acts from there because the
        // swipe goes left. The board's edge cuts the areas: a bomb reaches two cells, columns -1
        // to 3, of which 0 to 3 remain; two bombs reach four cells and keep columns 0 to 5.
        Deal(Lattice([.. specials.Select((special, i) => (1 + i, 4, special))]), "/////////.......i");
        Board.SetFreeze();

        if (specials.Length == 1) Table.Hit(1, 4);
        else Swipe(2, 4, eDir.DIR_L);
        Player.Wait(3);

        var expected = BoardManager.Cells.Where(cell =>
            areas.Chunk(4).Any(area => cell.X >= area[0] && cell.Y >= area[1] && cell.X <= area[2] && cell.Y <= area[3]));
        Assert.Equal(expected, Lit());
    }

    [Fact]
    public void Two_letters_clear_all_round_and_fly_to_three_different_covers()
    {
        Deal(Lattice((4, 4, 'l'), (5, 4, 'l')), "iii");
        Board.SetFreeze();

        Swipe(5, 4, eDir.DIR_L);
        Player.Wait(2);

        // The landings take just the ice off the covers in row 0, so they add nothing to the nine
        // lit cells.
        Assert.Equal(9, Lit().Length);
        Assert.DoesNotContain('i', Covers());
    }

    [Fact]
    public void Without_a_cover_a_letter_flies_to_a_piece_that_a_goal_wants()
    {
        Deal(Lattice((0, 0, 'l'), (8, 10, '6')), panelGoal: 0);
        // With kinds 1 to 5 no longer wanted and no panel goal, the 6 in the opposite corner is
        // the piece left for the letter to choose.
        Array.Clear(Table.Level.m_left, 1, 5);

        Table.Hit(0, 0);
        SettleSoundly();

        Assert.Equal(1, Gathered(ITEM_TYPE_6));
    }

    [Fact]
    public void A_collector_gathers_every_piece_of_its_partners_kind()
    {
        Deal("p1231412", "......i");

        Swipe(0, 0, eDir.DIR_R);
        SettleSoundly();

        // The swipe leaves a 1 in column 0 and the collector in column 1. The 1s in columns 0 and
        // 4 are gathered, while the one in column 6 loses its ice, stays, and does not count.
        Assert.Equal(("__23_412", "oo--o---"), (Pieces(), Covers()));
        Assert.Equal(2, Gathered(ITEM_TYPE_1));
        Assert.Empty(Player.FindAll("target"));
    }

    [Theory]
    [InlineData('h', MIX_RND_LINE, SINGLE_HLINE, SINGLE_VLINE)]
    [InlineData('l', MIX_RND_LETTER, SINGLE_LETTER, SINGLE_LETTER)]
    [InlineData('b', MIX_RND_BOMB, SINGLE_BOMB, SINGLE_BOMB)]
    public void A_collector_with_a_special_makes_five_to_nine_more_and_fires_them(
        char partner, eMixed mix, eMixed first, eMixed last)
    {
        Deal(Lattice((4, 4, 'p'), (5, 4, partner)));

        Swipe(4, 4, eDir.DIR_R);
        Player.WaitUntil(() => !Board.IsFreeze());

        Assert.Equal(mix, Fired()[0]);
        // The first entry is the merge itself, so it is left out when the five to nine new
        // specials are counted.
        Assert.InRange(Fired().Length - 1, 5, 9);
        Assert.All(Fired()[1..], fired => Assert.InRange(fired, first, last));
        SettleSoundly();
    }

    [Fact]
    public void Two_collectors_clear_the_board_and_fire_the_specials_off_their_lines()
    {
        Deal(Lattice((4, 4, 'p'), (5, 4, 'p'), (0, 4, 'b'), (0, 0, 'h'), (8, 10, 'p')));

        Swipe(4, 4, eDir.DIR_R);
        SettleSoundly();

        // The bomb is missing here because it lies in row 4, on the pair's own line, and is
        // cleared without firing. The line at (0, 0) and the collector at (8, 10) lie off the
        // lines and fire.
        Assert.Equal([MIX_ALL, SINGLE_HLINE, SINGLE_VANISH], Fired());
        Assert.Equal(99, Lit().Length);
    }

    [Fact]
    public void Leftover_moves_become_specials_without_counting_for_the_goals()
    {
        Deal(Lattice(), moves: 7);

        Player.Run(Board.PopBonusGimmick());
        SettleSoundly();

        Assert.Equal((7, 0), (Board.GetGimmickList().Count, Board.GetTurn()));
        Assert.False(Board.IsPopGimmick() || Board.IsUpdateNorma());
    }

    [Fact]
    public void Leftover_moves_pop_quicker_after_every_third()
    {
        Deal(Lattice(), moves: 7);
        long start = Player.World.FrameCount;
        Board.Run(Board.PopBonusGimmick());

        // Each group of three shortens the wait to four fifths: 0.25 seconds between the first
        // pops, 0.2 after the third and 0.16 after the sixth, so the seventh comes at 1.26. The
        // tolerance covers the rounding to whole frames.
        foreach (var (popped, seconds) in new[] { 0, 0.25, 0.5, 0.7, 0.9, 1.1, 1.26 }.Index())
        {
            Player.WaitUntil(() => Board.GetGimmickList().Count > popped);
            Assert.Equal(seconds, (double)(Player.World.FrameCount - start) / World.FrameRate, tolerance: 0.04);
        }
    }

    [Fact]
    public void A_blast_spreads_by_a_ring_every_tenth_of_a_second()
    {
        Deal(Lattice((4, 4, 'b')));
        Table.Hit(4, 4);
        Player.Step(3);

        // A ring takes six frames, and the three frames stepped above put each look midway between
        // two rings. The squares grow from 1 to 3 × 3 and 5 × 5 cells.
        foreach (int cells in new[] { 1, 9, 25 })
        {
            Assert.Equal(cells, Lit().Length);
            Player.Step(6);
        }
    }

    [Fact]
    public void A_special_that_is_held_does_not_fire()
    {
        Deal("h1");
        Board.m_item[0].m_busy = true;

        Table.Hit(0, 0);

        Assert.Empty(Fired());
    }

    [Fact]
    public void A_collector_with_nothing_to_collect_hits_its_cell_and_lets_go()
    {
        Deal("p.2");

        Table.Hit(0, 0);
        SettleSoundly();

        Assert.Equal(("_.2", "o.-"), (Pieces(), Covers()));
    }

    [Fact]
    public void A_line_hits_every_cell_that_it_crosses_however_fast_it_is()
    {
        Deal("h12345123");
        // At such a speed one frame can carry the line across several cells, so hitting just the
        // cell where a frame ends would leave gaps.
        Board.gimmickSpeed1 = 12_000;

        Table.Hit(0, 0);
        SettleSoundly();

        Assert.Equal("_________", Pieces());
    }

    [Fact]
    public void A_running_collector_is_not_fired_again()
    {
        Deal("p.1212121");

        Table.Hit(0, 0);
        Player.Step(3);
        Table.Hit(0, 0);
        SettleSoundly();

        Assert.Equal([SINGLE_VANISH], Fired());
    }

    [Fact]
    public void The_board_stays_frozen_until_the_last_collector_ends()
    {
        Deal("p.p/./121212121");

        Table.Hit(0, 0);
        Player.Step(20);
        // Started twenty frames after the first, this collector is still at work when the cell of
        // the first one empties. The end of the first must not lift the freeze for both.
        Board.Run(Board.Erase(2, 0, pair_item: ITEM_TYPE_2, popGimmick: true, bOne: false));
        Player.WaitUntil(() => Board.GetItem(0, 0) == ITEM_BLANK);

        Assert.Equal((ITEM_VANISH, true), (Board.GetItem(2, 0), Board.IsFreeze()));
        SettleSoundly();
    }

    [Fact]
    public void A_collectors_partner_is_not_turned_into_a_special_by_another_collector()
    {
        Deal("p1.pb");

        Board.sys_CreateGimmick_Vanish(3, 0, 4, 0, ITEM_BOMB);
        // The 1 is the sole ordinary piece on the board, so the collector at (3, 0) could
        // otherwise pick it to become a bomb. The reserve marks it as taken by the collector at
        // (0, 0), and the board ends up empty.
        Board.SetReserve(1, 0, ITEM_VANISH);
        Board.Run(Board.Erase(0, 0, pair_item: ITEM_TYPE_1, popGimmick: true, bOne: false));
        SettleSoundly();

        Assert.Equal("__.__", Pieces());
    }

    [Fact]
    public void The_target_of_a_merge_waits_for_it_although_the_cell_below_empties()
    {
        // The cell under the merge target (0, 1) is empty from the start, so the target could drop
        // away before its partner arrives. The merge must still fire once and leave no gimmick
        // behind.
        Deal("12/hv/_3");

        Swipe(1, 1, eDir.DIR_L);
        SettleSoundly();

        Assert.Equal([MIX_CROSS], Fired());
        Assert.Empty(Board.GetGimmickList());
    }

    [Theory]
    [InlineData(ITEM_BLANK)]
    [InlineData(ITEM_TYPE_2)]
    public void A_carried_special_fires_in_place_on_an_empty_or_reserved_cell(eItem reserved)
    {
        Deal("_");
        var cell = Board.m_item[0];

        Board.sys_CreateGimmick_Letter(4, 4, ITEM_HLINE);
        // The reserve is overwritten while the letter is already under way. On landing, the
        // carried line has to fire without changing that value, and the cell's watch must be
        // released.
        cell.m_reserve = reserved;
        Player.WaitUntil(() => Fired().Length > 0);

        Assert.Equal((reserved, null), (cell.m_reserve, cell.m_watch));
    }
}
