namespace Quillmere.App;

// A chapter counts as ended well before home claims its reward. A note on the disk bridges that time, so that neither an
// outage nor the app's end loses the reward; the server books it only once. Home takes up the rewards that earlier runs
// left one after another, each once a run: one whose claim does not get through stays noted, and holds back none after it.
public sealed partial class ParamManager
{
    const string EarnedRewardKey = "reward";

    /// <summary>The note of the pending reward, until the server has booked it.</summary>
    EarnedReward? m_rewardNote;

    /// <summary>The pending reward is one that an earlier run noted, not that of a chapter ended in this run.</summary>
    bool m_rewardRecalled;

    /// <summary>The notes of earlier runs that home has taken up in this run.</summary>
    readonly List<EarnedReward> m_rewardsTakenUp = [];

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

    /// <summary>
    /// Makes a reward that an earlier run left unclaimed, and that home has not taken up in this run, the pending one.
    /// A reward of this run keeps its place.
    /// </summary>
    /// <returns>Whether it found one.</returns>
    public bool RecallEarnedReward()
    {
        if ((m_got_key, m_got_ruby, m_got_card) != (0, 0, NoCard)) return false;
        if (NotedRewards().Find(noted => IsClaimable(noted) && !m_rewardsTakenUp.Exists(noted.IsFor)) is not { } earned) return false;

        m_rewardsTakenUp.Add(earned);
        SetPlayInfo(earned.Title, earned.Route, earned.Chapter);
        SetClearReward(earned.Keys, earned.Rubies, earned.Card);
        (m_rewardNote, m_rewardRecalled) = (earned, true);
        return true;
    }

    /// <summary>Whether the reward that home took up last from an earlier run is still noted: its claim did not get through.</summary>
    public bool IsEarnedRewardKept() => m_rewardsTakenUp is [.., var last] && NotedRewards().Exists(last.IsFor);

    /// <summary>Hears that the claim of a recalled reward did not get through: its note stays, no longer the pending one's.</summary>
    void LeaveEarnedReward() => m_rewardNote = null;

    List<EarnedReward> NotedRewards() => ReadNotes<EarnedReward>(RewardStore);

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
