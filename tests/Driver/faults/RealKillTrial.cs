using System.Text.Json;

namespace Quillmere.Driver;

/// <summary>How the moment of a kill is chosen.</summary>
public enum Strike
{
    /// <summary>A time after the leg has begun, on the wall clock.</summary>
    Anytime,

    /// <summary>As soon as the program has begun a request to the game server.</summary>
    AtRequest,

    /// <summary>
    /// As soon as the headers of the game server's answer to a request, or its failure, have come in to the program; the
    /// rest of the answer may still be on its way.
    /// </summary>
    AtAnswer,

    /// <summary>As soon as the program has begun a file in its data folder, or moved a finished one into its place.</summary>
    AtWrite,
}

/// <summary>
/// A kill at an event of a leg, as soon as the program tells of it or the folder's watcher sees it: the one after
/// <paramref name="Passed"/> of its kind. Only <see cref="Strike.Anytime"/> waits: <paramref name="After"/> the leg began.
/// </summary>
public sealed record Moment(Strike Kind, int Passed, TimeSpan After = default);

/// <summary>A kill that struck, and the scene that was last seen before it.</summary>
public sealed record Kill(Leg Leg, Strike Kind, string Scene);

/// <summary>What a leg takes when nothing breaks it off, for choosing moments within it.</summary>
public sealed record Stretch(TimeSpan Length, int Requests, int Writes);

/// <summary>
/// The real program in a window, killed (SIGKILL) at chosen moments of a tour and started again on the same data folder.
/// It plays against a server process that is never killed or, as a player's program does, against the server inside it,
/// which dies with it. The server's database is asked at the end what it booked.
/// </summary>
public sealed class RealKillTrial : IDisposable
{
    /// <summary>The legs that the window's steps can walk, in their order.</summary>
    public static readonly Leg[] Legs = [Leg.FirstStart, Leg.Opening, Leg.FirstChapter, Leg.Purchase, Leg.Exchange, Leg.Collection];

    const string ReaderName = "Ada", NewCardMark = "UI_06_fuchi_new";
    const int RubiesInPack = 33, PackCell = 1;

    readonly VirtualDisplay display;
    readonly WindowSize size;
    readonly string folder;
    readonly ServerProcess? server;
    readonly HashSet<Leg> walked = [];
    readonly HashSet<string> heldPurchases = [];
    WindowPlayer player;
    string loginId = "";
    int paymentsAccepted;

    /// <param name="folder">Where the program's and the server's data folders are made.</param>
    /// <param name="inside">Whether the program runs its own server on its data folder, rather than against another process.</param>
    public RealKillTrial(VirtualDisplay display, WindowSize size, string folder, bool inside = false)
    {
        (this.display, this.size, this.folder) = (display, size, folder);
        server = inside ? null : new ServerProcess(Path.Combine(folder, "server"));
        try
        {
            player = Start();
        }
        catch
        {
            server?.Dispose();
            throw;
        }
    }

    /// <summary>The size of a window in the bench's trials, on a display of its own.</summary>
    public static WindowSize BenchSize { get; } = new(500, 704);

    string Data => Path.Combine(folder, "game");

    string OpenPurchasesFile => Path.Combine(Data, "store", "open-purchases.json");

    /// <summary>Walks a tour once, unbroken, and measures its legs.</summary>
    public static Dictionary<Leg, Stretch> Survey(bool inside)
    {
        using var display = new VirtualDisplay(BenchSize);
        using var folder = new TemporaryFolder();
        using var trial = new RealKillTrial(display, BenchSize, folder.Path, inside);
        return Legs.ToDictionary(leg => leg, leg =>
        {
            var (start, requests, writes) = (DateTime.UtcNow, 0, 0);
            using var watcher = WatchWrites(trial.Data, () => Interlocked.Increment(ref writes));
            void Count(string path)
            {
                if (path.EndsWith(".php", StringComparison.Ordinal)) Interlocked.Increment(ref requests);
            }

            trial.player.Requesting += Count;
            trial.Walk(leg);
            trial.player.Requesting -= Count;
            return new Stretch(DateTime.UtcNow - start, requests, writes);
        });
    }

    /// <summary>A tour with a kill in every leg, at moments that the seed decides.</summary>
    /// <returns>The kills that struck.</returns>
    public static List<Kill> Run(int seed, Dictionary<Leg, Stretch> stretches, bool inside)
    {
        var random = new Random(seed);
        using var display = new VirtualDisplay(BenchSize);
        using var folder = new TemporaryFolder();
        using var trial = new RealKillTrial(display, BenchSize, folder.Path, inside);
        List<Kill> kills = [];
        foreach (var leg in Legs)
        {
            if (trial.Walk(leg, Choose(stretches[leg], random)) is { } kill) kills.Add(kill);
        }

        trial.Audit();
        return kills;
    }

