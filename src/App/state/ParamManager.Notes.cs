using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.App;

// What a won game's gold and a chapter's reward share while they wait on the disk for the server to book them.
public sealed partial class ParamManager
{
    /// <summary>A claim that the server keeps refusing must not be tried at every start.</summary>
    const int MostRefusals = 3;

    /// <summary>
    /// How long noted claims may hold the login or home, answers included, timed on <see cref="World.Elapsed"/>: a claim
    /// still unanswered then is given up, and the notes not yet sent are left for later.
    /// </summary>
    public static readonly TimeSpan ClaimingTime = TimeSpan.FromSeconds(1);

    bool IsClaimable(Earnings earned) => earned.LoginId == GetLoginID() && !IsGivenUp(earned);

    /// <summary>A count that cannot have been reached reads as given up as well.</summary>
    static bool IsGivenUp(Earnings earned) => earned.Refusals is < 0 or >= MostRefusals;

    /// <summary>
    /// The notes in a store: a list, or the single note that an earlier version kept. What can no longer be read is
    /// dropped from the store, with one line in the log.
    /// </summary>
    List<T> ReadNotes<T>(RecordStore store) where T : Earnings
    {
        string text = store.LoadText();
        if (text.Length == 0) return [];

        JsonNode? stored;
        try
        {
            stored = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            stored = null;
        }

        JsonNode?[]? entries = stored switch
        {
            JsonArray list => [.. list],
            JsonObject single => [single],
            _ => null,
        };
        if (entries is null)
        {
            World.Log.Warning($"The {typeof(T).Name} notes could not be read, and are dropped.");
            store.SaveText("");
            return [];
        }

        List<T> notes = [];
        foreach (var entry in entries)
        {
            if (entry is JsonObject && Json.TryRead(entry.ToJsonString(), out T? note)) notes.Add(note);
        }

        if (notes.Count < entries.Length)
        {
            World.Log.Warning($"{entries.Length - notes.Count} of the {typeof(T).Name} notes could not be read, and are dropped.");
            store.SaveText(Json.Write(notes));
        }

        return notes;
    }

    /// <summary>Something earned that the server has yet to book, for one account.</summary>
    abstract record Earnings(string LoginId)
    {
        /// <summary>The runs in which the server turned its claim down.</summary>
        public int Refusals { get; init; }
    }
}
