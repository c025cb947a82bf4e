namespace Quillmere.App;

// The balances. The server owns them: each of its replies replaces the local copy. Amounts are signed changes.
public sealed partial class ParamManager
{
    const int RememberedStamps = 16;

    readonly Queue<(string Endpoint, int Stamp)> recentBookings = new();

    public int GetKey() => m_param.m_key;

    public int GetRuby() => m_param.m_ruby;

    public int GetGold() => m_param.m_gold;

    /// <summary>Changes only the local copy, which stops at 0, and returns it.</summary>
    public int CalcKey(int delta) => Change(ref m_param.m_key, delta);

    /// <inheritdoc cref="CalcKey"/>
    public int CalcRuby(int delta) => Change(ref m_param.m_ruby, delta);

    /// <inheritdoc cref="CalcKey"/>
    public int CalcGold(int delta) => Change(ref m_param.m_gold, delta);

    /// <summary>Asks once for the balances.</summary>
    /// <param name="fallback">The balances of an earlier reply, to take if this request fails.</param>
    public IEnumerator<Wait> syncKeys(syncInfo? fallback = null) => Syncing(() => Ask(Standard("sync1.php"), "syncKeys:", text =>
    {
        var reply = JsonHelper.RecordOrNull<syncInfo>(text) is { result: Accepted } fresh ? fresh : fallback;
        if (reply is not null) TakeBalances(reply, "Sync", showInHeader: true);
        else LogController.Log("Synchronize failed");
    }));

    /// <summary>Pays for a chapter's start, unless it is paid for.</summary>
    public IEnumerator<Wait> PayKeys(int cost_key, int title_id, int route_id, int chapter_id)
    {
        if (SearchFlag(title_id, route_id, chapter_id)?.result == readFlags.Paid) yield break;

        var booking = new Booking("adv_key.php", "After Adv Start")
        {
            LogPrefix = "adv_key:",
            RefusalLog = "Synchronize failed..",
        };
        yield return Run(Book(booking, form =>
            form.Add("key", cost_key).Add("tt", title_id).Add("rt", route_id).Add("ch", chapter_id)));
    }

    public IEnumerator<Wait> ContinueRuby(int minus_ruby) =>
        Book(new("mg_ruby.php", "After Continue", ShowInHeader: false), form => form.Add("ruby", minus_ruby));

    /// <summary>Claims the reward, with a card, of the chapter at the play position.</summary>
    public IEnumerator<Wait> GetClearReward(int title_id, int card_id, int get_key, int get_ruby) =>
        ClaimReward(title_id, card_id, get_key, get_ruby);

    /// <summary>Claims the reward, without a card, of the chapter at the play position.</summary>
    public IEnumerator<Wait> GetClearReward(int get_key, int get_ruby) => ClaimReward(cardTitle: null, NoCard, get_key, get_ruby);

    /// <summary>Buys a card; the caller marks it in the collection.</summary>
    public IEnumerator<Wait> GetCollection(int item_id, int title_id, int card_id, int cost_ruby, int cost_gold) => Book(
        new("getcard.php", "After Collection"),
        form => form.Add("tid", title_id).Add("cid", card_id).Add("ruby", cost_ruby).Add("gold", cost_gold).Add("item", item_id));

    public IEnumerator<Wait> ItemExchange(int item_id, int get_key, int cost_ruby, int cost_gold) => Book(
        new("consume.php", "After Collection"),
        form => form.Add("key", get_key).Add("ruby", cost_ruby).Add("gold", cost_gold).Add("item", item_id));

    static int Change(ref int balance, int delta) => balance = (int)Math.Clamp((long)balance + delta, 0, int.MaxValue);

    // A recalled note ends as its reward is shown, after its booking, so that a kill between the two leaves it to show at a
    // later start; the server books it once however often it comes.
    IEnumerator<Wait> ClaimReward(int? cardTitle, int card, int keys, int rubies)
    {
        bool recalled = HoldsRecalledNote();
        return Book(
            new("getreward.php", "After Clear Reward")
            {
                Booked = recalled ? null : ForgetEarnedReward,
                Refused = CountRefusedReward,
                RecalledUntil = recalled ? m_recallingEnds : null,
                Sending = MarkEarnedRewardSent,
                Missed = MissEarnedReward,
            },
            form => form.Add("tid", cardTitle ?? NoCard).Add("cid", card).Add("key", keys).Add("ruby", rubies)
                .Add("ttl", cardTitle ?? m_title_id).Add("rot", m_route_id).Add("chp", m_chapter_id));
    }

