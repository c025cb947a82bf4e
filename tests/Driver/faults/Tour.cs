using Quillmere.Server;

namespace Quillmere.Driver;

/// <summary>
/// One walk through all that the app does with its server. A leg can be broken off in any frame and walked again after a
/// restart: like a person, it then does only what is still missing.
/// </summary>
public sealed partial class Tour : IDisposable
{
    const int Title = 1, Route = 1, ChapterWithPremium = 2;

    readonly Leg first;
    string loginId = "";
    bool hasPaid;

    /// <summary>Begins before a leg. The reading that comes before it is entered on the server.</summary>
    public Tour(Leg first = Leg.FirstStart, int seed = 1)
    {
        this.first = first;
        var options = new PlayerOptions { Seed = seed };
        Player = first == Leg.FirstStart ? Player.New(options) : Player.Returning(options: options);
        Player.Server.Settings.DailyNotice = false;
        Player.Stepped += TakeNotes;
        if (first == Leg.FirstStart) return;

        Player.WaitUntil(() => loginId != "");
        Player.Server.WithAccount(loginId, account =>
        {
            if (first > Leg.Opening) account.Flags.End(new Chapter(Title, 0, 0));
            if (first > Leg.Opening) account.Flags.Begin(new Chapter(Title, Route, 1));
            if (first > Leg.FirstChapter) account.Flags.End(new Chapter(Title, Route, 1));
        });
        Player.WaitForHome();
    }

    public Player Player { get; }

    List<string> Bookings => Player.Server.WithAccount(loginId, account => account.Wallet.Ledger.Select(row => row.Reason).ToList());

    /// <summary>Starts the app afresh, and throws unless the legs up to this one were each booked once and are all there.</summary>
    /// <param name="keysWaived">Whether a chapter may have gone unpaid.</param>
    public void Audit(Leg last, bool keysWaived = false)
    {
        Player.Restart();
        ReachHome();
        Player.Wait(seconds: 1);

        var due = Enum.GetValues<Leg>().Where(leg => leg >= first && leg <= last).SelectMany(BookingsOf)
            .Where(reason => !(keysWaived && reason.StartsWith("chapter", StringComparison.Ordinal)));
        Require(Bookings.Distinct().Count() == Bookings.Count, "Something was booked twice.");
        foreach (string reason in due) Require(Booked(reason) == 1, $"'{reason}' is not booked exactly once.");

        var (balances, cards) = Player.Server.WithAccount(loginId, account => (account.Wallet.Balances, account.Cards.All));
        Require(balances == new Balances(Player.Keys, Player.Rubies, Player.Golds), "The app's balances are not the server's.");
        Require(cards.All(owned => Player.State.GetCollectionFlag(owned.Title, owned.Card) is not null), "A card is missing.");
        Require(Player.Store.OpenPurchases == 0, "A purchase is still open.");
    }

    public void Dispose() => Player.Dispose();

    static string[] BookingsOf(Leg leg) => leg switch
    {
        Leg.FirstChapter => ["chapter 1/1/1", "reward 1/1/1"],
        Leg.PayAndRestart => ["chapter 1/1/2"],
        Leg.PremiumChapter => ["chapter 1/1/2", "premium choice", "reward 1/1/2"],
        Leg.Purchase => ["purchase"],
        Leg.Exchange => ["item", "card"],
        Leg.Puzzle => ["mini-game gold"],
        _ => [],
    };

    int Booked(string reason) => Bookings.Count(booking => booking.StartsWith(reason, StringComparison.Ordinal));

    void TakeNotes()
    {
        if (!ParamManager.Exists) return;
        Require(loginId == "" || loginId == Player.State.GetLoginID(), "The account was lost.");
        loginId = Player.State.GetLoginID();
        hasPaid |= Player.Store.OpenPurchases > 0;
    }

    void Require(bool holds, string otherwise)
    {
        if (!holds) throw new InvalidOperationException($"{otherwise} The ledger: {string.Join(", ", Bookings)}");
    }
}
