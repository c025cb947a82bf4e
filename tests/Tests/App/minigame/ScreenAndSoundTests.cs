/*
 * Checks what the heads-up display draws and what the sound manager plays, both reached through
 * their static instances. Display calls are followed by a frame step, after which DigitsShown
 * reads the sprites on the screen back as text. The sound tests look at the list of clips the
 * player has heard and at the state of the music source.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.MiniGameTests;

public class ScreenAndSoundTests
{
    /// <summary>
    /// The digits are minutes and seconds below an hour, hours and minutes from there on: 59.2
    /// rounds up to 60 seconds, 01:00, and 3720 seconds are 01:02. At 0 the timer vanishes.
    /// </summary>
    [Theory]
    [InlineData(59.2f, "0100")]
    [InlineData(1799, "2959")]
    [InlineData(3720, "0102")]
    [InlineData(0, "")]
    public void The_life_timer_rounds_up_and_shows_hours_from_the_first_hour_on(float seconds, string digits)
    {
        using var player = Player.MiniGameBackstage();
        player.MiniGame.SetPlaying(false);
        // Puts digits on the screen first, so that the case of 0 has something to remove.
        MGUiManager.instance.UpdateTimer(5);

        MGUiManager.instance.UpdateTimer(seconds);
        player.Step();

        Assert.Equal(digits, DigitsShown(player, "time_digit_"));
    }

    [Fact]
    public void Goals_wear_the_colours_of_this_game_change_plate_when_met_and_are_cleared_away()
    {
        using var player = Player.MiniGameBackstage();
        var hud = MGUiManager.instance;
        // Makes the second goal show colour 4, so its icon has to be goal_4 and not the one that
        // its position would suggest.
        player.MiniGame.m_level.m_order[1] = 4;
        hud.SetTurn(12);
        hud.SetNormaCount(2);
        hud.SetNorma(0, 30);
        hud.SetNorma(1, 25);

        hud.UpdateNorma(1, 0);
        // There are just two goals, so an update for index 5 must change nothing.
        hud.UpdateNorma(5, 9);
        hud.UpdateTurn(5);
        player.Step();

        // The digits of both goals are joined from left to right: 30 and 0 give "300".
        Assert.Equal(("300", "5"), (DigitsShown(player, "goal_digit_"), DigitsShown(player, "move_digit_")));
        Assert.Equal(player.FindAll("goal_4").Single().Position, player.FindAll("goal_plate_1").Single().Position);
        Assert.Single(player.FindAll("goal_plate_0"));

        hud.Clear();
        player.Step();
        Assert.Empty(player.World.FindNode(UiManager.LowerHolderName)!.Children);
        Assert.Equal("", DigitsShown(player, "move_digit_"));
    }

    [Fact]
    public void Every_effect_has_a_clip_of_its_own_and_starts_once_a_frame()
    {
        using var player = Player.MiniGameBackstage();

        // Starts and ends one outside the valid range, where nothing may sound. The rest play in
        // order, so a clip's index in Sounds equals its effect number.
        for (int effect = -1; effect <= (int)eSfx.MAX; effect++)
        {
            MGSoundManager.instance.SfxPlay((eSfx)effect);
            MGSoundManager.instance.SfxPlay((eSfx)effect);
        }

        Assert.Equal((int)eSfx.MAX, player.Sounds.Count);
        Assert.Distinct(player.Sounds);
        Assert.Equal(("se06", "se05"), (player.Sounds[(int)eSfx.DIALOG], player.Sounds[(int)eSfx.HINT]));
    }

    [Fact]
    public void The_music_fades_out_along_its_curve_and_a_new_start_cancels_the_fade()
    {
        using var player = Player.MiniGameBackstage();
        var sound = MGSoundManager.instance;
        player.Step();
        sound.BgmPlay();
        sound.BgmStop(0.5f);
        player.Wait(0.25f);
        Assert.Equal(0.5625f, sound.bgmSource.Volume, tolerance: 0.001f);

        sound.BgmPlay();
        // Twice the length of the fade: had it lived on, the music would be silent by now.
        player.Wait(1);
        Assert.Equal((true, MGSoundManager.bgmVolume), (sound.bgmSource.IsPlaying, sound.bgmSource.Volume));

        sound.BgmStop(0.5f);
        player.Wait(0.55f);
        // This switch also keeps the music from starting.
        player.MiniGame.SetPlaySfx(false);
        sound.BgmPlay();
        Assert.False(sound.bgmSource.IsPlaying);
    }

    /// <summary>
    /// Relies on sprite names that end in their digit; views without a sprite are passed over.
    /// </summary>
    static string DigitsShown(Player player, string kind) => string.Concat(player.World.FindAll<SpriteView>()
        .Where(view => view.Sprite?.Name.Contains(kind) == true)
        .OrderBy(view => view.Node.Position.X)
        .Select(view => view.Sprite!.Name[^1]));
}
