namespace Quillmere.App;

// A won game's gold is certain from the moment its goals are met, some seconds before the payout asks the server for it.
// Like a chapter's reward, it is noted on the disk meanwhile, and stays noted until the server has booked it: the next
// login claims what an outage or the app's end has left. Its claim names it, so that the server books it only once.
public sealed partial class ParamManager
{
    const string EarnedGoldKey = "gold";

    /// <summary>The claim of the game being won in this run; the next game that is won gets a new one.</summary>
    string? m_goldClaim;

    RecordStore GoldStore => field ??= new RecordStore(World, EarnedGoldKey);

    /// <summary>
    /// Notes, before anything is sent, the gold that the game being won has earned so far. The first note of a game goes
    /// to the disk in one write with the record, so that the stage that the win has reached is not kept without its gold.
    /// </summary>
    public void NoteEarnedGold(int gold) => Note(gold);

    /// <summary>Books the gold of the game just won, which ends its note.</summary>
    public IEnumerator<Wait> EarnGold(int plus_gold)
    {
        var earned = Note(plus_gold);
        m_goldClaim = null;
        return ClaimGold(earned, showInHeader: false);
    }

    EarnedGold Note(int gold)
    {
        bool first = m_goldClaim is null;
        string claim = m_goldClaim ??= Guid.NewGuid().ToString("N");
        var notes = NotedGold();
        var noted = notes.Find(earned => earned.Claim == claim);
        var earned = (noted ?? new EarnedGold(GetLoginID(), claim, Stamp: World.Now.Millisecond)) with { Gold = gold };
        string text = Json.Write(Replaced(notes, claim, earned));

        if (first && m_dataSafe)
        {
            GoldStore.KeepText(text);
            Save();
        }
        else
        {
            GoldStore.SaveText(text);
        }

        return earned;
    }

    /// <summary>
    /// Books, one after the other, the gold that earlier runs have noted and not got booked. Each is sent once, and goes
    /// behind the others as it is sent, so that one that does not get through waits for a later start, after those not
    /// yet tried. The login waits for them about a second at most, answers included: a claim still unanswered then is
    /// given up, and what does not fit is left for the next start.
    /// </summary>
    IEnumerator<Wait> ClaimEarnedGold()
    {
        var until = World.Elapsed + ClaimingTime;
        foreach (var earned in NotedGold().FindAll(IsClaimable))
        {
            if (World.Elapsed >= until) yield break;
            yield return Run(ClaimGold(earned, showInHeader: true, recalledUntil: until));
        }
    }

    /// <summary>The mini-game keeps its own counters, so only a claim made outside it shows in the header.</summary>
    /// <param name="recalledUntil">For a note of an earlier run: <see cref="Booking.RecalledUntil"/>.</param>
    IEnumerator<Wait> ClaimGold(EarnedGold earned, bool showInHeader, TimeSpan? recalledUntil = null)
    {
        var booking = new Booking("mg_gold.php", "After MiniGame", showInHeader)
        {
            Stamp = earned.Stamp,
            Booked = () => GoldStore.SaveText(Json.Write(Replaced(NotedGold(), earned.Claim, null))),
            Refused = () => CountRefusedGold(earned.Claim),
            RecalledUntil = recalledUntil,
            Sending = () => PutGoldLast(earned.Claim),
        };
        return Book(booking, form => form.Add("gold", earned.Gold).Add("claim", earned.Claim));
    }

    void PutGoldLast(string claim)
    {
        var notes = NotedGold();
        if (notes.Find(earned => earned.Claim == claim) is { } noted) GoldStore.SaveText(Json.Write(Replaced(notes, claim, noted)));
    }

    void CountRefusedGold(string claim)
    {
        var notes = NotedGold();
        if (notes.Find(earned => earned.Claim == claim) is not { } refused) return;
        GoldStore.SaveText(Json.Write(Replaced(notes, claim, refused with { Refusals = refused.Refusals + 1 })));
    }

    List<EarnedGold> NotedGold() => ReadNotes<EarnedGold>(GoldStore);

    /// <summary>The notes without that claim's, and with the one given at their end.</summary>
    static List<EarnedGold> Replaced(List<EarnedGold> notes, string claim, EarnedGold? earned)
    {
        notes.RemoveAll(noted => noted.Claim == claim);
        if (earned is not null) notes.Add(earned);
        return notes;
    }

    /// <param name="Stamp">The "sk" of its first request, so that each later one is the very same form.</param>
    sealed record EarnedGold(string LoginId, string Claim, int Stamp) : Earnings(LoginId)
    {
        public int Gold { get; init; }
    }
}
