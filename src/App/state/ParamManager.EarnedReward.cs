namespace Quillmere.App;

// A chapter counts as ended well before home claims its reward. A note on the disk bridges that time, so that neither an
// outage nor the app's end loses the reward; the server books it only once. Whether its card is new is settled as the
// chapter ends, and kept in the note: its own claim may add the card to the collection before it is shown. Home takes up
// the rewards that earlier runs left one after another. A chapter's claim goes out once a run, and its note goes behind the
// others as it is sent: one that does not get through waits for a later start, after those not yet tried.
public sealed partial class ParamManager
{
    const string EarnedRewardKey = "reward";

    /// <summary>
    /// The note of the pending reward, until its claim has been booked or, for a recalled one, until it is shown or its
    /// claim has missed.
    /// </summary>
    EarnedReward? m_rewardNote;

    /// <summary>The pending reward came from a note that an earlier run left, not from a chapter ended in this run.</summary>
    bool m_rewardRecalled;

    /// <summary>When home stops waiting for the claim of a recalled reward, on <see cref="World.Elapsed"/>.</summary>
    TimeSpan m_recallingEnds;

    /// <summary>The claim of the reward that home recalled last did not get through, or was not sent in time.</summary>
    bool m_rewardMissed;

    /// <summary>The notes of earlier runs whose claims home has sent in this run: a chapter's goes out once a run.</summary>
    readonly List<EarnedReward> m_rewardsSent = [];

    RecordStore RewardStore => field ??= new RecordStore(World, EarnedRewardKey);

    /// <summary>Notes the reward of the chapter at the play position.</summary>
    /// <param name="route">The route with which the story goes on.</param>
    public void NoteEarnedReward(int route, int key, int ruby, int card)
    {
        var earned = new EarnedReward(GetLoginID(), m_title_id, route, m_chapter_id, key, ruby, card)
        {
            NewCard = card > 0 && GetCollectionFlag(m_title_id, card) is null,
        };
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

    /// <summary>Whether the pending reward is a recalled one whose note has yet to end.</summary>
    public bool HoldsRecalledNote() => m_rewardRecalled && m_rewardNote is not null;

    /// <summary>
    /// Whether the pending reward's card was new to the collection as its chapter ended. A note of an earlier version,
    /// which did not keep that, asks the collection.
    /// </summary>
    public bool EarnsNewCard() => m_got_card > 0 && (m_rewardNote?.NewCard ?? GetCollectionFlag(m_title_id, m_got_card) is null);

    /// <inheritdoc cref="m_rewardMissed"/>
    public bool IsEarnedRewardMissed() => m_rewardMissed;

    /// <summary>
    /// As the claim of the pending reward goes out, marks its note as sent in this run and puts that note alone behind the
    /// others.
    /// </summary>
    void MarkEarnedRewardSent()
    {
        var notes = NotedRewards();
        if (m_rewardNote is not { } pending || !notes.Remove(pending)) return;
        m_rewardsSent.Add(pending);
        SaveRewards([.. notes, pending]);
    }

    /// <summary>Hears that the claim of a recalled reward did not get through: its note stays, no longer the pending one's.</summary>
    void MissEarnedReward() => (m_rewardNote, m_rewardMissed) = (null, true);

    List<EarnedReward> NotedRewards() => ReadNotes<EarnedReward>(RewardStore);

    /// <summary>The notes with that one in place of its chapter's, behind the others.</summary>
    static List<EarnedReward> Behind(List<EarnedReward> notes, EarnedReward earned) =>
        [.. notes.Where(noted => !noted.IsFor(earned)), earned];

    void SaveRewards(List<EarnedReward> notes) => RewardStore.SaveText(notes is [] ? "" : Json.Write(notes));

    // Only a refusal counts: a start that ends before the claim is answered must not use up the reward.
    void CountRefusedReward()
    {
        var notes = NotedRewards();
        int index = m_rewardNote is null ? -1 : notes.IndexOf(m_rewardNote);
        if (index < 0) return;
        notes[index] = m_rewardNote = notes[index] with { Refusals = notes[index].Refusals + 1 };
        SaveRewards(notes);
    }

    sealed record EarnedReward(string LoginId, int Title, int Route, int Chapter, int Keys, int Rubies, int Card)
        : Earnings(LoginId)
    {
        /// <summary>Whether its card was new to the collection as the chapter ended; null in a note of an earlier version.</summary>
        public bool? NewCard { get; init; }

        /// <summary>Whether both are the reward of the same chapter, for the same account.</summary>
        public bool IsFor(EarnedReward? other) =>
            other is not null && (LoginId, Title, Route, Chapter) == (other.LoginId, other.Title, other.Route, other.Chapter);
    }
}
