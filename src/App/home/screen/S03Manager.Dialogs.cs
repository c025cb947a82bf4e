/*
 * Opens home's dialogs and turns their results into what home does next. Open clones a template,
 * prepares it and keeps it in openDialog with the action for its result; PollDialog must then be
 * called until it finds the dialog done, destroys it and runs that action. Menu choices come
 * through OpenDialog, titles through OpenChapterDialog. An action that leaves home sets m_next,
 * which Leave turns into a change of scene.
 */
namespace Quillmere.App;

// The dialogs that home opens, one at a time, and what it does with their results.
public sealed partial class S03Manager
{
    const int LicenceHeading = 5, LicenceText = 0;
    /// <summary>
    /// Passed as cost_key, where a free start passes 0.
    /// </summary>
    const int OneKey = -1;

    static readonly Template<Dialog_homemenu> m_dlgMenu = Template.Of<Dialog_homemenu>();
    static readonly Template<Dialog_lang> m_dlgLang = Template.Of<Dialog_lang>();
    static readonly Template<Dialog_commu> m_dlgCommu = Template.Of<Dialog_commu>();
    static readonly Template<Dialog_settings> m_dlgSetting = Template.Of<Dialog_settings>();
    static readonly Template<Dialog_support> m_dlgSupport = Template.Of<Dialog_support>();
    static readonly Template<Dialog_modelchange> m_dlgMC = Template.Of<Dialog_modelchange>();
    static readonly Template<Popup_text> m_dlgTextView = Template.Of<Popup_text>();
    static readonly Template<Dialog_AdvStart> m_dlgAdvStart = Template.Of<Dialog_AdvStart>();

    (Dialog Dialog, Action TakeResult)? openDialog;

    bool m_dlgBusy => openDialog is not null;

    /// <returns>The dialog's showing.</returns>
    Routine Open<T>(Template<T> template, Action<T> init, Action<T>? takeResult = null) where T : Dialog
    {
        var dialog = template.Clone();
        init(dialog);
        // There is one slot, so open a dialog only while m_dlgBusy is false: a second would push
        // the first out of PollDialog's sight, with its node not destroyed and its result not
        // taken.
        openDialog = (dialog, () => takeResult?.Invoke(dialog));
        return Run(dialog.ShowStart());
    }

    void PollDialog()
    {
        if (openDialog is not ({ m_done: true } dialog, var takeResult)) return;
        (openDialog, m_keepbook) = (null, null);
        dialog.Node.Destroy();
        // Runs last, with the slot already empty, so that the action may itself open a dialog.
        takeResult();
    }

    /// <summary>Acts on the choice in the menu.</summary>
    /// <returns>Whether that opened a dialog.</returns>
    bool OpenDialog(eHomeMenu menu)
    {
        switch (menu)
        {
            case eHomeMenu.MINIGAME:
                m_next = Destination.MiniGame;
                break;
            case eHomeMenu.SHOP:
                m_next = Destination.KeyShop;
                break;
            case eHomeMenu.COLLECTION:
                m_next = Destination.Collection;
                break;
            case eHomeMenu.LANGUAGE:
                // Kept from before the dialog, since afterwards State holds the language picked in
                // it.
                var oldLang = State.GetLangID();
                Open(m_dlgLang, dialog => dialog.Init(), _ => TakeLanguage(oldLang));
                break;
            case eHomeMenu.COMMUNITY:
                Open(m_dlgCommu, dialog => dialog.Init(), dialog => OpenSocialPage(dialog.GetSNS()));
                break;
            case eHomeMenu.SETTINGS:
                Open(m_dlgSetting, dialog => dialog.Init(), TakeSettings);
                break;
            case eHomeMenu.SUPPORT:
                Open(m_dlgSupport, dialog => dialog.Init(), dialog => OpenSupportPage(dialog.GetSupport()));
                break;
            case eHomeMenu.MODELCHANGE:
                Open(m_dlgMC, dialog => dialog.Init(), TakeDeviceChange);
                break;
            case eHomeMenu.LICENSE:
                Open(m_dlgTextView, InitLicenceViewer);
                break;
        }

        // Choices that lead to another scene only set m_next, so with no dialog open they give
        // false.
        return m_dlgBusy;
    }

    static void InitLicenceViewer(Popup_text viewer)
    {
        viewer.Init(LicenceHeading, "license", LicenceText);
        viewer.ChangeFont((int)eLang.EN);
    }

