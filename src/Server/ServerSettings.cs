using System.Text.Json;

namespace Quillmere.Server;

/// <summary>What the server's operator decides. Every request reads these anew, so they can change while it runs.</summary>
public sealed class ServerSettings
{
    public const string FileName = "server-settings.json";

    /// <summary>The server is out of service.</summary>
    public bool Maintenance { get; set; }

    /// <summary>Announces a coming maintenance; from this time until <see cref="MaintenanceEnd"/> it is in force.</summary>
    public DateTimeOffset? MaintenanceBegin { get; set; }

    public DateTimeOffset? MaintenanceEnd { get; set; }

    /// <summary>Replaces the usual maintenance notice; "{0}" stands for its begin or end in the player's time zone.</summary>
    public string? MaintenanceMessage { get; set; }

    /// <summary>Apps older than this are turned away.</summary>
    public Version LowestAppVersion { get; set; } = new(1, 0);

    /// <summary>The login IDs that get their assets from the sandbox folder.</summary>
    public IReadOnlyList<string> SandboxUsers { get; set; } = [];

    /// <summary>Bit n allows the interface language n; all nine by default.</summary>
    public int LanguageBits { get; set; } = 0b1_1111_1111;

    /// <summary>Shown on the contact page.</summary>
    public string? ContactEmail { get; set; }

    /// <summary>The titles that the home screen marks as new.</summary>
    public IReadOnlyList<int> NewTitles { get; set; } = [1];

    /// <summary>Whether the home screen invites the player to the puzzle once a day.</summary>
    public bool DailyNotice { get; set; } = true;

    /// <summary>How many games of the mini-game fill the jackpot gauge.</summary>
    public int JackpotGames { get; set; } = 10;

    /// <summary>The product IDs of packs that are no longer sold. Their receipts are still honoured.</summary>
    public IReadOnlyList<string> WithdrawnProducts { get; set; } = [];

    /// <summary>Reads the settings file of a data folder; without one, the defaults hold.</summary>
    public static ServerSettings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return new ServerSettings();

        var format = new JsonSerializerOptions(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };
        try
        {
            return JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path), format) ?? new ServerSettings();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} cannot be read: {error.Message}", error);
        }
    }

    internal bool Refuses(string appVersion) => !Version.TryParse(appVersion, out var version) || version < LowestAppVersion;
}
