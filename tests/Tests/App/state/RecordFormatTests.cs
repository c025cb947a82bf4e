/*
 * Pins down the binary format in which RecordText stores the player's record. One test reads the
 * written bytes with the platform's own NRBF decoder, so that a mistake shared by Write and Read
 * cannot hide; others make the round trip, damage the bytes, or offer records that must be
 * refused. Sample builds a fresh record for each call, which lets a test change its own or compare
 * against a new one. The last test covers DeepClone, on the small Shelf type.
 */
using System.Formats.Nrbf;
using System.Text.Json;
using Quillmere.App;
using Quillmere.App.Puzzle;

namespace Quillmere.Tests.StateTests;

public class RecordFormatTests
{
    /// <summary>
    /// A fixed offset without daylight saving keeps the results independent of the machine's own
    /// time zone.
    /// </summary>
    static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("+9", TimeSpan.FromHours(9), null, null);
    /// <summary>
    /// The 250 milliseconds show which dates keep their fraction; the local kind makes the date
    /// depend on the zone.
    /// </summary>
    static readonly DateTime Noon = new(2030, 5, 1, 12, 0, 0, 250, DateTimeKind.Local);

    [Fact]
    public void The_standard_decoder_reads_a_written_record()
    {
        byte[] buffer = Convert.FromBase64String(RecordText.Write(Sample(), Tokyo));
        using var stream = new MemoryStream(buffer);

        // The stream stays open because its position is needed below to find where the record
        // ends.
        var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);

        Assert.Equal("Configuration.GameMainParameter", root.TypeName.FullName);
        // The names are compared as one string, so their order counts as well as their spelling.
        Assert.Equal(
            "m_uiLanguage m_key m_ruby m_gold m_notification m_read m_wait m_loginId m_restorePs m_lang m_playSfx m_bookmarks "
            + "m_collection m_life m_difficulty m_rankUp m_rankDown m_stage m_baseTime m_shopNormalIndex m_shopRareIndex "
            + "m_shopNormalTime m_shopRareTime m_bookmarkTimestamp",
            string.Join(' ', root.MemberNames));
        Assert.Null(root.GetRawValue("m_read"));
        Assert.Equal("Configuration.titleWaiting[]", root.GetArrayRecord("m_wait")!.TypeName.FullName);
        Assert.Equal("Puzzle.eDifficulty", root.GetClassRecord("m_difficulty")!.TypeName.FullName);
        // An enum is stored as a class record with its number in value__.
        Assert.Equal(8, root.GetClassRecord("m_lang")!.GetInt32("value__"));
        // The missing fraction and the missing offset at the end show a whole-second date of
        // unspecified kind, which no time zone shifts.
        Assert.Equal("2030-05-01T12:00:00.0000000", $"{root.GetDateTime("m_shopRareTime"):o}");
        // A local time is written as UTC but still marked local: noon at +9 is stored as 03:00,
        // and this decoder hands it back unconverted.
        Assert.Equal(
            (Noon.AddHours(-9), DateTimeKind.Local), (root.GetDateTime("m_baseTime"), root.GetDateTime("m_baseTime").Kind));
        // The buffer is longer than the record, its length is a power of two, and the rest is
        // zeros. A reader must therefore stop at the record's end, not at the buffer's.
        Assert.True(BitOperations.IsPow2(buffer.Length) && stream.Position < buffer.Length);
        Assert.All(buffer[(int)stream.Position..], padding => Assert.Equal(0, padding));
    }

    [Fact]
    public void A_record_comes_back_whole_and_its_local_times_follow_the_time_zone()
    {
        // The serializer skips fields by default, and a comparison without them could pass for
        // records that differ.
        var fields = new JsonSerializerOptions { IncludeFields = true };
        string text = RecordText.Write(Sample(), Tokyo);

        var same = RecordText.Read<GameMainParameter>(text, Tokyo);
        var moved = RecordText.Read<GameMainParameter>(text, TimeZoneInfo.Utc);

        Assert.Equal(JsonSerializer.Serialize(Sample(), fields), JsonSerializer.Serialize(same, fields));
        // Read in UTC, the noon written at +9 becomes 03:00, while the default date, which is not
        // local, stays as it was.
        Assert.Equal([default, Noon.AddHours(-9)], moved.m_bookmarkTimestamp);
        Assert.Equal(same.m_shopNormalTime, moved.m_shopNormalTime);
    }

    [Fact]
    public void Cut_or_mutated_bytes_give_a_record_or_one_kind_of_error()
    {
        byte[] good = Convert.FromBase64String(RecordText.Write(Sample(), Tokyo));
        // Cuts and changes stop at the last non-zero byte, since cutting the padding would lose
        // nothing of the record.
        int length = Array.FindLastIndex(good, value => value != 0) + 1;
        for (int at = 0; at < length; at++)
        {
            Assert.Throws<InvalidDataException>(() => Read(good[..at]));
            foreach (byte value in new byte[] { 0, 10, 0x7F, 0xFF })
            {
                // A changed byte may still give a readable record. IsSound is called on it because
                // walking through such a record must not throw another kind of error either; its
                // answer is not checked.
                var error = Record.Exception(() => Read([.. good[..at], value, .. good[(at + 1)..]]).IsSound());
                Assert.True(error is null or InvalidDataException, $"{value} at {at}: {error}");
            }
        }

        static GameMainParameter Read(byte[] bytes) => RecordText.Read<GameMainParameter>(Convert.ToBase64String(bytes), Tokyo);
    }

    [Fact]
    public void Another_type_or_an_endless_array_is_refused()
    {
        var endless = Sample();
        endless.m_collection = new colleBookmark[100_001];

        Assert.All<object>([new titleRead(), endless], record =>
            Assert.Throws<InvalidDataException>(() =>
                RecordText.Read<GameMainParameter>(RecordText.Write(record, Tokyo), Tokyo)));
    }

    [Fact]
    public void A_deep_clone_has_the_same_shape_and_shares_nothing()
    {
        var shelf = new Shelf { Names = ["a", "b"], Made = Noon };
        // The shelf lists itself, so a clone that did not remember the objects already copied
        // would never end.
        shelf.Neighbours = [shelf, null];

        var copy = shelf.DeepClone();

        Assert.Equal(shelf.Names, copy.Names);
        Assert.NotSame(shelf.Names, copy.Names);
        // The copy's list must point to the copy; Shelf has no equality of its own, so this
        // compares references.
        Assert.Equal([copy, null], copy.Neighbours);
        Assert.Equal(Noon, copy.Made);
        Assert.Throws<NotSupportedException>(() => new Random().DeepClone());
    }

    static GameMainParameter Sample()
    {
        var record = GameMainParameter.CreateNew(eLang.KO, Noon);
        // The three characters take one, two and three bytes in UTF-8, which exposes a length
        // counted in characters.
        record.m_loginId = "Aé字";
        record.m_difficulty = eDifficulty.HARD;
        record.m_stage = [3, 2, 1];
        record.m_wait = [new() { m_title = 1, m_route = 2, m_chapter = 3, m_page = 5 }, new() { m_title = 4, m_page = 2 }];
        record.m_collection = [new() { m_title = 1, m_cardId = 7, m_new = true }];
        // The arrays must grow before index 1 can be set; index 0 keeps the default date.
        record.GrowBookmarks(2);
        record.m_bookmarkTimestamp[1] = Noon;
        return record;
    }

    [Serializable]
    sealed class Shelf
    {
        public List<string> Names = [];
        public List<Shelf?> Neighbours = [];
        public DateTime Made;
    }
}
