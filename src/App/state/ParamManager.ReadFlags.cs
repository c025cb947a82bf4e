namespace Quillmere.App;

// The read flags. They change here at once, ahead of the upload, so that screens need not wait for the server.
public sealed partial class ParamManager
{
    readonly List<readFlags> m_readFlag = [];
    bool m_resetFailed;

    public readFlags? SearchFlag(int title_id, int route_id, int chapter_id) =>
        m_readFlag.Find(flag => flag.title == title_id && flag.route == route_id && flag.chapter == chapter_id);

    public bool GetReadFlag_Begin(int title_id, int route_id, int chapter_id) =>
        SearchFlag(title_id, route_id, chapter_id)?.result == readFlags.Started;

    public bool GetReadFlag_End(int title_id, int route_id, int chapter_id) =>
        SearchFlag(title_id, route_id, chapter_id)?.result == readFlags.Ended;

    /// <summary>
    /// The rubies paid for the chapter's premium choice, 0 when none; <paramref name="cost_ruby"/> plays no part.
    /// </summary>
    public int GetReadFlag_Premium(int title_id, int route_id, int chapter_id, int cost_ruby) =>
        SearchFlag(title_id, route_id, chapter_id)?.premium ?? 0;

    /// <summary>Registers a chapter's start and pays for it. False when it is only resumed, which costs nothing.</summary>
    /// <param name="cost_key">The signed change of the keys: -1, or 0 for a free chapter.</param>
    public bool SetReadFlag_Begin(int title_id, int route_id, int chapter_id, int cost_key)
    {
        var flag = SearchFlag(title_id, route_id, chapter_id);
        switch (flag?.result)
        {
            case null:
                break;
            case readFlags.Unread:
                SetPlayChapter(true);
                break;
            case readFlags.Started:
                SetPlayChapter(chapter_id != 0);
                break;
            case readFlags.Ended:
                LogController.Log((route_id, chapter_id, cost_key) == (0, 0, 0)
                    ? $"Another play in OP TITLE:{title_id}"
                    : $"Read again TITLE:{title_id} ROUTE:{route_id} CHAPTER:{chapter_id} COST:{cost_key}");
                break;
            default:
                LogController.Log($"Not started anew: the chapter is {flag.result}.");
                return false;
        }

        Run(UploadFlag_Begin(title_id, route_id, chapter_id, cost_key));
        (flag ?? AddFlag(title_id, route_id, chapter_id)).result = readFlags.Started;
        return true;
    }

    /// <summary>Registers a chapter's end. False when it had ended already.</summary>
    public bool SetReadFlag_End(int title_id, int route_id, int chapter_id)
    {
        SetPlayChapter(true);
        var flag = SearchFlag(title_id, route_id, chapter_id);
        if (flag?.result is not (null or readFlags.Unread or readFlags.Started or readFlags.Paid)) return false;

        Run(UploadFlag_End(title_id, route_id, chapter_id));
        (flag ?? AddFlag(title_id, route_id, chapter_id)).result = readFlags.Ended;
        return true;
    }

    /// <summary>Registers a premium choice; the server takes the rubies.</summary>
    public bool SetReadFlag_Premium(int title_id, int route_id, int chapter_id, int cost_ruby)
    {
        var flag = SearchFlag(title_id, route_id, chapter_id);
        if (flag?.result is not (null or readFlags.Unread or readFlags.Started or readFlags.Paid or readFlags.Ended))
        {
            return false;
        }

        Run(UploadFlag_Premium(title_id, route_id, chapter_id, cost_ruby));
        if (flag is null)
        {
            LogController.Log("ERROR", "A premium flag is being set for a chapter that is not being read.");
            flag = AddFlag(title_id, route_id, chapter_id);
            flag.result = readFlags.Paid;
        }

        flag.premium = cost_ruby;
        return true;
    }

    /// <summary>
    /// The chapter at which a title goes on, and its route: the furthest of all routes, the lower route on a tie.
    /// </summary>
    public int GetTitleStatus(int title_id, out int route)
    {
        route = 0;
        if (m_titleInfo.Find(info => titleRead.IdOf(info.m_title) == title_id) is not { } title)
        {
            LogController.Log($"Title {title_id} not found in AssetBundles.");
            return 0;
        }

        int furthest = 0;
        for (int candidate = 0; candidate <= title.m_route; candidate++)
        {
            int chapter = NextChapter(title_id, candidate, title.m_max);
            LogController.Log($"Route {candidate} Search result:{chapter}");
            if (chapter > furthest) (furthest, route) = (chapter, candidate);
        }

        LogController.Log($"Next Story: Route {route}, Chapter {furthest}");
        LogController.Log($"Title{title_id}'s newest scan result: POS:{furthest},route:{route}");
        return furthest;
    }

