using Quillmere.Server;

namespace Quillmere.Driver;

/// <summary>
/// A walk through the real program in its own window, past what only a whole route, a running server or a lost one
/// brings: a route's rewards, the credits, the puzzle's running jackpot, the server's notices and the network's.
/// </summary>
/// <param name="onlooker">Is given the window's picture and the name of the sight.</param>
public sealed class WindowSightseeing(eLang language, Action<Screenshot, string> onlooker)
{
    static readonly WindowSize WindowSize = new(CameraControll.DesignWidth, CameraControll.DesignHeight);

    /// <summary>Half a second of the app's frames, for a dialog to come to rest.</summary>
    const int SettleFrames = World.FrameRate / 2;

    /// <summary>No server listens here.</summary>
    const string Nowhere = "http://127.0.0.1:9/";

    readonly ServerSettings settings = new() { DailyNotice = false, JackpotGames = 1 };

    string Code => Sightseeing.CodeOf(language);

    public void Walk()
    {
        using var folder = new TemporaryFolder();
        using var display = new VirtualDisplay(WindowSize);
        string data = Path.Combine(folder.Path, "data");
        var options = new ServerOptions { DataFolder = Path.Combine(folder.Path, "server"), AssetFolder = Folders.Assets, Settings = settings };
        var server = Task.Run(() => GameServer.StartAsync(options)).GetAwaiter().GetResult();
        bool serving = true;
        WindowPlayer Start(string address) => new(display, WindowSize, data, address);
        void StopServing()
        {
            if (serving) Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            serving = false;
        }

        try
        {
            using (var player = Start(server.BaseUrl)) ReadTheRoute(PassFirstStart(player));
            SeeTheJackpot(Start, server.BaseUrl);
            SeeTheServersNotices(Start, server.BaseUrl);

            // The store's own server goes away while the payment sheet asks.
            using var buyer = Start(server.BaseUrl);
            buyer.ChooseFromMenu(eHomeMenu.SHOP).PickGoods(S04Manager.eTab.KEY, 0).WaitUntil(sight => sight.IsAskingToPay);
            StopServing();
            See(buyer.Pay().WaitForDialog<Dialog_notification>(), "purchase-failed-0").Close();
        }
        finally
        {
            StopServing();
        }

        using var lost = Start(Nowhere);
        lost.WaitUntil(sight => sight.Dialogs is not [], "a notice");
        See(lost, "no-server");
    }

    WindowPlayer PassFirstStart(WindowPlayer player)
    {
        player.WaitForScene(Scenes.Start).WaitForDialog<Dialog_lang>();
        if (language != eLang.EN) player.Click("menu/language_off_" + Code);
        return player.Click("close")
            .WaitForDialog<Popup_confirm>().Click("menu/terms_agree_" + Code)
            .WaitForDialog<Popup_welcome>().Click("close")
            .WaitForDialog<Dialog_reminder>().ClickOutside()
            .WaitForHome();
    }

    /// <summary>The first title's opening and first route, each chapter offered in turn, and the card at its end.</summary>
    void ReadTheRoute(WindowPlayer player)
    {
        player.OpenFirstTitle().WaitForDialog<Dialog_AdvStart>().Click("UI_04_1_btn_credit");
        See(player.WaitForDialog<Dialog_notification>(), "credits").ClickOutside();
        Read(player.Play());

        for (int chapter = 1; player.WaitUntil(sight => sight.TakesClicks || sight.Dialogs is not []).Dialogs is not []; chapter++)
        {
            Read(player.Play()).WaitForScene(Scenes.Home);
            for (int reward = 1; player.WaitUntil(sight => sight.TakesClicks || sight.Dialogs is not []).Dialogs is [.., nameof(Popup_GetItem)]; reward++)
            {
                // The next reward can be up before the next look, so the wait is not for a moment without one but for this
                // one's picture to be gone, which it stays, as a chapter shows each kind of reward once.
                string shown = See(player, $"reward-{chapter}-{reward}").WaitFor("RewardPicture").Sprite!;
                player.ClickOutside();
                player.WaitUntil(sight => sight.FindAll(shown) is [], $"the reward {shown} to be taken");
            }
        }
    }

    /// <summary>Reads to the chapter's end, keeping the suggested name whenever the story asks for one.</summary>
    static WindowPlayer Read(WindowPlayer player)
    {
        while (player.ReadUntil(sight => sight.Prompt is StoryPrompt.Left or StoryPrompt.Name).Look().Prompt == StoryPrompt.Name)
        {
            player.Click("CheckButton");
        }

        return player;
    }

    /// <summary>The server fills the gauge with one game, so the next start finds the jackpot running.</summary>
    void SeeTheJackpot(Func<string, WindowPlayer> start, string address)
    {
        using (var player = start(address))
        {
            player.StartPuzzle().WaitForTurn();
            player.Close();
        }

        using var again = start(address);
        See(again.ChooseFromMenu(eHomeMenu.MINIGAME).WaitForScreen(Scenes.MiniGameTitle), "puzzle-jackpot").Close();
    }

    void SeeTheServersNotices(Func<string, WindowPlayer> start, string address)
    {
        (settings.Maintenance, settings.MaintenanceEnd) = (true, DateTimeOffset.UtcNow.AddHours(2));
        using (var player = start(address)) See(player.WaitForScene(Scenes.Stop).WaitForDialog<Dialog_notification>(), "stop-maintenance");

        (settings.Maintenance, settings.LowestAppVersion) = (false, new Version(99, 0));
        using (var player = start(address)) See(player.WaitForScene(Scenes.Stop).WaitForDialog<Dialog_notification>(), "stop-outdated");
        settings.LowestAppVersion = new Version(1, 0);
    }

    WindowPlayer See(WindowPlayer player, string sight)
    {
        long from = player.Look().Frame;
        player.WaitUntil(now => now.Frame >= from + SettleFrames, "a dialog to come to rest");
        onlooker(player.Photograph(), sight);
        return player;
    }
}