    /// <summary>
    /// Any time of the leg or, just as often, the start or the answer of one of its requests or one of its file writes.
    /// </summary>
    public static Moment Choose(Stretch stretch, Random random) => random.Next(6) switch
    {
        0 when stretch.Requests > 0 => new(Strike.AtRequest, random.Next(stretch.Requests)),
        1 when stretch.Requests > 0 => new(Strike.AtAnswer, random.Next(stretch.Requests)),
        2 when stretch.Writes > 0 => new(Strike.AtWrite, random.Next(stretch.Writes)),
        _ => new(Strike.Anytime, 0, random.NextDouble() * stretch.Length),
    };

    /// <summary>
    /// Walks a leg. If the kill strikes, the program is started again, must still know its account, and walks the leg once
    /// more, doing only what is still missing.
    /// </summary>
    /// <returns>The kill, or null if the leg ended before its moment came.</returns>
    public Kill? Walk(Leg leg, Moment? moment = null)
    {
        walked.Add(leg);
        if (moment is null)
        {
            WalkIn(leg);
            return null;
        }

        Kill? kill;
        using (var killer = new Killer(player, Data, moment))
        {
            try
            {
                WalkIn(leg);
            }
            catch (Exception) when (killer.HasStruck)
            {
                // The program was killed under the steps.
            }

            kill = killer.Disarm() is { } scene ? new Kill(leg, moment.Kind, scene) : null;
        }

        if (kill is null) return null;
        player.Dispose();
        heldPurchases.UnionWith(OpenPurchases() ?? throw new InvalidDataException("The store's file is spoiled."));
        player = Start();
        WalkIn(leg);
        return kill;
    }

    /// <summary>
    /// Closes the program, starts it again, and throws unless the account, the paid chapter, its reward, each purchase and
    /// the card are there and were each booked once.
    /// </summary>
    public void Audit()
    {
        var kept = ReachHome().Belongings!;
        Require(player.Close() == 0, "The program did not end cleanly.");
        player.Dispose();
        player = Start();
        var returned = ReachHome();
        Require(returned.Belongings == kept, $"The restart has {returned.Belongings}, not {kept}.");
        Require(player.Close() == 0, "The program did not end cleanly.");

        static (List<string>, Server.Balances, int) Look(Server.Account account) =>
            (account.Wallet.Ledger.Select(row => row.Reason).ToList(), account.Wallet.Balances, account.Cards.All.Count);
        var (ledger, balances, cards) = server?.Inspect(loginId, Look) ?? ServerProcess.Inspect(Data, loginId, Look);
        void Check(bool holds, string otherwise) => Require(holds, $"{otherwise} The ledger: {string.Join(", ", ledger)}");

        // A purchase is booked once for each transaction; the rest once for good.
        var once = ledger.Where(reason => !reason.StartsWith("purchase ", StringComparison.Ordinal)).ToList();
        int purchases = ledger.Count - once.Count;
        Check(once.Distinct().Count() == once.Count, "Something was booked twice.");
        Check(
            purchases >= heldPurchases.Count && purchases <= paymentsAccepted,
            $"{purchases} purchases for {paymentsAccepted} payments, of which {heldPurchases.Count} were held at a kill.");
        Check(balances == new Server.Balances(kept.Keys, kept.Rubies, kept.Golds), $"The server has {balances}, the app {kept}.");
        Check(cards == kept.Cards, $"The server has {cards} cards, the app {kept.Cards}.");

        if (walked.Contains(Leg.FirstChapter))
        {
            Check(returned.NextChapter > 1, "The paid chapter is not read.");
            Check(once.Contains("chapter 1/1/1") && once.Contains("reward 1/1/1"), "The paid chapter or its reward is missing.");
        }

        if (walked.Contains(Leg.Purchase)) Check(purchases > 0, "The purchase is missing.");
        if (walked.Contains(Leg.Exchange))
        {
            Check(cards == 1 && once.Exists(reason => reason.StartsWith("card ", StringComparison.Ordinal)), "The card is missing.");
        }
    }

    public void Dispose()
    {
        player.Dispose();
        server?.Dispose();
    }

    WindowPlayer Start() => new(display, size, Data, server?.Address);

