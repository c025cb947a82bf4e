/*
 * Runs the chapter start dialog from its set-up to its result. Init works out whether the chapter
 * is new, begun, for a key or closed to the player's language, and builds the page. SelectAmong
 * turns a press into a task and a result; for key offers, credits and restarts ExtraTask supplies
 * a popup routine, which sets the next task. The owner reads GetResult and GetBookmark once the
 * dialog is done.
 */
using static Quillmere.App.eDlgAdvStartTask;

namespace Quillmere.App;

/// <summary>Presents a title and asks to start, resume or restart its chapter. The owner pays the key.</summary>
public sealed partial class Dialog_AdvStart : Dialog<eDlgAdvStartTask>
{
    /// <summary>
    /// Indexes into m_buttons, and also the order of hit testing, as the first match wins.
    /// PlayButton must stay first: SelectAmong leaves it out by starting at BookmarkButton.
    /// </summary>
    const int PlayButton = 0, BookmarkButton = 1, CreditButton = 2, RestartButton = 3;
    const float CreditHeight = 800, RestartHeight = 720, QuestionHeight = 500, QuestionTop = -40, RestartDip = 0.85f;

    readonly Node?[] m_buttons = new Node?[4];
    AssetBundleManager m_ab = null!;
    PlayStatus m_buttonStatus;
    ChapterChoice m_result;
    int m_targetTitle, m_targetRoute, m_targetChapter;
    bool m_bookmarked, m_new;

    protected override int OutsideSelection => 0;

    static ParamManager State => ParamManager.instance;

    /// <param name="ab">The title's bundle, which must be whole.</param>
    /// <param name="title_code">The bundle's name.</param>
    /// <param name="maxchapter">The chapters of a route.</param>
    public void Init(AssetBundleManager ab, string title_code, int route, int chapter, int maxchapter, bool bookmarked)
    {
        Reset();
        (m_ab, m_bookmarked, m_result) = (ab, bookmarked, ChapterChoice.None);
        (m_targetTitle, m_targetRoute, m_targetChapter) = (titleRead.IdOf(title_code), route, chapter);

        var languages = ab.ReadStrings()!;
        // Comes before the status and the marks are worked out, so that a sandbox user finds each
        // language open.
        if (State.IsSandboxUser()) languages.ForEach(language => language.playable = true);
        var texts = languages[(int)State.GetLangID()];

        // The opening counts as begun at Started, a later chapter only at Paid; having no flag
        // counts as not begun.
        bool begun = State.SearchFlag(m_targetTitle, route, chapter)?.result == (chapter == 0 ? readFlags.Started : readFlags.Paid);
        m_new = chapter == 0 && !begun;
        // The language outranks the rest: even a begun chapter shows ComingSoon if its texts are
        // not playable. Otherwise chapter 0 without its flag gives Opening, and an unpaid chapter
        // 3 gives ForKey.
        m_buttonStatus = !texts.playable ? PlayStatus.ComingSoon
            : begun ? PlayStatus.Resume
            : m_new ? PlayStatus.Opening
            : PlayStatus.ForKey;

        BuildPage(title_code, (m_new ? texts.title : texts.title2).Fill(chapter, maxchapter), texts.summary);
        BuildButtons();
        BuildLanguageMarks(languages);
    }

    public ChapterChoice GetResult() => m_result;

    public bool GetBookmark() => m_bookmarked;

    /// <summary>
    /// Keys are counted here but not spent, and only for ForKey: an opening is free and a resumed
    /// chapter is already paid. A bookmark press falls to the last arm and keeps the task at START.
    /// </summary>
    protected override int? SelectAmong(List<HitBox> hits)
    {
        int pressed = Array.FindIndex(m_buttons, m_buttonStatus == PlayStatus.ComingSoon ? BookmarkButton : PlayButton, hits.Include);
        if (pressed < 0) return null;

        PressButton(pressed);
        PlaySfx(pressed == BookmarkButton ? eSfx.CURSOR : eSfx.OK);
        (m_task, m_result) = pressed switch
        {
            PlayButton when m_buttonStatus == PlayStatus.ForKey && State.GetKey() < 1 => (NO_KEY, ChapterChoice.None),
            PlayButton => m_new ? (CONFIRM, ChapterChoice.Begin) : (RESUME, ChapterChoice.Read),
            CreditButton => (CREDIT, ChapterChoice.None),
            RestartButton => (RESTART, ChapterChoice.None),
            _ => (START, ChapterChoice.None),
        };
        return pressed;
    }

