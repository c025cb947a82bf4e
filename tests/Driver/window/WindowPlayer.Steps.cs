using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

// The steps of a person, as Player takes them without a window.
public sealed partial class WindowPlayer
{
    const int LongestChapter = 300;

    static readonly Vector2 BelowAnyDialog = new(CameraControll.DesignWidth / 2f, CameraControll.DesignHeight - 10);

    /// <summary>Answers the dialogs of the first start, keeping the language that is offered.</summary>
    public WindowPlayer PassFirstStart() => WaitForScene(Scenes.Start)
        .WaitForDialog<Dialog_lang>().Click("close")
        .WaitForDialog<Popup_confirm>().Click("menu/terms_agree_en")
        .WaitForDialog<Popup_welcome>().Click("close")
        .WaitForDialog<Dialog_reminder>().ClickOutside()
        .WaitForHome();

    /// <summary>Answers whichever of the first start's questions and of home's popups come, on any start.</summary>
    public WindowPlayer ReachHome()
    {
        while (WaitUntil(sight => sight.Dialogs is not [] || (sight.Scene == Scenes.Home && sight.TakesClicks)).Dialogs is [.., var dialog])
        {
            switch (dialog)
            {
                case nameof(Popup_confirm):
                    Click("menu/terms_agree_en");
                    break;
                case nameof(Dialog_lang) or nameof(Popup_welcome):
                    Click("close");
                    break;
                default:
                    ClickOutside();
                    break;
            }
        }

        return WaitForHome();
    }

    public WindowPlayer WaitForHome() => WaitForScreen(Scenes.Home);

    /// <summary>Waits until a scene is drawn and takes clicks.</summary>
    public WindowPlayer WaitForScreen(string scene)
    {
        WaitForScene(scene).WaitUntil(sight => sight.Scene == scene && sight.TakesClicks, $"{scene} to take clicks");
        return this;
    }

    /// <summary>Waits for home, closing the reward popups and the offer of the next chapter on the way.</summary>
    /// <returns>The types of the dialogs that were closed.</returns>
    public List<string> DismissRewards()
    {
        List<string> closed = [];
        WaitForScene(Scenes.Home);
        while (WaitUntil(sight => sight.TakesClicks || sight.Dialogs is not []).Dialogs is [.., var dialog])
        {
            closed.Add(dialog);
            ClickOutside();
        }

        return closed;
    }

    public WindowPlayer ClickOutside() => Click(BelowAnyDialog);

    public WindowPlayer ChooseFromMenu(eHomeMenu entry) => WaitForHome().Click("home/menu")
        .WaitForDialog<Dialog_homemenu>().Click("UI_03_menubtn_" + entry.ToString().ToLowerInvariant());

    /// <summary>Opens the first book on the shelf or, while that is empty, the first title of the list below it.</summary>
    public WindowPlayer OpenFirstTitle() =>
        Click(WaitForHome().Look().FindAll("Cover").MinBy(cover => (cover.Place.Y, cover.Place.X))!.Place);

    /// <summary>Presses the play button of the chapter start dialog, and waits for the story's picture.</summary>
    public WindowPlayer Play() => WaitForDialog<Dialog_AdvStart>().Click("play").WaitForScene(Scenes.Story);

    /// <summary>Clicks through lines and takes first options, until the story waits in the wanted way.</summary>
    public WindowPlayer ReadUntil(Func<Sight, bool> wanted)
    {
        for (int answered = 0; WaitForStory() is var sight && !wanted(sight); answered++)
        {
            if (answered == LongestChapter) throw new TimeoutException($"The chapter goes on for ever.\n{sight}");
            Answer(sight);
        }

        return this;
    }

    public WindowPlayer FinishChapter() => ReadUntil(sight => sight.Prompt == StoryPrompt.Left);

    /// <summary>Turns to a page of the shop, and clicks one of the goods that the player can afford.</summary>
    public WindowPlayer PickGoods(S04Manager.eTab page, int index)
    {
        WaitForScreen(Scenes.Shop).Click(Look().FindAll("Tab")[(int)page].Place);
        return Click(WaitForSteady(sight => sight.Goods.ElementAtOrDefault(index), $"goods on the page {page}").Place);
    }

