using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Quillmere.Platform;

/// <summary>A zip of named sprites, sounds and data. Assets are read when first asked for.</summary>
public sealed class Bundle
{
    /// <summary>Far more than any asset the content builder makes: an entry that claims more is damaged, and is not read.</summary>
    const long LargestAsset = 64 << 20;

    readonly ZipArchive archive;
    readonly Dictionary<(string Kind, string Name), Entry> entries;
    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, SoundClip?> sounds = [];
    readonly Action<string>? damaged;
    int damageTold;

    Bundle(ZipArchive archive, Action<string>? damaged)
    {
        (this.archive, this.damaged) = (archive, damaged);
        var index = Json.Read<Index>(Encoding.UTF8.GetString(ReadFile("index.json")));
        Name = index.Name;
        entries = index.Assets.ToDictionary(entry => (entry.Kind, entry.Name));
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    public IEnumerable<string> AssetNames => entries.Keys.Select(key => key.Name);

    /// <summary>Opens a bundle file; null when it is missing or is no bundle.</summary>
    public static Bundle? Open(string path) => Open(path, damaged: null);

    /// <summary>
    /// Opens a bundle kept in a cache. The first of its files found unreadable, or a picture that does not decode,
    /// deletes it from the cache, to be fetched at its next load, and is logged; what is in use now goes on as it is.
    /// </summary>
    public static Bundle? OpenCached(string path, OutsideWork outside, DebugLog log)
    {
        var written = File.GetLastWriteTimeUtc(path);
        return Open(path, damaged: file => outside.Post(() =>
        {
            // A copy fetched again in the meantime is not this one.
            if (File.GetLastWriteTimeUtc(path) == written) SafeFile.TryDelete(path);
            log.Warning($"{path} is damaged at {file}, and is dropped from the cache.");
        }));
    }

    static Bundle? Open(string path, Action<string>? damaged)
    {
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return new Bundle(new ZipArchive(file), damaged);
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException
            or System.Text.Json.JsonException or ArgumentException)
        {
            file?.Dispose();
            return null;
        }
    }

    public Sprite? FindSprite(string name)
    {
        if (sprites.TryGetValue(name, out var sprite) || Find("sprite", name) is not { } entry) return sprite;

        var size = new Vector2(entry.Width, entry.Height);
        var painted = new Rect(entry.Left, entry.Height - entry.Bottom, entry.Right - entry.Left, entry.Bottom - entry.Top);
        var world = World.Current;
        var texture = Texture.FromFileLater(
            Math.Max(1, (int)painted.Width), Math.Max(1, (int)painted.Height), () => ReadFile(entry.File), world.Decoding,
            undecodable: () => TellDamage(entry.File));
        if (world.DrawList is not null) texture.Prefetch();
        return sprites[name] = new Sprite(texture)
        {
            Name = name,
            Bounds = Rect.Around(new Vector2(entry.PivotX, entry.PivotY), size),
            Painted = Rect.Between(painted.Min / size, painted.Max / size),
        };
    }

    public SoundClip? FindSound(string name)
    {
        if (sounds.TryGetValue(name, out var clip) || Find("sound", name) is not { } entry) return clip;
        return sounds[name] = SoundClip.FromWav(name, ReadFile(entry.File));
    }

    /// <summary>Reads a sound on another thread, as music is too long to be read within a frame.</summary>
    public SoundRequest LoadSound(string name)
    {
        var request = new SoundRequest();
        if (sounds.TryGetValue(name, out var known) || Find("sound", name) is not { } entry) request.Finish(known);
        else
        {
            World.Current.Outside.Start(
                () => Task.FromResult(SoundClip.FromWav(name, ReadFile(entry.File))),
                clip => request.Finish(IsUnloaded ? null : sounds[name] = clip),
                failed: _ => null);
        }

        return request;
    }

    public byte[]? FindData(string name) => Find("data", name) is { } entry ? ReadFile(entry.File) : null;

    public string? FindText(string name) => FindData(name) is { } data ? Encoding.UTF8.GetString(data) : null;

    /// <summary>Closes the bundle and frees its textures; its sprites show nothing from now on.</summary>
    public void Unload()
    {
        foreach (var sprite in sprites.Values) sprite.Texture.Dispose();
        sprites.Clear();
        sounds.Clear();
        lock (archive)
        {
            IsUnloaded = true;
            archive.Dispose();
        }
    }

    public override string ToString() => Name;

    Entry? Find(string kind, string name) => IsUnloaded ? null : entries.GetValueOrDefault((kind, name));

    /// <summary>
    /// A file's bytes; none when it cannot be read, which no decoder accepts. Bytes that fail their CRC are given as they
    /// are, as a picture may still show much of itself. Decoding threads call this too.
    /// </summary>
    byte[] ReadFile(string name)
    {
        lock (archive)
        {
            if (IsUnloaded) return [];
            if (archive.GetEntry(name) is not { } file)
            {
                TellDamage(name);
                return [];
            }

            if (file.Length > LargestAsset)
            {
                TellDamage(name);
                return [];
            }

            try
            {
                using var stream = file.Open();
                byte[] bytes = new byte[file.Length];
                stream.ReadExactly(bytes);
                if (Crc32.HashToUInt32(bytes) != file.Crc32) TellDamage(name);
                return bytes;
            }
            catch (Exception problem) when (problem is IOException or InvalidDataException)
            {
                TellDamage(name);
                return [];
            }
        }
    }

    /// <summary>Once; an unloaded bundle's files are not damaged, only gone.</summary>
    void TellDamage(string file)
    {
        if (damaged is not null && !IsUnloaded && Interlocked.Exchange(ref damageTold, 1) == 0) damaged(file);
    }

    sealed record Index(string Name, List<Entry> Assets);

    sealed record Entry(
        string Name, string Kind, string File,
        float Width = 0, float Height = 0, float PivotX = 0, float PivotY = 0,
        float Left = 0, float Top = 0, float Right = 0, float Bottom = 0);
}
