/*
 * Checks how the bundle cache copes with damaged entries, old versions and a file blocking its
 * folder. Fixture builds a real ZIP bundle in memory, spoiled in the way a Damage value asks, and
 * the tests write it straight to the Cached path so that a fetch finds it on disk. Flip does the
 * byte-level spoiling by reading the ZIP's own headers. The last test runs a whole player instead
 * of the empty stage.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Quillmere.Platform;
using SkiaSharp;

namespace Quillmere.Tests.PlatformTests;

/// <summary>A small bundle of one text and one picture, in the cache as if it had been fetched before.</summary>
public sealed class BundleCacheTests : IDisposable
{
    const string Name = "fixture", Hash = "0123456789abcdef0123456789abcdef";
    const string TextFile = "data/words.txt", PictureFile = "sprite/picture.png";
    /// <summary>
    /// In a ZIP local header the fixed part is 30 bytes, with the compressed size at offset 18 and
    /// the length of the extra field at 28; the file name follows the fixed part.
    /// </summary>
    const int ZipHeaderSize = 30, ZipSizeAt = 18, ZipExtraLengthAt = 28;
    const uint ZipHeaderSignature = 0x04034b50;

    /// <summary>More than a bundle reads of any one entry.</summary>
    const int Oversized = (64 << 20) + 1;

    static readonly string Words = string.Join(' ', Enumerable.Range(0, 400));

    readonly Stage stage = Stage.Empty();

    /// <summary>
    /// The flipped kinds change one byte of the finished ZIP. The other two are intact ZIP entries
    /// whose content is wrong: text in place of a picture, or more bytes than a bundle will read.
    /// </summary>
    public enum Damage { None, FlippedPicture, FlippedText, Undecodable, OversizedPicture }

    string Cached => Path.Combine(stage.World.CacheFolder, "bundles", Name, Hash);

    [Theory]
    [InlineData(Damage.None)]
    [InlineData(Damage.FlippedPicture)]
    [InlineData(Damage.FlippedText)]
    [InlineData(Damage.Undecodable)]
    [InlineData(Damage.OversizedPicture)]
    public void A_damaged_entry_drops_its_bundle_from_the_cache_with_one_warning(Damage damage)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Cached)!);
        File.WriteAllBytes(Cached, Fixture(damage));
        var request = stage.World.Bundles.Fetch("http://localhost/" + Name, Name, Hash, crc: 0);
        stage.Step();
        var bundle = request.Bundle!;

        var pixels = bundle.FindSprite("picture")!.Texture.ReadPixels();
        string? text = bundle.FindText("words");
        // Reading the spoiled picture a second time must not log a second warning.
        bundle.FindSprite("picture")!.Texture.ReadPixels();
        stage.Step();

        if (damage == Damage.None) Assert.Equal((true, Words), (pixels is not null, text));
        Assert.Equal(damage == Damage.None, File.Exists(Cached));
        Assert.Equal(damage == Damage.None ? 0 : 1, stage.World.Log.Lines.Count(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public void Keeping_one_version_leaves_the_bundle_that_another_program_sharing_the_cache_is_writing()
    {
        string folder = Directory.CreateDirectory(Path.GetDirectoryName(Cached)!).FullName;
        File.WriteAllBytes(Cached, Fixture(Damage.None));
        string older = Path.Combine(folder, "fedcba9876543210fedcba9876543210");
        // This version's temporary name, and an earlier version's.
        string[] writing = [$"{older}.unfinished.{Guid.NewGuid():N}.tmp", $"{older}.{Guid.NewGuid():N}.tmp"];
        // The older bundle has a finished file's name, so it must go, while the two temporary
        // files beside it stay.
        File.WriteAllBytes(older, []);
        Array.ForEach(writing, file => File.WriteAllBytes(file, []));

        stage.World.Bundles.RemoveOtherVersions(Name, Hash);

        // GetFiles promises no order, so both sides are sorted; Cached begins with 0 and the
        // others with f, which puts it first.
        Assert.Equal([Cached, .. writing.Order()], Directory.GetFiles(folder).Order());
    }

    [Fact]
    public void A_file_where_the_cache_folder_belongs_is_set_aside_and_the_next_start_goes_home()
    {
        using var player = Player.AtHome();
        string cache = player.Folders.Cache;
        Directory.Delete(cache, recursive: true);
        File.WriteAllText(cache, "not a folder");

        player.Restart().WaitForHome();

        Assert.True(Directory.Exists(Path.Combine(cache, "bundles")));
        Assert.Equal("not a folder", File.ReadAllText(cache + ".damaged"));
        Assert.Single(player.World.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(cache));
    }

    public void Dispose() => stage.Dispose();

    static byte[] Fixture(Damage damage)
    {
        using var picture = new SKBitmap(3, 3);
        picture.Erase(SKColors.Teal);
        byte[] png = damage switch
        {
            Damage.Undecodable => Encoding.ASCII.GetBytes("no picture"),
            Damage.OversizedPicture => new byte[Oversized],
            _ => picture.Encode(SKEncodedImageFormat.Png, 100).ToArray(),
        };

        using var zip = new MemoryStream();
        // The archive writes its central directory when disposed, so the bytes may be taken only
        // after this block; leaveOpen keeps the memory stream usable until then.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(archive, TextFile, Encoding.UTF8.GetBytes(Words), CompressionLevel.Optimal);
            Add(archive, PictureFile, png, damage == Damage.OversizedPicture ? CompressionLevel.Fastest : CompressionLevel.NoCompression);

            Add(archive, "index.json", Encoding.UTF8.GetBytes($$"""
                {"name":"{{Name}}","assets":[
                  {"name":"words","kind":"data","file":"{{TextFile}}"},
                  {"name":"picture","kind":"sprite","file":"{{PictureFile}}","width":3,"height":3,"right":3,"bottom":3}]}
                """), CompressionLevel.Optimal);
        }

        byte[] bytes = zip.ToArray();
        if (damage == Damage.FlippedPicture) Flip(bytes, PictureFile);
        if (damage == Damage.FlippedText) Flip(bytes, TextFile);
        return bytes;
    }

    static void Add(ZipArchive archive, string file, byte[] bytes, CompressionLevel level)
    {
        using var stream = archive.CreateEntry(file, level).Open();
        stream.Write(bytes);
    }

    /// <summary>Spoils a byte in the middle of an entry's stored data, as a failing disk might.</summary>
    internal static void Flip(byte[] zip, string file)
    {
        byte[] name = Encoding.ASCII.GetBytes(file);
        int at = zip.AsSpan().IndexOf(name);
        // The name also appears in the central directory, so a match counts only if a local header
        // signature stands 30 bytes before it. The file must be an entry of the ZIP.
        while (BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(at - ZipHeaderSize)) != ZipHeaderSignature)
        {
            at += 1 + zip.AsSpan(at + 1).IndexOf(name);
        }

        var header = zip.AsSpan(at - ZipHeaderSize);
        int start = at + name.Length + BinaryPrimitives.ReadUInt16LittleEndian(header[ZipExtraLengthAt..]);
        // Inverting all eight bits always changes the byte. With 100 stored bytes, the one at
        // start + 50 is hit, and the ZIP keeps its length.
        zip[start + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[ZipSizeAt..]) / 2] ^= 0xFF;
    }
}
