namespace Quillmere.App;

public sealed partial class S03Manager
{
    const int NoCard = -1;

    static readonly Template<Popup_GetItem> m_dlgGetItem = Template.Of<Popup_GetItem>();

    /// <summary>How home took up a reward.</summary>
    enum TakenUp
    {
        Shown,

        /// <summary>It earned nothing to show, and its note has ended unclaimed.</summary>
        NothingToShow,

        /// <summary>It was recalled and its claim did not get through, so nothing was shown: its note stays for later.</summary>
        Missed,
    }

    /// <summary>Shows and claims what the chapter just read has earned, and offers the next chapter when the route goes on.</summary>
    IEnumerator<Wait> s03Task_ClearReward()
    {
        var until = World.Elapsed + ParamManager.ClaimingTime;
        State.RecallEarnedReward(until);
        yield return Run(State.HoldsRecalledNote() ? TakeUpEarlierRewards(until) : TakeUpReward(_ => { }));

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
    /// Takes up the rewards that earlier runs left, one after another, until one is shown. Each is claimed before it is
    /// shown, so that one whose claim does not get through shows nothing and offers no chapter; one with nothing to show
    /// only ends its note. Home waits for them about a second at most, answers included: what does not fit waits for
    /// its next visit.
    /// </summary>
    /// <param name="until">When the second ends, on <see cref="World.Elapsed"/>.</param>
    IEnumerator<Wait> TakeUpEarlierRewards(TimeSpan until)
    {
        while (true)
        {
            var taken = TakenUp.Missed;
            yield return Run(TakeUpReward(end => taken = end));
            if (taken == TakenUp.Shown) yield break;

            if (taken == TakenUp.Missed) State.SetClearReward(0, 0, NoCard);
            if (World.Elapsed >= until) yield break;

            State.RecallEarnedReward(until);
            if (!State.HoldsRecalledNote()) yield break;
        }
    }

    /// <summary>
    /// Shows the pending reward and claims it; a recalled one the other way round, its note ending as it shows. One with
    /// nothing to show has its note ended.
    /// </summary>
    IEnumerator<Wait> TakeUpReward(Action<TakenUp> end)
    {
        State.GetPlayInfo(out int title, out _, out int chapter, out _);
        var (keys, rubies, card) = (State.GetClearReward_key(), State.GetClearReward_ruby(), State.GetClearReward_card());
        int titleIndex = State.GetTitleIndex(title);
        bool recalled = State.HoldsRecalledNote(), earnsCard = State.EarnsNewCard();
        yield return Wait.Frame;

        bool showsRubies = rubies > 0 && chapter > 0;
        bool showsKeys = keys > 0 && chapter > 0;
        if (!(showsRubies || showsKeys || earnsCard))
        {
            State.ForgetEarnedReward();
            end(TakenUp.NothingToShow);
            yield break;
        }

        if (!recalled) yield return Run(Show());
        yield return Run(earnsCard ? State.GetClearReward(title, card, keys, rubies) : State.GetClearReward(keys, rubies));
        if (recalled && State.IsEarnedRewardMissed())
        {
            end(TakenUp.Missed);
            yield break;
        }

        yield return Run(State.DownloadCollection());
        if (recalled)
        {
            State.ForgetEarnedReward();
            yield return Run(Show());
        }

        end(TakenUp.Shown);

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