    IEnumerator<Wait> Book(Booking booking, Action<Form> addFields) => Syncing(() => PostBooking(booking, addFields));

    IEnumerator<Wait> PostBooking(Booking booking, Action<Form> addFields)
    {
        int? stamp = booking.Stamp;
        if (stamp is null) yield return Run(FreshStamp(booking.Endpoint, fresh => stamp = fresh));

        var form = HttpRequester.StandardForm(stamp);
        addFields(form);
        var send = Post(booking.Endpoint, form);
        if (booking.RecalledUntil is not { } until)
        {
            yield return Run(AskFiveTimes<syncInfo>(send, booking.LogPrefix, Take, booking.Refused));
            yield break;
        }

        // One whose time is up before it goes out is not sent at all, and keeps its turn.
        bool sent = World.Elapsed < until;
        var outcome = Outcome.Unanswered;
        if (sent)
        {
            booking.Sending?.Invoke();
            yield return Run(AskOnce<syncInfo>(send, booking.LogPrefix, Take, end => outcome = end, givesUpAt: until));
        }

        if (outcome == Outcome.Taken) yield break;

        World.Log.Warning(!sent
            ? $"The claim noted for {booking.Endpoint} is left for later, as its time is up."
            : outcome == Outcome.TurnedDown
            ? $"The server turned down the claim noted for {booking.Endpoint}; it is counted and kept."
            : $"The claim noted for {booking.Endpoint} got no answer in time, or a server error; it is kept for a later start.");
        if (outcome == Outcome.TurnedDown) booking.Refused?.Invoke();
        booking.Missed?.Invoke();

        bool Take(syncInfo reply)
        {
            if (reply.result != Accepted)
            {
                LogController.Log(booking.RefusalLog);
                return false;
            }

            TakeBalances(reply, booking.LogTag, booking.ShowInHeader);
            booking.Booked?.Invoke();
            return true;
        }
    }

    /// <summary>The server takes an equal form for a retry, so a new booking must not happen upon the "sk" of a recent one.</summary>
    IEnumerator<Wait> FreshStamp(string endpoint, Action<int> take)
    {
        var stamp = (endpoint, World.Now.Millisecond);
        for (int frames = 0; frames < RememberedStamps && recentBookings.Contains(stamp); frames++)
        {
            yield return Wait.Frame;
            stamp = (endpoint, World.Now.Millisecond);
        }

        recentBookings.Enqueue(stamp);
        if (recentBookings.Count > RememberedStamps) recentBookings.Dequeue();
        take(stamp.Millisecond);
    }

    void TakeBalances(syncInfo reply, string logTag, bool showInHeader)
    {
        SetBalances(reply.keys, reply.rubies, reply.golds);
        LogController.Log(logTag, $"Keys:{reply.keys}, Rubies:{reply.rubies}, Golds:{reply.golds}");
        if (showInHeader) ShowBalances();
    }

    void SetBalances(int keys, int rubies, int golds) => (m_param.m_key, m_param.m_ruby, m_param.m_gold) = (keys, rubies, golds);

    void ShowBalances()
    {
        UiManager.instance.UpdateKey(GetKey());
        UiManager.instance.UpdateRuby(GetRuby());
        UiManager.instance.UpdateGold(GetGold());
    }

    /// <summary>A request that changes balances. The mini-game's leave the header alone, as it has its own counters.</summary>
    sealed record Booking(string Endpoint, string LogTag, bool ShowInHeader = true)
    {
        public string LogPrefix { get; init; } = "getcard:";
        public string RefusalLog { get; init; } = "Synchronize failed.";

        /// <summary>The "sk" of an earlier try, for a form that must come again as it was; by default a fresh one.</summary>
        public int? Stamp { get; init; }

        public Action? Booked { get; init; }

        /// <summary>Hears that the server turned the booking down at its last attempt.</summary>
        public Action? Refused { get; init; }

        /// <summary>
        /// For the claim of a note that an earlier run left: when to stop waiting for its answer, on
        /// <see cref="World.Elapsed"/>. Such a claim is sent once, and the app goes on whatever comes of it: a note that does
        /// not get through stays for a later start, so that it never holds the reader, not even while the server is silent.
        /// Null for any other booking, which is sent until it is taken or the app stops.
        /// </summary>
        public TimeSpan? RecalledUntil { get; init; }

        /// <summary>Hears that a recalled claim goes out: its note takes its turn, and goes behind the others.</summary>
        public Action? Sending { get; init; }

        /// <summary>Hears that a recalled claim did not get through, whether the server turned it down or not.</summary>
        public Action? Missed { get; init; }
    }
}
