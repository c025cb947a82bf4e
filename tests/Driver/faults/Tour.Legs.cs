/*
 * Takes one leg of the tour through the app's own screens, starting and ending at home. Walk
 * compares the leg with what the title's status, hasPaid and the server's ledger already show and
 * does what is missing, so a leg that was broken off can be walked again. The helpers enter
 * chapters, buy in the shop and win the puzzle, while ReachHome clears the dialogs that stand in
 * the way before and after. The ledger can be read only once loginId is known, which happens while
 * the player steps.
 */
using Quillmere.App.Puzzle;
using Quillmere.Server;

namespace Quillmere.Driver;

public sealed partial class Tour
{
    const int LongestGameEnd = 180;

    /// <summary>The chapter that home would offer next.</summary>
    int NextChapter => Player.State.GetTitleStatus(Title, out _);

    public void Walk(Leg leg)
    {
        ReachHome();
        switch (leg)
        {
            // The guards make a finished leg harmless to repeat: with the status already at 2,
            // FirstChapter matches no case and the walk just returns home.
            case Leg.Opening when NextChapter == 0:
            case Leg.FirstChapter when NextChapter == 1:
            case Leg.PremiumChapter when NextChapter == ChapterWithPremium:
                ReadChapter();
                break;
            case Leg.PayAndRestart:
                // Leaves chapter 1/1/2 paid but unfinished, so the PremiumChapter leg has to
                // resume it without booking the key again.
                EnterChapter().ReadLines(2).Restart();
                break;
            case Leg.Purchase when !hasPaid:
                Shop(S04Manager.eTab.RUBY, () => Player.TapCell(1).Pay());
                break;
            case Leg.Exchange:
                if (Booked("item") == 0) Shop(S04Manager.eTab.GOLD, () => Player.Exchange(0));
                if (Booked("card") == 0) BuyCard();
                break;
            case Leg.Collection:
                Player.OpenCollection();
                if (Player.ShownTiles is [var tile, ..]) Player.ViewCard(tile.m_titleid, tile.m_cardid).CloseCard();
                Player.Tap("close");
                break;
            case Leg.Puzzle when Booked("mini-game gold") == 0:
                WinGame();
                break;
            case Leg.Language when Player.State.GetLangID() != eLang.DE:
                var home = Player.Get<S03Manager>();
                Player.ChooseFromMenu(eHomeMenu.LANGUAGE).TapIn<Dialog_lang>("language_off_de", "close");
                // Waits for the old home to go, as ReachHome could otherwise take it for the new
                // one and return too early.
                Player.WaitUntil(() => !home.IsAlive());
                break;
        }

        ReachHome();
    }

    /// <summary>Answers whichever of the first start's questions and of home's popups come.</summary>
    void ReachHome()
    {
        while (true)
        {
            Player.WaitUntil(() => Asking() is not null || (S03Manager.Exists && S03Manager.instance.TakesTouches), what: "home");
            switch (Asking())
            {
                case null:
                    return;
                case Popup_confirm:
                    Player.Tap("menu/terms_agree_en");
                    break;
                case Dialog_lang or Popup_welcome:
                    Player.Tap("close");
                    break;
                default:
                    Player.TapOutside();
                    break;
            }
        }

        Dialog? Asking() => Player.World.FindAll<Dialog>().Find(dialog => dialog.IsSelecting);
    }

    Player EnterChapter()
    {
        // Asked before the title is opened. Chapter 0 has no booking to look for; with "chapter
        // 1/1/2" in the ledger, exactly one resume button must show.
        bool isPaid = NextChapter > 0 && Booked($"chapter {new Chapter(Title, Route, NextChapter)}") > 0;
        Player.OpenTitle(Title);
        Require(!isPaid || Player.FindAll("UI_04_1_button_resume") is [_], "A paid chapter is not offered for resuming.");
        return Player.Play();
    }

    void ReadChapter()
    {
        EnterChapter().ReadUntil(prompt => prompt == StoryPrompt.Left || (prompt == StoryPrompt.Choice && Player.PremiumOption is not null));
        if (Player.PremiumOption is { } premium) Player.Choose(premium);
        Player.FinishChapter();
    }

    void BuyCard()
    {
        // The starting gift does not cover a card, and a pack does.
        if (!hasPaid) Shop(S04Manager.eTab.RUBY, () => Player.TapCell(1).Pay());
        Shop(S04Manager.eTab.CARD, () => Player.Exchange(0));
    }

    /// <summary>A page is empty when the sale list did not come.</summary>
    void Shop(S04Manager.eTab page, Action buy)
    {
        if (Player.OpenShop(page).Cells.Count > 0) buy();
        Player.WaitForShop().Tap("shop/close").WaitForHome();
    }

    void WinGame()
    {
        Player.OpenMiniGame();
        // A lost game is left through its game-over dialog and a new one begun, for as many games
        // as the goals take.
        while (!Player.StartGame().WaitForMove().PlayToTheEnd().Board.IsClearNorma())
        {
            Player.TapIn<ShowGameover>("LeaveButton");
        }

        Player.WaitUntil(() => Player.World.FindAll<ShowClear>() is [{ IsSelecting: true }], LongestGameEnd);
        Player.TapOutside().LeaveMiniGame();
    }
}
