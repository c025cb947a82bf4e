namespace Quillmere.App;

// A chapter counts as ended well before home claims its reward. A note on the disk bridges that time, so that neither an
// outage nor the app's end loses the reward; the server books it only once. Home takes up the rewards that earlier runs
// left one after another. Each claim is sent once a run, and its note goes behind the others as it is sent: one that does
// not get through waits for a later start, after those not yet tried.
public sealed partial class ParamManager
{
    const string EarnedRewardKey = "reward";

    /// <summary>The note of the pending reward, until its claim has been booked or, for a recalled one, has missed.</summary>
    EarnedReward? m_rewardNote;

    /// <summary>The pending reward is one that an earlier run noted, not that of a chapter ended in this run.</summary>
    bool m_rewardRecalled;

    /// <summary>When home stops waiting for the claim of a recalled reward, on <see cref="World.Elapsed"/>.</summary>
    TimeSpan m_recallingEnds;

    /// <summary>The claim of the reward that home recalled last did not get through, or was not sent in time.</summary>
    bool m_rewardMissed;

    /// <summary>The notes of earlier runs whose claims home has sent in this run: each is sent once a run.</summary>
    readonly List<EarnedReward> m_rewardsSent = [];

    RecordStore RewardStore => field ??= new RecordStore(World, EarnedRewardKey);

    /// <summary>Notes the reward of the chapter at the play position.</summary>
    /// <param name="route">The route with which the story goes on.</param>
    public void NoteEarnedReward(int route, int key, int ruby, int card)
    {
        var earned = new EarnedReward(GetLoginID(), m_title_id, route, m_chapter_id, key, ruby, card);
        m_rewardNote = earned;
        SaveRewards(Behind(NotedRewards(), earned));
    }

    /// <summary>Ends the note of the pending reward, and those that the server has refused too often.</summary>
    public void ForgetEarnedReward()
    {
        SaveRewards([.. NotedRewards().Where(noted => !noted.IsFor(m_rewardNote) && !IsGivenUp(noted))]);
        m_rewardNote = null;
    }

    /// <summary>
    /// Makes a reward that an earlier run left unclaimed, and whose claim home has not sent in this run, the pending one.
    /// A reward of a chapter ended in this run keeps its place.
    /// </summary>
    /// <param name="until">When to stop waiting for its claim, on <see cref="World.Elapsed"/>.</param>
    public void RecallEarnedReward(TimeSpan until)
    {
        if (!m_rewardRecalled && (m_got_key, m_got_ruby, m_got_card) != (0, 0, NoCard)) return;
        if (NotedRewards().Find(noted => IsClaimable(noted) && !m_rewardsSent.Exists(noted.IsFor)) is not { } earned) return;

        SetPlayInfo(earned.Title, earned.Route, earned.Chapter);
        SetClearReward(earned.Keys, earned.Rubies, earned.Card);
        (m_rewardNote, m_rewardRecalled, m_recallingEnds, m_rewardMissed) = (earned, true, until, false);
    }

    /// <summary>Whether the pending reward is one that an earlier run left, and its claim has yet to end.</summary>
    public bool IsRewardRecalled() => m_rewardRecalled && m_rewardNote is not null;

    /// <inheritdoc cref="m_rewardMissed"/>
    public bool IsEarnedRewardMissed() => m_rewardMissed;

    /// <summary>Puts the note of the pending reward behind the others, as its claim goes out.</summary>
    void PutEarnedRewardLast()
    {
        var notes = NotedRewards();
        if (notes.Find(noted => noted.IsFor(m_rewardNote)) is not { } pending) return;
        m_rewardsSent.Add(pending);
        SaveRewards(Behind(notes, pending));
    }

    /// <summary>Hears that the claim of a recalled reward did not get through: its note stays, no longer the pending one's.</summary>
    void MissEarnedReward() => (m_rewardNote, m_rewardMissed) = (null, true);

    List<EarnedReward> NotedRewards() => ReadNotes<EarnedReward>(RewardStore);

    /// <summary>The notes with that chapter's put behind the others.</summary>
    static List<EarnedReward> Behind(List<EarnedReward> notes, EarnedReward earned) =>
        [.. notes.Where(noted => !noted.IsFor(earned)), earned];

    void SaveRewards(List<EarnedReward> notes) => RewardStore.SaveText(notes is [] ? "" : Json.Write(notes));

    // Only a refusal counts: a start that ends before the claim is answered must not use up the reward.
    void CountRefusedReward()
    {
        var notes = NotedRewards();
        int index = notes.FindIndex(noted => noted.IsFor(m_rewardNote));
        if (index < 0) return;
        notes[index] = notes[index] with { Refusals = notes[index].Refusals + 1 };
        SaveRewards(notes);
    }

    sealed record EarnedReward(string LoginId, int Title, int Route, int Chapter, int Keys, int Rubies, int Card)
        : Earnings(LoginId)
    {
        /// <summary>Whether both are the reward of the same chapter, for the same account.</summary>
        public bool IsFor(EarnedReward? other) =>
            other is not null && (LoginId, Title, Route, Chapter) == (other.LoginId, other.Title, other.Route, other.Chapter);
    }
}
