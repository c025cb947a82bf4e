using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.App;

// A chapter counts as ended well before home claims its reward. A note on the disk bridges that time, so that neither an
// outage nor the app's end loses the reward; the server books it only once. A reward that the server cannot answer at a
// later start stays noted, beside those of the chapters read after it, until a start gets it through.
public sealed partial class ParamManager
{
    const string EarnedRewardKey = "reward";

    /// <summary>A claim that the server keeps refusing must not be tried at every start.</summary>
    const int MostRefusals = 3;

    /// <summary>The note of the pending reward.</summary>
    EarnedReward? m_rewardNote;

    /// <summary>The pending reward is one that an earlier run noted, not that of a chapter ended in this run.</summary>
    bool m_rewardRecalled;

    /// <summary>The claim of the reward that home took up last did not get through: its note stays.</summary>
    bool m_rewardKept;

    /// <summary>A noted reward did not get through in this run: the notes wait for the next start.</summary>
    bool m_rewardsWait;

    RecordStore RewardStore => field ??= new RecordStore(World, EarnedRewardKey);

    /// <summary>Notes the reward of the chapter at the play position.</summary>
    /// <param name="route">The route with which the story goes on.</param>
    public void NoteEarnedReward(int route, int key, int ruby, int card)
    {
        var earned = new EarnedReward(GetLoginID(), m_title_id, route, m_chapter_id, key, ruby, card);
        m_rewardNote = earned;
        SaveRewards([.. NotedRewards().Where(noted => !noted.IsFor(earned)), earned]);
    }

    /// <summary>Ends the note of the pending reward, and those that the server has refused too often.</summary>
    public void ForgetEarnedReward()
    {
        SaveRewards([.. NotedRewards().Where(noted => !noted.IsFor(m_rewardNote) && !IsGivenUp(noted))]);
        m_rewardNote = null;
    }

    /// <summary>Ends the note of the reward that home has just taken up, unless its claim did not get through.</summary>
    public void SettleEarnedReward()
    {
        if (!m_networkerr && !m_rewardKept) ForgetEarnedReward();
    }

    /// <summary>Makes the reward that an earlier run left unclaimed the pending one, unless another is pending.</summary>
    public void RecallEarnedReward()
    {
        m_rewardKept = false;
        if ((m_got_key, m_got_ruby, m_got_card) != (0, 0, NoCard) || m_rewardsWait) return;
        if (NotedRewards().Find(IsClaimable) is not { } earned) return;

        SetPlayInfo(earned.Title, earned.Route, earned.Chapter);
        SetClearReward(earned.Keys, earned.Rubies, earned.Card);
        (m_rewardNote, m_rewardRecalled) = (earned, true);
    }

    /// <summary>Hears that the claim of a noted reward did not get through: its note is no longer the pending one's.</summary>
    void KeepEarnedReward() => (m_rewardNote, m_rewardKept, m_rewardsWait) = (null, true, true);

    List<EarnedReward> NotedRewards() => ReadNotes<EarnedReward>(RewardStore);

    void SaveRewards(List<EarnedReward> notes) => RewardStore.SaveText(notes is [] ? "" : Json.Write(notes));

    bool IsClaimable(Earnings earned) => earned.LoginId == GetLoginID() && !IsGivenUp(earned);

    /// <summary>A count that cannot have been reached reads as given up as well.</summary>
    static bool IsGivenUp(Earnings earned) => earned.Refusals is < 0 or >= MostRefusals;

    // Only a refusal counts: a start that ends before the claim is answered must not use up the reward.
    void CountRefusedReward()
    {
        var notes = NotedRewards();
        int index = notes.FindIndex(noted => noted.IsFor(m_rewardNote));
        if (index < 0) return;
        notes[index] = notes[index] with { Refusals = notes[index].Refusals + 1 };
        SaveRewards(notes);
    }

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

    sealed record EarnedReward(string LoginId, int Title, int Route, int Chapter, int Keys, int Rubies, int Card)
        : Earnings(LoginId)
    {
        /// <summary>Whether both are the reward of the same chapter, for the same account.</summary>
        public bool IsFor(EarnedReward? other) =>
            other is not null && (LoginId, Title, Route, Chapter) == (other.LoginId, other.Title, other.Route, other.Chapter);
    }
}