    /// <summary>
    /// A new language loads home afresh through HomeAgain; picking the same one again changes
    /// nothing.
    /// </summary>
    void TakeLanguage(eLang before)
    {
        if (State.GetLangID() == before) return;
        Run(State.syncLangID());
        m_next = Destination.HomeAgain;
    }

    void TakeSettings(Dialog_settings dialog)
    {
        if (dialog.IsChanged()) Run(State.syncNotify());
    }

    void TakeDeviceChange(Dialog_modelchange dialog)
    {
        if (dialog.GetChange() == eMC.REBORN) m_next = Destination.Start;
    }

    static void OpenSocialPage(eCommu network)
    {
        // MAX stands for no network chosen.
        if (network != eCommu.MAX) HttpRequester.OpenURL(WebPages.Social(State.GetLangID(), network));
    }

    void OpenSupportPage(eSupport choice)
    {
        var language = State.GetLangID();
        string? page = choice switch
        {
            eSupport.HELP => WebPages.Help(language),
            eSupport.TERMS => WebPages.Terms(language),
            eSupport.PRIVACY => WebPages.Privacy(language),
            eSupport.EVALUATE => WebPages.Store(language),
            eSupport.CONTACT => WebPages.Contact(language, State.GetLoginID()),
            _ => null,
        };
        if (page is not null) HttpRequester.OpenURL(page);
        // Sent on the choice itself, so it does not show that a review was written.
        if (choice == eSupport.EVALUATE) Run(new HttpRequester().Request("doneeval.php"));
    }

    /// <summary>The bookmark toggle always starts on, so a title that has been looked at goes on the shelf.</summary>
    Routine OpenChapterDialog(int titleIndex, strBookSub place)
    {
        SoundManager.instance.SfxPlay(eSfx.OK);
        var (bundle, name, chapters) = (m_ab_title[titleIndex], m_title_names[titleIndex], State.GetReadChapterMax(titleIndex));
        // place.m_start is the chapter to offer. The bundle must be whole, since the dialog's Init
        // takes its texts as present.
        void Init(Dialog_AdvStart dialog) => dialog.Init(bundle, name, place.m_route, place.m_start, chapters, bookmarked: true);
        return Open(m_dlgAdvStart, Init, dialog =>
        {
            TakeChapterChoice(dialog.GetResult(), place);
            TakeBookmark(titleIndex, dialog.GetBookmark());
        });
    }

    /// <summary>
    /// Records the start with State and sends home to the story; None and BuyKeys return before
    /// that. The key's cost is passed on here, since the dialog only checks that there is one.
    /// </summary>
    void TakeChapterChoice(ChapterChoice choice, strBookSub place)
    {
        var (title, route, chapter) = place;
        switch (choice)
        {
            case ChapterChoice.None:
                return;
            case ChapterChoice.BuyKeys:
                m_next = Destination.KeyShop;
                return;
            case ChapterChoice.Begin:
                State.SetReadFlag_Begin(title, 0, 0, cost_key: 0);
                State.SetPlayInfo(title, route, chapter);
                State.SetPlayChapter(true);
                break;
            case ChapterChoice.Read:
                // Chapter 0 is free and later ones pass OneKey. SetPlayChapter is not called, as
                // the dialog has already set it: false on a plain play, true on a restart.
                State.SetReadFlag_Begin(title, route, chapter, chapter == 0 ? 0 : OneKey);
                State.SetPlayInfo(title, route, chapter);
                break;
            case ChapterChoice.BeginAnew:
                // The title's history is gone, so place no longer applies and reading starts at
                // route 0, chapter 0.
                State.SetReadFlag_Begin(title, 0, 0, cost_key: 0);
                State.SetPlayInfo(title, 0, 0);
                State.SetPlayChapter(true);
                Run(State.DownloadReadAchieve());
                break;
        }

        m_next = Destination.Story;
    }

    void TakeBookmark(int titleIndex, bool bookmarked)
    {
        // Compared before SetBookmark, which would make the two equal. An unchanged bookmark skips
        // the shelf update and the save.
        bool changed = State.IsBookmarked(titleIndex) != bookmarked;
        State.SetBookmark(titleIndex, bookmarked);
        if (!changed) return;
        UpdateMyBooks();
        State.Save();
    }
}