    /// <summary>
    /// Counts a file made and a file moved into its place, once each: a save makes its copy and then renames it. Changes
    /// to a file's content are not counted, as the system may fold several into one.
    /// </summary>
    static FileSystemWatcher WatchWrites(string folder, Action written)
    {
        Directory.CreateDirectory(folder);
        var watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = true, NotifyFilter = NotifyFilters.FileName };
        watcher.Created += (_, _) => written();
        watcher.Renamed += (_, _) => written();
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    void WalkIn(Leg leg)
    {
        var sight = ReachHome();
        switch (leg)
        {
            case Leg.Opening when sight.NextChapter == 0:
                player.OpenFirstTitle().Play().ReadUntil(now => now.Prompt is StoryPrompt.Name or StoryPrompt.Left);
                if (player.Look().Prompt == StoryPrompt.Name)
                {
                    // A kill just after the name was given, before the next line was saved, brings the panel back with
                    // that name in its field; typing it again would double it.
                    player.Click("InputFirstName");
                    if (player.WaitUntil(now => now.Typed is not null, "a field to take the keyboard").Typed != ReaderName)
                    {
                        player.Type(ReaderName);
                    }

                    player.Click("CheckButton");
                }

                player.FinishChapter();
                break;
            case Leg.FirstChapter when sight.NextChapter == 1:
                player.OpenFirstTitle().Play().FinishChapter().DismissRewards();
                break;
            case Leg.Purchase when sight.Belongings!.Rubies < RubiesInPack:
                BuyPack();
                break;
            case Leg.Exchange when sight.Belongings!.Cards == 0:
                // The starting gift does not cover a card, and a pack does.
                if (sight.Belongings.Rubies < RubiesInPack) BuyPack();
                player.ChooseFromMenu(eHomeMenu.SHOP).PickGoods(S04Manager.eTab.CARD, 0);
                player.WaitForDialog<Popup_YesNo>().Click("UI_02_2_button_yes");
                player.WaitUntil(now => now.Belongings!.Cards == 1);
                player.WaitForScreen(Scenes.Shop).Click("shop/close");
                break;
            case Leg.Collection when sight.Belongings!.Cards > 0:
                // Its tile is marked new until the card has been viewed once.
                player.ChooseFromMenu(eHomeMenu.COLLECTION).WaitForScene(Scenes.Collection);
                if (player.Look().FindAll(NewCardMark) is [var tile]) player.ViewCard(tile);
                if (player.Look().ShownCard is not null) player.CloseCard();
                player.Click("close");
                break;
        }

        ReachHome();
    }

    void BuyPack()
    {
        int before = player.Belongings.Rubies;
        player.ChooseFromMenu(eHomeMenu.SHOP).PickGoods(S04Manager.eTab.RUBY, PackCell);
        Interlocked.Increment(ref paymentsAccepted);
        player.Pay().WaitUntil(sight => sight.Belongings!.Rubies == before + RubiesInPack);
        player.WaitForScreen(Scenes.Shop).Click("shop/close");
    }

    /// <summary>Reaches home with the store's open purchases delivered, and checks that the account is the same.</summary>
    Sight ReachHome()
    {
        player.ReachHome().WaitUntil(_ => OpenPurchases() is [], "the store to deliver its open purchases");
        var sight = player.WaitUntil(now => now.Belongings is { LoginId.Length: > 0 });
        Require(loginId == "" || sight.Belongings!.LoginId == loginId, $"The account {loginId} was lost.");
        loginId = sight.Belongings!.LoginId;
        return sight;
    }

    /// <summary>The transactions that the store has yet to see delivered; null while the file is being written.</summary>
    List<string>? OpenPurchases()
    {
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllText(OpenPurchasesFile));
            return [.. file.RootElement.EnumerateArray().Select(purchase => purchase.GetProperty("TransactionId").GetString()!)];
        }
        catch (IOException missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void Require(bool holds, string otherwise)
    {
        if (!holds) throw new InvalidOperationException(otherwise);
    }

    /// <summary>Kills the program once, when its moment comes.</summary>
    sealed class Killer : IDisposable
    {
        readonly Lock turn = new();
        readonly WindowPlayer player;
        readonly Moment moment;
        readonly Timer? timer;
        readonly FileSystemWatcher? watcher;
        int toPass;
        bool disarmed;
        string? struckIn;

        public Killer(WindowPlayer player, string data, Moment moment)
        {
            (this.player, this.moment, toPass) = (player, moment, moment.Passed);
            switch (moment.Kind)
            {
                case Driver.Strike.Anytime:
                    timer = new Timer(_ => KillNow(), null, moment.After, Timeout.InfiniteTimeSpan);
                    break;
                case Driver.Strike.AtRequest:
                    player.Requesting += OnRequest;
                    break;
                case Driver.Strike.AtAnswer:
                    player.Answered += OnRequest;
                    break;
                case Driver.Strike.AtWrite:
                    watcher = WatchWrites(data, Count);
                    break;
            }
        }

        public bool HasStruck
        {
            get
            {
                lock (turn) return struckIn is not null;
            }
        }

        /// <summary>Stops the kill from coming.</summary>
        /// <returns>The scene last seen before the kill, if it came.</returns>
        public string? Disarm()
        {
            lock (turn)
            {
                disarmed = true;
                return struckIn;
            }
        }

        public void Dispose()
        {
            Disarm();
            timer?.Dispose();
            watcher?.Dispose();
            player.Requesting -= OnRequest;
            player.Answered -= OnRequest;
        }

        void OnRequest(string path)
        {
            if (path.EndsWith(".php", StringComparison.Ordinal)) Count();
        }

        void Count()
        {
            if (Interlocked.Decrement(ref toPass) == -1) KillNow();
        }

        void KillNow()
        {
            lock (turn)
            {
                if (disarmed || struckIn is not null) return;
                player.Kill();
                struckIn = player.LastScene is "" ? "before a frame was seen" : player.LastScene;
            }
        }
    }
}
