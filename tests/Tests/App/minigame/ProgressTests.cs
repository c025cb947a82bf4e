/*
 * Checks how results move the difficulty, how stages advance and turn into level numbers, and how
 * the counters of a running game are bounded. RankUp and RankDown feed the streaks, IncStage moves
 * the stage of the current difficulty, and InitLevel loads the level that both select. The tests
 * on saved progress go through a save and a restart.
 */
using Quillmere.App.Puzzle;

namespace Quillmere.Tests.MiniGameTests;

public class ProgressTests
{
    /// <summary>
    /// Plus is a cleared game, minus a failed one, starting at EASY. A fifth like result moves the
    /// difficulty and sets the count back to 0, and an opposite result breaks the streak. At HARD
    /// the fifteenth clear moves nothing but still resets the count, so the sixteenth makes it 1.
    /// </summary>
    [Theory]
    [InlineData("++++", eDifficulty.EASY, 4)]
    [InlineData("+++++", eDifficulty.MEDIUM, 0)]
    [InlineData("++++-+", eDifficulty.EASY, 1)]
    [InlineData("+++++ +++++ +++++ +", eDifficulty.HARD, 1)]
    [InlineData("+++++ +++++ -----", eDifficulty.MEDIUM, 0)]
    [InlineData("+++++ ----+----", eDifficulty.MEDIUM, 0)]
    [InlineData("+++++ ----- -----", eDifficulty.EASY, 0)]
    public void Five_like_results_in_a_row_move_the_difficulty(string games, eDifficulty difficulty, int clearsInARow)
    {
        using var player = Player.MiniGameBackstage();

        var last = games.Replace(" ", "")
            .Select(game => game == '+' ? player.MiniGame.RankUp() : player.MiniGame.RankDown())
            .ToList()[^1];

        var record = player.State.GetMasterData();
        Assert.Equal((difficulty, clearsInARow), (last, player.MiniGame.GetRankUpCount()));
        Assert.Equal((difficulty, clearsInARow), (record.m_difficulty, record.m_rankUp));
    }

    [Fact]
    public void Each_difficulty_keeps_its_own_stage_over_a_restart_and_wraps_after_the_last()
    {
        using var player = Player.AtHome();
        // Three steps take EASY from stage 1 to 4, and 99 take MEDIUM from 1 to 100, hence 20100.
        // One more wraps to 20001, while EASY still stands at 10004.
        Repeat(3, player.MiniGame.IncStage);
        Repeat(5, () => player.MiniGame.RankUp());
        Repeat(99, player.MiniGame.IncStage);
        player.MiniGame.Save();

        var game = player.Restart().WaitForHome().MiniGame;
        Assert.Equal(20100, game.GetLevelID());
        game.IncStage();
        Assert.Equal(20001, game.GetLevelID());
        Repeat(5, () => game.RankDown());
        Assert.Equal(10004, game.GetLevelID());
    }

    [Fact]
    public void A_stage_without_a_level_falls_back_to_the_first_and_does_not_replay_the_last()
    {
        using var player = Player.AtHome();
        player.State.SetStage(500);
        player.State.Save();
        var game = player.Restart().WaitForHome().MiniGame;
        // Another level is loaded first, so that a failed load which merely kept the old one would
        // show up as 10007.
        Assert.True(game.m_level.Init(10007));

        Assert.True(game.InitLevel());

        Assert.Equal(10001, game.m_level.m_level);
    }

    [Fact]
    public void Moves_and_goals_stop_at_zero()
    {
        using var player = Player.MiniGameBackstage();
        var game = player.MiniGame;
        game.InitLevel();
        var kind = game.GetGoalKinds()[0];

        // DecItem returns true just while something is left to gather, so the number of true
        // results equals the goal, provided that it is at most 200.
        Assert.Equal(game.GetNorma(kind), Enumerable.Range(0, 200).Count(_ => game.DecItem(kind)));
        Assert.False(game.DecItem(eItem.ITEM_BOMB));
        Assert.Equal(0, game.GetLeftItem((eItem)(-1)));
        Assert.Equal(game.GetMaxTurn() - 1, game.DecTurn());
        Assert.Equal(0, game.AddTurn(-100));
    }

    static void Repeat(int times, Action step)
    {
        for (int i = 0; i < times; i++) step();
    }
}
