/*
 * Checks the goal banner and the result dialog by the nodes they leave in the scene. Each test
 * starts a backstage player, attaches the component to a bare node and calls Init before any value
 * is set.
 */
using Quillmere.App;
using Quillmere.App.Puzzle;
using Quillmere.Platform;

namespace Quillmere.Tests.PuzzleTests;

public sealed class PlayDialogTests
{
    [Fact]
    public void The_start_banner_lines_its_goals_up_and_takes_them_with_it()
    {
        using var player = Player.MiniGameBackstage();
        player.MiniGame.InitLevel();
        var banner = new Node("Owner").Add<ShowNorma>();
        banner.Init();

        banner.SetNorma(1, 27);
        banner.SetNorma(2, 5);

        // Parts lists digits by name before plates: 2 and 7 of the first goal, then the 5 of the
        // second. The 5 stands 140 to the right of the 2, as far as the plates are apart.
        Assert.Equal([-150f, -127f, -10f], Parts().Take(3).Select(digit => digit.Position.X));
        Assert.Equal([-204f, -64f], Parts().Skip(3).Select(plate => plate.Position.X));
        player.Run(banner.ShowStart());
        player.Step();
        Assert.Empty(Parts());

        IEnumerable<Node> Parts() =>
            ((string[])["digit_2", "digit_7", "digit_5", "plate_0"]).SelectMany(name => player.FindAll("minigame/goal_" + name));
    }

    [Theory]
    [InlineData(99, 2, "101")]
    [InlineData(120, -200, "0")]
    public void The_result_redraws_its_amount_and_never_shows_a_debt(int gold, int change, string shown)
    {
        using var player = Player.MiniGameBackstage();
        var result = new Node("Owner").Add<ShowClear>();
        result.Init();
        result.SetBonus(gold);

        result.UpdateBonus(change);
        player.Step();

        var frame = player.FindAll("m_05_imggold").Single().Parent;
        // Digits are drawn as separate nodes, so the amount is read by sorting those of this frame
        // from left to right.
        var digits =
            from digit in Enumerable.Range(0, 10)
            from node in player.FindAll($"shell/digit_{digit}")
            where node.Parent == frame
            orderby node.Position.X
            select digit;
        Assert.Equal((shown, shown), (string.Concat(digits), $"{result.GetBonus()}"));
    }
}
