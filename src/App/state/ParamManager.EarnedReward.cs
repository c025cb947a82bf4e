namespace Quillmere.App;

// A chapter counts as ended well before home claims its reward. A note on the disk bridges that time, so that neither an
// outage nor the app's end loses the reward; the server books it only once.
public sealed partial class ParamManager
{
    const string EarnedRewardKey = "reward";

    /// <summary>A claim that the server keeps refusing must not stop the app at every start.</summary>
    const int MostRefusals = 3;

    RecordStore RewardStore => field ??= new RecordStore(World, EarnedRewardKey);

    /// <summary>Notes the reward of the chapter at the play position.</summary>
    /// <param name="route">The route with which the story goes on.</param>
    public void NoteEarnedReward(int route, int key, int ruby, int card) =>
        RewardStore.SaveText(Json.Write(new EarnedReward(GetLoginID(), m_title_id, route, m_chapter_id, key, ruby, card)));

    public void ForgetEarnedReward() => RewardStore.SaveText("");

    /// <summary>Makes the reward that an earlier run left unclaimed the pending one, unless another is pending.</summary>
    public void RecallEarnedReward()
    {
        if ((m_got_key, m_got_ruby, m_got_card) != (0, 0, NoCard)) return;
        if (NotedReward() is not { } earned) return;

        SetPlayInfo(earned.Title, earned.Route, earned.Chapter);
        SetClearReward(earned.Keys, earned.Rubies, earned.Card);
    }

    /// <summary>The reward noted for this account, unless the server has refused it too often.</summary>
    EarnedReward? NotedReward() =>
        Json.TryRead(RewardStore.LoadText(), out EarnedReward? earned) && IsClaimable(earned) ? earned : null;

    bool IsClaimable(Earnings earned) => earned.LoginId == GetLoginID() && earned.Refusals < MostRefusals;

    // Only a refusal counts: a start that ends before the claim is answered must not use up the reward.
    void CountRefusedReward()
    {
        if (NotedReward() is { } earned) RewardStore.SaveText(Json.Write(earned with { Refusals = earned.Refusals + 1 }));
    }

    /// <summary>Something earned that the server has yet to book, for one account.</summary>
    abstract record Earnings(string LoginId)
    {
        /// <summary>The runs in which the server turned its claim down.</summary>
        public int Refusals { get; init; }
    }

    sealed record EarnedReward(string LoginId, int Title, int Route, int Chapter, int Keys, int Rubies, int Card)
        : Earnings(LoginId);
}
