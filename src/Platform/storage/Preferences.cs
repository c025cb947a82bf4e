using System.Text;

namespace Quillmere.Platform;

/// <summary>
/// Lasting texts by key, in a file for its owner only. The file before the last save is kept beside it,
/// and stands in for a damaged one, which is set aside.
/// </summary>
public sealed class Preferences
{
    readonly string path;
    readonly Dictionary<string, string> values;
    readonly Lock writing = new();
    string? saved;

    internal Preferences(string path)
    {
        this.path = path;
        var stored = Load(path);
        values = stored ?? Load(BackupPath) ?? [];
        if (stored is not null) saved = Json.Write(stored);
        else if (SafeFile.TryRead(path) is { } damaged) SafeFile.Write(path + ".damaged", damaged, ownerOnly: true);
    }

    string BackupPath => path + ".bak";

    public string? Get(string key) => values.GetValueOrDefault(key);

    /// <summary>The value in the last good copy, for when the current one turns out to be damaged.</summary>
    public string? GetPrevious(string key) => Load(BackupPath)?.GetValueOrDefault(key);

    public void Set(string key, string value) => values[key] = value;

    /// <summary>
    /// Has all values written to the disk, unless they are there already, by outside work, in order: the values are those
    /// of now.
    /// </summary>
    /// <param name="refused">Hears on the frame thread of a disk that refused; the next save writes everything again.</param>
    public void SaveLater(OutsideWork outside, Action<Exception> refused)
    {
        string text = Json.Write(values);
        outside.Write(() => Write(text), refused);
    }

    void Write(string text)
    {
        lock (writing)
        {
            if (text == saved) return;
            if (saved is not null) SafeFile.Write(BackupPath, Encoding.UTF8.GetBytes(saved), ownerOnly: true);
            SafeFile.Write(path, Encoding.UTF8.GetBytes(text), ownerOnly: true);
            saved = text;
        }
    }

    static Dictionary<string, string>? Load(string file) =>
        Json.TryRead(Encoding.UTF8.GetString(SafeFile.TryRead(file) ?? []), out Dictionary<string, string>? stored)
            ? stored
            : null;
}