    /// <summary>Replaces the flags by the server's, unless it sends none.</summary>
    public IEnumerator<Wait> DownloadReadAchieve()
    {
        yield return Wait.Frame;
        yield return Run(Ask(Standard("getreadflag.php"), "getreadflag:", reply =>
        {
            var rows = JsonHelper.ListOrEmpty<readFlags>(reply);
            if (rows.Count == 0)
            {
                LogController.Log("Read flag received, but no data / receive failed.");
                return;
            }

            m_readFlag.Clear();
            m_readFlag.AddRange(rows.Select(row => new readFlags(row)));
            LogController.Log($"Read flag received:{rows.Count}");
        }));
    }

    /// <summary>The last reset's request did not reach the server, so the flags are as they were before it.</summary>
    public bool IsResetFailed() => m_resetFailed;

    /// <summary>Makes a paid chapter unread, so that it can be paid for and read from its top again.</summary>
    public IEnumerator<Wait> ResetChapter(int title_id, int route_id, int chapter_id)
    {
        m_resetFailed = false;
        var flag = SearchFlag(title_id, route_id, chapter_id);
        if (flag?.result != readFlags.Paid)
        {
            LogController.Log(flag is null ? "リセットしたいのに未読とは？" : "未払いだからキー消費する必要なくない？");
            yield break;
        }

        LogController.Log($"チャプターリセット TITLE:{title_id} ROUTE:{route_id} CHAPTER:{chapter_id}");
        if (GetKey() <= 0)
        {
            flag.result = readFlags.Started;
            LogController.Log("キー欠で払えなくない？");
            yield break;
        }

        yield return Run(Reset(title_id, route_id, chapter_id, wholeTitle: false));
    }

    /// <summary>Makes a whole title unread.</summary>
    public IEnumerator<Wait> ResetBook(int title_id) => Reset(title_id, 0, 0, wholeTitle: true);

    static Form ChapterForm(int title, int route, int chapter, int flag) =>
        HttpRequester.StandardForm().Add("title", title).Add("route", route).Add("chapter", chapter).Add("flag", flag);

    IEnumerator<Wait> Reset(int title, int route, int chapter, bool wholeTitle) => Syncing(() => Ask(
        Post("resetreadflag.php", ChapterForm(title, route, chapter, wholeTitle ? 1 : 0)),
        wholeTitle ? "resetreadflag(Book):" : "resetreadflag(Chapter):",
        reply =>
        {
            m_resetFailed = reply != Accepted;
            if (m_resetFailed) return;
            m_readFlag.RemoveAll(flag => IsReset(flag.title, flag.route, flag.chapter));

            // Resent at the next login, they would bring the erased progress back.
            foreach (var upload in Queue.Where(entry => IsReset(entry.m_title, entry.m_route, entry.m_chapter)))
            {
                Dequeue(NewUpload(upload.m_title, upload.m_route, upload.m_chapter, titleWaiting.Begin | titleWaiting.End));
            }

            bool IsReset(int ofTitle, int ofRoute, int ofChapter) =>
                ofTitle == title && (wholeTitle || (ofRoute == route && ofChapter == chapter));
        }));

    readFlags AddFlag(int title, int route, int chapter)
    {
        var flag = new readFlags { title = title, route = route, chapter = chapter };
        m_readFlag.Add(flag);
        return flag;
    }

    // The started chapter, else the one after the last that ended; 0 when the route is unread or finished.
    int NextChapter(int title, int route, int lastChapter)
    {
        var flags = m_readFlag.FindAll(flag => flag.title == title && flag.route == route);
        var started = flags.FindAll(flag => flag.result is readFlags.Started or readFlags.Paid);
        foreach (var further in started.Skip(1))
        {
            string both = $"[Route{route},Chap{started[0].chapter}] and [Route{route},Chap{further.chapter}]";
            LogController.Log("START found multiple.", both);
        }

        if (started.Count > 0) return started[0].chapter;

        var ended = flags.Where(flag => flag.result == readFlags.Ended).MaxBy(flag => flag.chapter);
        return ended is null || route == 0 || ended.chapter == lastChapter ? 0 : ended.chapter + 1;
    }
}
