namespace Quillmere.App;

// A chapter counts as ended well before home claims its reward. A note on the disk bridges that time, so that neither an
// outage nor the app's end loses the reward; the server books it only once.
public sealed partial class ParamManager
{
    const string EarnedRewardKey = "reward";

    /// <summary>A claim that the server keeps refusing must not stop the app at every start.</summary>
    const int MostRecalls = 3;

    RecordStore RewardStore => field ??= new RecordStore(World, EarnedRewardKey);

    /// <summary>Notes the reward of the chapter at the play position.</summary>
    /// <param name="route">The route with which the story goes on.</param>
    public void NoteEarnedReward(int route, int key, int ruby, int card) =>
        RewardStore.SaveText(Json.Write(new EarnedReward(GetLoginID(), m_title_id, route, m_chapter_id, key, ruby, card, Recalls: 0)));

    public void ForgetEarnedReward() => RewardStore.SaveText("");

    /// <summary>Makes the reward that an earlier run left unclaimed the pending one, unless another is pending.</summary>
    public void RecallEarnedReward()
    {
        if ((m_got_key, m_got_ruby, m_got_card) != (0, 0, NoCard)) return;
        if (!Json.TryRead(RewardStore.LoadText(), out EarnedReward? earned)) return;
        if (earned.LoginId != GetLoginID() || earned.Recalls >= MostRecalls) return;

        RewardStore.SaveText(Json.Write(earned with { Recalls = earned.Recalls + 1 }));
        SetPlayInfo(earned.Title, earned.Route, earned.Chapter);
        SetClearReward(earned.Keys, earned.Rubies, earned.Card);
    }

    sealed record EarnedReward(string LoginId, int Title, int Route, int Chapter, int Keys, int Rubies, int Card, int Recalls);
}
