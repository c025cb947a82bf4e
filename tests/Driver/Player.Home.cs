namespace Quillmere.Driver;

// Getting to the home screen, and from there into a title.
public sealed partial class Player
{
    const float RowMiddle = CameraControll.DesignWidth / 2f, RowStep = 240;

    public int Keys => State.GetKey();

    public int Rubies => State.GetRuby();

    public int Golds => State.GetGold();

    /// <summary>A returning player on the home screen. The server's daily notice is off, so that nothing gets in the way.</summary>
    public static Player AtHome(
        int? keys = null, int? rubies = null, int? golds = null, eLang? language = null, PlayerOptions? options = null) =>
        Returning(keys, rubies, golds, language, options).WaitForHome();

    /// <summary>Someone with an account, who has seen the first start's dialogs, starts the app; no frame has run yet.</summary>
    public static Player Returning(
        int? keys = null, int? rubies = null, int? golds = null, eLang? language = null, PlayerOptions? options = null)
    {
        var player = New(options);
        player.Server.Settings.DailyNotice = false;
        player.WaitUntil(() => ParamManager.Exists && player.State.GetLoginID() != "", what: "the first login");
        player.Server.WithAccount(player.State.GetLoginID(), account =>
        {
            (account.AgreedTerms, account.Welcomed) = (true, true);
            account.Wallet.Set(keys, rubies, golds);
        });

        player.State.SetLangID(language ?? player.State.GetLangID());
        player.State.Save();
        return player.Restart();
    }

    /// <summary>Waits until the home screen takes touches.</summary>
    public Player WaitForHome()
    {
        WaitUntil(() => S03Manager.Exists && S03Manager.instance.TakesTouches, what: "home to take touches");
        return this;
    }

    /// <summary>Waits for home, closing the reward popups and the offer of the next chapter on the way.</summary>
    public Player DismissRewards()
    {
        while (true)
        {
            WaitUntil(() => S03Manager.Exists && (S03Manager.instance.TakesTouches || AnyDialogSelects()), what: "home or its popups");
            if (!AnyDialogSelects()) return this;
            TapOutside();
        }

        bool AnyDialogSelects() => World.FindAll<Dialog>().Exists(dialog => dialog.IsSelecting);
    }

    /// <summary>Taps below any dialog.</summary>
    public Player TapOutside()
    {
        Tap(RowMiddle, CameraControll.DesignHeight - 10);
        return this;
    }

    /// <summary>Drags the title list until a title is in view, taps it, and waits for its dialog.</summary>
    public Player OpenTitle(int title)
    {
        var frame = WaitForHome().Get<S03Manager>().Titles.First(entry => entry.m_id >= 0 && entry.m_achieve.m_tid == title).m_frame!;
        for (var place = PlaceOf(frame); place.X is < 0 or > CameraControll.DesignWidth; place = PlaceOf(frame))
        {
            Drag(place with { X = RowMiddle }, place with { X = RowMiddle + (place.X < 0 ? RowStep : -RowStep) });
        }

        Tap(frame);
        WaitForDialog<Dialog_AdvStart>();
        return this;
    }

    /// <summary>Presses the play button of the chapter start dialog, and waits until the story needs its reader.</summary>
    public Player Play()
    {
        WaitForDialog<Dialog_AdvStart>();
        Tap("play");
        WaitUntil(() => World.SceneName != Scenes.Home, what: "home to be left");
        WaitForStory();
        return this;
    }

    /// <summary>Starts or resumes a title where the player has got to.</summary>
    public Player StartChapter(int title) => OpenTitle(title).Play();
}
