/*
 * Measures the gap between a painted plus sign and the number after it in real screenshots. The
 * test shows a plate with a count, takes one picture with the digits and one without, and finds
 * the digits as the difference. It then searches the second picture for the plus, in the same rows
 * and to the left. Positions of nodes would not do, because the plus may be part of a background
 * picture.
 */
using Quillmere.App;
using Quillmere.App.Puzzle;
using Quillmere.Platform;

namespace Quillmere.Tests.ShellTests;

/// <summary>A count that is added reads "+327", its plus just before the digits, wherever the plus is painted.</summary>
public sealed class PlusSignTests : IDisposable
{
    const int Reach = 40;

    readonly Player player = Player.MiniGameBackstage();

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("reward badge", 2, "home/reward_digit_")]
    [InlineData("gold panel", 327, "minigame/coin_digit_")]
    public void The_plus_stands_just_before_the_digits(string plate, int count, string digitTiles)
    {
        if (plate == "gold panel") ShowGold(count);
        else ShowReward(count);
        var digits = Enumerable.Range(0, 10).SelectMany(digit => player.FindAll(digitTiles + digit)).ToList();
        // A digit elsewhere on the screen would be hidden too and spoil the comparison, so 327
        // must give three nodes and no more.
        Assert.Equal($"{count}".Length, digits.Count);

        var shown = player.Screenshot();
        digits.ForEach(digit => digit.Active = false);
        var bare = player.Screenshot();

        // The digits are what the two pictures differ by; the plus is the last gold-light ink to their left.
        var ink = Ink(shown, bare, [.. digits.Select(Stage.PlaceOf)]);
        var (left, top, bottom) = (ink.Min(at => at.X), ink.Min(at => at.Y), ink.Max(at => at.Y));
        // If the rows hold no gold-light pixel, -1 is the result, which the next assertion reports
        // as a missing plus.
        int plusEnd = Enumerable.Range(top, bottom - top + 1)
            .SelectMany(y => Enumerable.Range(0, left).Where(x => IsGoldLight(bare[x, y])))
            .DefaultIfEmpty(-1).Max();
        Assert.True(plusEnd >= 0, $"no plus to the left of the {plate}'s digits");

        // Counts the empty columns between: digits from 50 on and a plus ending at 45 leave 4. For
        // digits 20 high that passes, as 16 < 20, while a gap of 5 fails.
        int gap = left - plusEnd - 1, height = bottom - top + 1;
        Assert.True(gap * 4 < height, $"the {plate}'s plus ends {gap} pixels before a digit {height} high");
    }

    void ShowGold(int count)
    {
        var panel = new Node("Owner").Add<ShowBalance>();
        panel.Init();
        panel.SetBonus(count);
        // The panel is moved to the middle of the camera's view so that the screenshots contain
        // it; Z stays at 0 instead of taking the camera's depth.
        player.FindAll("puzzle/balance").Single().Position = player.World.MainCamera.Node.Position with { Z = 0 };
    }

    void ShowReward(int count)
    {
        var popup = Template.Of<Popup_GetItem>().Clone();
        popup.Init(null, "Chapter 1", eGetItemType.KEY, 0, count);
        player.Start(popup.ShowStart());
        player.WaitForDialog<Popup_GetItem>();
    }

    /// <summary>What changed around the digits' places; elsewhere a clock may tick between the two pictures.</summary>
    static List<(int X, int Y)> Ink(Screenshot shown, Screenshot bare, Vector2[] places) =>
    [
        .. from y in Enumerable.Range(0, shown.Size.Height)
           from x in Enumerable.Range(0, shown.Size.Width)
           where places.Any(place => Math.Abs(x - place.X) < Reach && Math.Abs(y - place.Y) < Reach) && shown[x, y] != bare[x, y]
           select (x, y),
    ];

    /// <summary>
    /// Blue has to be more than 30 below green, which keeps white and light grey out.
    /// </summary>
    static bool IsGoldLight(Rgba colour) => colour is { R: > 200, G: > 170 } && colour.B < colour.G - 30;
}
