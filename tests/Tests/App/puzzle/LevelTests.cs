/*
 * Checks levels from their byte file up to whole games. BoardTest supplies the table, its board
 * and Deal, which turns a text of rows into a level. Numbered levels are played by a bot or by
 * random input, while the loader tests alter the bytes of a small dealt level and load them again.
 */
using Quillmere.App.Puzzle;

namespace Quillmere.Tests.PuzzleTests;

public sealed class LevelTests : BoardTest
{
    strLevel Level => Table.Level;

    [Fact]
    public void Every_level_opens_at_rest_with_a_move_and_goals_that_can_be_met()
    {
        foreach (int id in PuzzleTable.LevelIds)
        {
            Table.Deal(id);
            Player.Step();

            int unlit = Level.m_panel
                .Count(panel => (ePanel)panel is not (ePanel.PANEL_UNUSED or ePanel.PANEL_OPENED or ePanel.PANEL_BLOCKED2));
            Assert.True(Board.IsBoardStasis() && !Board.IsDeadlock(null), $"{id} does not open at rest with a move");
            // Goal 0 counts panels and the later ones count pieces by kind, so with four kinds the
            // entries from 5 on must be zero.
            Assert.True(Level.m_norma[0] <= unlit && Level.m_norma[(Level.m_types + 1)..].Sum() == 0, $"{id} asks for too much");
            Assert.InRange(Level.m_norma.Count(goal => goal > 0), 1, 4);
            Assert.InRange(Level.m_types, 4, 6);
        }
    }

    [Theory]
    [InlineData(10001)]
    [InlineData(10050)]
    [InlineData(20033)]
    [InlineData(30100)]
    public void The_bot_clears_a_level_within_its_limit(int id)
    {
        var bot = new Bot(Table, new Random(id));
        // The limit is read as an argument before Play runs, so the level has to be loaded first.
        // One win in twenty games is enough.
        Level.Init(id);

        Assert.Contains(Enumerable.Range(0, 20), _ => bot.Play(id, Level.m_limit) is not null);
    }

    [Theory]
    [InlineData(10017)]
    [InlineData(20064)]
    [InlineData(30075)]
    public void Random_input_leaves_the_board_sound(int id)
    {
        using var monkey = new Monkey(seed: id);

        for (int game = 0; game < 3; game++) monkey.Play(id);
    }

    [Fact]
    public void A_seeded_game_replays_exactly_whatever_the_decoration_draws()
    {
        using var twin = new PuzzleTable();
        // One extra draw puts the twin's decoration numbers out of step; if dealing or refilling
        // used them, the boards would differ.
        twin.Player.World.DecorRandom.Next();

        foreach (var table in new[] { twin, Table }) new Bot(table, new Random(1)).Play(30001, mostMoves: 10);

        Assert.Equal(twin.Board.m_item.Select(cell => cell.m_item), Board.m_item.Select(cell => cell.m_item));
    }

    [Fact]
    public void Cells_that_a_level_leaves_to_chance_are_dealt_without_a_match()
    {
        Deal(string.Join('/', Enumerable.Repeat("?????????", BoardManager.panel_height)));

        Player.Step();

        Assert.True(Board.IsBoardStasis());
        Assert.DoesNotContain('_', Pieces());
    }

    [Fact]
    public void A_level_file_gives_refill_rows_and_only_the_low_byte_of_each_cell()
    {
        Deal("1/23/456", refill: true, moves: 300);
        byte[] file = [.. Level.m_stage_data];
        // Byte 8 holds the offset of a table of two-byte cells, so this sets the high byte of its
        // first cell, which the loader must ignore.
        file[file[8] + 1] = 1;

        Assert.True(Level.Load(file));

        // A column refills at the row of its topmost cell: the text starts column 0 in row 0,
        // column 1 in row 1 and column 2 in row 2. Columns without a cell get -1.
        Assert.Equal([0, 1, 2, -1, -1, -1, -1, -1, -1], Level.m_droppos);
        Assert.Equal((300, 1, 6, 0), (Level.m_turn, Level.GetPanel(0, 0), Level.GetItem(2, 2), Level.GetPanel(9, 0)));
        Assert.Equal(Enumerable.Range(0, 12), Level.m_order.Order());
    }

    [Fact]
    public void A_missing_level_is_a_failure_and_not_the_previous_level_again()
    {
        Assert.True(Level.Init(10001));

        Assert.False(Level.Init(10101));

        Assert.Equal((0, 0), (Level.m_norma.Sum(), Level.m_panel.Length));
    }

    [Fact]
    public void A_malformed_level_is_a_failure()
    {
        Deal("1");
        byte[] good = Level.m_stage_data;
        byte[] With(int offset, byte value) => [.. good[..offset], value, .. good[(offset + 1)..]];
        byte[][] files =
        [
            [], good[..17], good[..^1],
            With(0, 8), With(2, 0), With(2, 12), With(6, 0), With(6, 7),
            With(9, 255), With(13, 255), With(17, 255), With(good[8], 7), With(good[12], 12),
        ];

        Assert.All(files, file => Assert.False(Level.Load(file)));
    }
}