    /// <summary>Accepts the store's payment sheet.</summary>
    public WindowPlayer Pay()
    {
        WaitUntil(sight => sight.IsAskingToPay);

        // The sheet belongs to the device, and the app never sees this click.
        display.Do(ClickOn(WaitFor("device/buy" + VariantExtention.getName((int)Belongings.Language)).Place));
        WaitUntil(sight => !sight.IsAskingToPay);
        return this;
    }

    /// <summary>Clicks a tile of the collection, and waits until the viewer shows its card in full.</summary>
    /// <returns>The card's sprite.</returns>
    public string ViewCard(Thing tile) => Click(tile.Place).WaitForSteady(sight => sight.ShownCard, "the full card");

    /// <summary>Calls up the viewer's back button, and goes back to the collection's tiles.</summary>
    public WindowPlayer CloseCard()
    {
        ClickOutside().Click("BackButton").WaitUntil(sight => sight.FindAll("FullCard") is [], "the viewer to close");
        return this;
    }

    /// <summary>Reads this device's ID and password where the menu offers to take them to another device.</summary>
    public (string LoginId, string Password) ReadAccount()
    {
        ChooseFromMenu(eHomeMenu.MODELCHANGE).WaitForDialog<Dialog_modelchange>();
        string loginId = Belongings.LoginId;
        var shown = WaitForSteady(sight => sight.Things.Find(thing => thing.Text == loginId), "the ID in the dialog");

        // The password stands in the row below the ID.
        var password = Look().Things.Where(thing => thing.Text is { Length: > 0 } && thing.Place.Y > shown.Place.Y
            && MathF.Abs(thing.Place.X - shown.Place.X) < 1).MinBy(thing => thing.Place.Y)!;
        ClickOutside().WaitForHome();
        return (loginId, password.Text!);
    }

    /// <summary>Moves another device's account here by its ID and password, and waits for the start that follows.</summary>
    public WindowPlayer EnterAccount(string loginId, string password)
    {
        ChooseFromMenu(eHomeMenu.MODELCHANGE).WaitForDialog<Dialog_modelchange>().Click("UI_02_5_btn_2");
        WaitForDialog<Popup_Inputs>().Type(loginId).Click("InputField").Type(password).Click("close");
        WaitForDialog<Dialog_notification>().Click("close");
        return WaitForScene(Scenes.Start).ReachHome();
    }

    /// <summary>Goes from home through the mini-game's title into a game.</summary>
    public WindowPlayer StartPuzzle() => ChooseFromMenu(eHomeMenu.MINIGAME)
        .WaitForScreen(Scenes.MiniGameTitle).Click("PlayButton")
        .WaitForDialog<DialogStartCheck>().Click("StartButton")
        .WaitForScene(Scenes.MiniGamePlay);

    public Turn WaitForTurn() => WaitForSteady(sight => sight.Turn, "the player's move");

    /// <summary>Drags a piece into a match, and waits until the move is counted.</summary>
    public WindowPlayer MakeMove()
    {
        var turn = WaitForTurn();
        int? before = Look().MovesLeft;
        Drag(turn.From, turn.To).WaitUntil(sight => sight.MovesLeft == before - 1);
        return this;
    }

    Sight WaitForStory()
    {
        WaitForSteady(sight => sight.Prompt?.ToString(), "the story to wait for the reader");
        return Look();
    }

    void Answer(Sight sight)
    {
        switch (sight.Prompt)
        {
            case StoryPrompt.Line:
                Click(sight.FindAll("message_Text")[0].Place);
                break;
            case StoryPrompt.Choice:
                // A menu takes no click while it fades in or out; then it is simply asked again.
                Click(sight.FindAll("option_Text")[0].Place);
                break;
            case StoryPrompt.ChapterEnd:
                Click(sight.FindAll("button_wide")[Dialog_AdvEnd.GoOn].Place);
                break;
            case not null:
                throw new InvalidOperationException($"The reader did not expect {sight.Prompt}.\n{sight}");
        }
    }
}
