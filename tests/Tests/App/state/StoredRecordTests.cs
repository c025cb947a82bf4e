/*
 * Damages what the player has stored and checks that the next login still succeeds. Damage is done
 * at two levels: to the text of the "uidat" record, and to the preferences files that hold it.
 * Each such test logs in, spoils the data, then kills the player and logs in again, so that the
 * record is read afresh. The last test follows the featured shop titles as the clock moves.
 */
using Quillmere.App;

namespace Quillmere.Tests.StateTests;

public class StoredRecordTests
{
    [Theory]
    [InlineData("not Base64")]
    [InlineData("cut")]
    [InlineData("no such language")]
    public void A_damaged_record_is_set_aside_and_its_last_good_copy_is_used(string damage)
    {
        using var player = StatePlayer.LoggedIn();
        var record = player.StoredRecord();
        record.m_lang = (eLang)40;
        string text = ParamManager.Serialize(record);
        // Cut at 400 characters, a multiple of four, the text is still valid Base64, so the
        // failure comes from the record inside. The uncut text decodes too, and only its language
        // number, 40, is wrong.
        text = damage switch { "not Base64" => "?" + text, "cut" => text[..400], _ => text };
        new RecordStore(player.World, "uidat").SaveText(text);

        player.Kill().AfterLogin();

        string aside = Path.Combine(player.Folders.Data, "uidat.damaged");
        // The same login ID shows that the good copy was used instead of a new account, and no
        // failure is reported.
        Assert.Equal((record.m_loginId, ""), (player.StoredRecord().m_loginId, player.Failures()));
        Assert.Equal(text, File.ReadAllText(aside));
        if (!OperatingSystem.IsWindows())
        {
            // The file set aside holds the whole record, so only its owner may read it. Windows
            // has no such modes and would throw here.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(aside));
        }
    }

    /// <summary>
    /// The first pattern matches the main file alone; the second also matches its copy, which
    /// leaves nothing to restore and leads to a new account.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", true)]
    [InlineData("preferences.json*", false)]
    public void A_cut_file_starts_from_its_copy_or_else_anew(string damagedFiles, bool sameAccount)
    {
        using var player = StatePlayer.LoggedIn();
        string id = player.State.GetLoginID();
        foreach (string file in Directory.GetFiles(player.Folders.Data, damagedFiles))
        {
            File.WriteAllText(file, File.ReadAllText(file)[..900]);
        }

        player.Kill().AfterLogin();

        Assert.Equal((sameAccount, ""), (player.State.GetLoginID() == id, player.Failures()));
        Assert.True(File.Exists(Path.Combine(player.Folders.Data, "preferences.json.damaged")));
    }

    [Fact]
    public void No_mutated_record_keeps_the_login_from_ending()
    {
        using var player = StatePlayer.LoggedIn();
        byte[] good = Convert.FromBase64String(player.World.Preferences.Get("uidat")!);
        // This is the index of the last non-zero byte. Next excludes its bound, so changes fall
        // before that byte and never in the padding.
        int length = Array.FindLastIndex(good, value => value != 0);
        // The fixed seed repeats the same changes in each run, so a failure can be reproduced.
        var random = new Random(1);
        for (int round = 0; round < 100; round++)
        {
            byte[] mutated = [.. good];
            // Flips a single bit in a fresh copy of the good bytes, so changes do not pile up from
            // round to round.
            mutated[random.Next(length)] ^= (byte)(1 << random.Next(8));
            new RecordStore(player.World, "uidat").SaveText(Convert.ToBase64String(mutated));

            player.Kill().AfterLogin();

            Assert.True(player.State.GetMasterData().IsSound());
        }
    }

    [Fact]
    public void The_featured_titles_move_on_by_the_hour_and_the_day_and_wrap_in_a_smaller_pool()
    {
        using var player = StatePlayer.LoggedIn();
        // -1 stands for no title, as none has been offered yet.
        Assert.Equal((-1, -1), Featured());
        // The double 5 counts once: the pool is 4, 5, 6, as the later step from 5 to 6 shows.
        Offer(4, 5, 5, 6);

        Pass(TimeSpan.FromHours(1));
        Assert.Equal((5, 4), Featured());
        Pass(TimeSpan.FromDays(1));
        // A day is 24 hourly steps, which is eight full turns of three titles, so the normal title
        // is 5 again while the rare one moves from 4 to 5.
        Assert.Equal((5, 5), Featured());
        Pass(TimeSpan.FromHours(1));
        Assert.Equal((6, 5), Featured());

        player.Kill().AfterLogin();
        // The positions outlive the restart but the pool is offered anew. In a pool of two, the
        // normal position 2 wraps to 0 and gives 7; the rare position 1 gives 8.
        Offer(7, 8);
        Assert.Equal((7, 8), Featured());

        (int Normal, int Rare) Featured() => (player.State.GetShopItem_Normal(), player.State.GetShopItem_Rare());

        void Offer(params int[] titles)
        {
            Array.ForEach(titles, player.State.EntrySale_Normal);
            Array.ForEach(titles, player.State.EntrySale_Rare);
        }

        void Pass(TimeSpan time)
        {
            player.Clock.Advance(time);
            // The clock alone changes nothing; a step lets the game notice the new time.
            player.Step();
        }
    }
}
