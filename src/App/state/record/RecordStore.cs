using System.Text;

namespace Quillmere.App;

/// <summary>A place in the preference store: the player record's, or that of a note beside it.</summary>
sealed class RecordStore(World world, string key)
{
    /// <summary>The stored record; its last good copy when it is damaged; null when there is neither.</summary>
    public GameMainParameter? Load()
    {
        string? text = world.Preferences.Get(key);
        if (string.IsNullOrEmpty(text)) return null;
        if (Read(text) is { } record) return record;

        // The damaged value may hold the only copy of the login ID and password, so it is not simply overwritten.
        world.Log.Warning("The stored player record is damaged.");
        Write(() =>
            SafeFile.Write(Path.Combine(world.DataFolder, key + ".damaged"), Encoding.UTF8.GetBytes(text), ownerOnly: true));
        return Read(world.Preferences.GetPrevious(key) ?? "");
    }

    public void Save(GameMainParameter record) => SaveText(ParamManager.Serialize(record));

    public string LoadText() => world.Preferences.Get(key) ?? "";

    public void SaveText(string text)
    {
        KeepText(text);
        world.Preferences.SaveLater(world.Outside, Refused);
    }

    /// <summary>Changes the text in memory only: the next save of any place in the store writes it in the same file.</summary>
    public void KeepText(string text) => world.Preferences.Set(key, text);

    static GameMainParameter? Read(string text)
    {
        try
        {
            var record = ParamManager.Deserialize<GameMainParameter>(text);
            return record.IsSound() ? record : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // A full disk must not end the routine that saves; the next save writes everything again.
    void Write(Action write)
    {
        try
        {
            write();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Refused(problem);
        }
    }

    void Refused(Exception problem) => world.Log.Error($"The player record cannot be written: {problem.Message}");
}