    protected override bool PausesAfter(int selection) => false;

    protected override IEnumerator<Wait>? ExtraTask() => m_task switch
    {
        NO_KEY => OfferKeys(),
        CREDIT => ShowCredits(),
        RESTART => AskRestart(),
        _ => null,
    };

    protected override void OnClosing()
    {
        // Play without a restart does not read from the chapter's top. A confirmed restart arrives
        // here as CLOSE, not RESUME, and so keeps the true that ConfirmRestart has set.
        if (m_task == RESUME) State.SetPlayChapter(false);
        m_task = CLOSE;
        base.OnClosing();
    }

    void PressButton(int idx)
    {
        switch (idx)
        {
            case PlayButton:
                m_buttonMask.Flash();
                break;
            case BookmarkButton:
                m_bookmarked = !m_bookmarked;
                m_buttons[idx] = Replace(m_buttons[idx]!, BookmarkFace);
                break;
            case CreditButton:
                m_buttons[idx]!.Squash();
                break;
            case RestartButton:
                m_buttons[idx]!.Squeeze(RestartDip);
                break;
        }
    }

    IEnumerator<Wait> OfferKeys()
    {
        var offer = Companion<Popup_NoKey>();
        offer.Init("04_1");
        yield return Run(offer.ShowStart());
        (m_task, m_result) = offer.IsBuy() ? (CLOSE, ChapterChoice.BuyKeys) : (START, ChapterChoice.None);
    }

    IEnumerator<Wait> ShowCredits()
    {
        var popup = Companion<Dialog_notification>();
        popup.Init(folder: null, m_ab.ReadCredit() ?? "", CreditHeight, closable: true);
        // One credit text serves all languages, so the font is fixed and does not follow the
        // player's.
        popup.ChangeFont((int)eLang.JP);
        yield return Run(popup.ShowStart());
        m_task = START;
    }

    IEnumerator<Wait> AskRestart()
    {
        var choice = Companion<Popup_Restart>();
        choice.Init("04_1_4", RestartHeight, chapterE: m_buttonStatus == PlayStatus.Resume && m_targetRoute != 0);
        yield return Run(choice.ShowStart());

        // With no key in hand, restarting this chapter goes to NO_KEY, for which ExtraTask gives
        // the key offer. The whole story needs no key, as it starts at the free opening.
        if (choice.GetResult() == Popup_Restart.Neither) m_task = START;
        else if (choice.GetResult() == Popup_Restart.ThisChapter && State.GetKey() <= 0) m_task = NO_KEY;
        else yield return Run(ConfirmRestart(wholeStory: choice.GetResult() == Popup_Restart.WholeStory));
    }

    /// <summary>
    /// Erases progress only after a yes, and closes the dialog only when the reset got through. A
    /// no or a failed reset goes back to START with the result still None, as SelectAmong left it.
    /// </summary>
    IEnumerator<Wait> ConfirmRestart(bool wholeStory)
    {
        var question = Companion<Popup_YesNo>();
        question.Init("04_1_4a", QuestionHeight, QuestionTop);
        yield return Run(question.ShowStart());
        if (!question.IsOK())
        {
            m_task = START;
            yield break;
        }

        yield return Run(wholeStory
            ? State.ResetBook(m_targetTitle)
            : State.ResetChapter(m_targetTitle, m_targetRoute, m_targetChapter));
        if (State.IsResetFailed())
        {
            var notice = Companion<Dialog_notification>();
            notice.Init(StopReason.Network, "", MessagePopup.ShortHeight, closable: true);
            yield return Run(notice.ShowStart());
            m_task = START;
            yield break;
        }

        State.SetPlayChapter(true);
        (m_task, m_result) = (CLOSE, wholeStory ? ChapterChoice.BeginAnew : ChapterChoice.Read);
    }
}
