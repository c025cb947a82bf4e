namespace Quillmere.App;

public sealed partial class S03Manager
{
    const int NoCard = -1;

    static readonly Template<Popup_GetItem> m_dlgGetItem = Template.Of<Popup_GetItem>();

    /// <summary>Shows and claims what the chapter just read has earned, and offers the next chapter when the route goes on.</summary>
    IEnumerator<Wait> s03Task_ClearReward()
    {
        yield return Run(State.RecallEarnedReward() ? TakeUpEarlierRewards() : TakeUpReward(claimFirst: false));

        State.GetPlayInfo(out int title, out int route, out int chapter, out _);
        int titleIndex = State.GetTitleIndex(title);

        // A card marks the end of a route.
        if (State.GetClearReward_ruby() > 0 && State.GetClearReward_card() <= 0 && titleIndex >= 0
            && chapter < State.GetReadChapterMax(titleIndex))
        {
            m_bNotice = false;
            yield return OpenChapterDialog(titleIndex, new strBookSub(title, route, chapter + 1));
        }

        State.SetClearReward(0, 0, NoCard);
    }

    /// <summary>
    /// Takes up the rewards that earlier runs left, one after another, until one gets through. Each is claimed before it
    /// is shown, so that one whose claim does not get through shows nothing; it holds back none after it. What does not
    /// fit into about a second waits for the next visit.
    /// </summary>
    IEnumerator<Wait> TakeUpEarlierRewards()
    {
        var until = World.Clock.GetUtcNow() + ParamManager.ClaimingTime;
        while (true)
        {
            yield return Run(TakeUpReward(claimFirst: true));
            if (!State.IsEarnedRewardKept()) yield break;

            State.SetClearReward(0, 0, NoCard);
            if (World.Clock.GetUtcNow() >= until || !State.RecallEarnedReward()) yield break;
        }
    }

    /// <summary>Shows the pending reward and claims it, or the other way round. One with nothing to show has its note ended.</summary>
    IEnumerator<Wait> TakeUpReward(bool claimFirst)
    {
        State.GetPlayInfo(out int title, out _, out int chapter, out _);
        var (keys, rubies, card) = (State.GetClearReward_key(), State.GetClearReward_ruby(), State.GetClearReward_card());
        int titleIndex = State.GetTitleIndex(title);
        yield return Wait.Frame;

        bool showsRubies = rubies > 0 && chapter > 0;
        bool showsKeys = keys > 0 && chapter > 0;
        bool earnsCard = card > 0 && State.GetCollectionFlag(title, card) is null;
        if (!(showsRubies || showsKeys || earnsCard))
        {
            State.ForgetEarnedReward();
            yield break;
        }

        if (!claimFirst) yield return Run(Show());
        yield return Run(earnsCard ? State.GetClearReward(title, card, keys, rubies) : State.GetClearReward(keys, rubies));
        if (claimFirst && State.IsEarnedRewardKept()) yield break;

        yield return Run(State.DownloadCollection());
        if (claimFirst) yield return Run(Show());

        IEnumerator<Wait> Show()
        {
            if (showsRubies) yield return Run(ShowReward(null, eGetItemType.RUBY, card: 0, rubies));
            if (showsKeys) yield return Run(ShowReward(null, eGetItemType.KEY, card: 0, keys));
            if (earnsCard) yield return Run(ShowReward(m_ab_title.ElementAtOrDefault(titleIndex), eGetItemType.CARD, card, count: 0));
        }
    }

    IEnumerator<Wait> ShowReward(AssetBundleManager? titleBundle, eGetItemType kind, int card, int count)
    {
        var popup = m_dlgGetItem.Clone();
        popup.Init(titleBundle, "", kind, card, count);
        yield return Run(popup.ShowStart());
        popup.Node.Destroy();
    }
}
