/*
 * Walks the story side of the app in three legs, each begun by Walk with a fresh player.
 * WalkReading skips ahead by changing the account on the server, then restarts the player and
 * opens the title again to meet the new state. WalkStories reads a few lines of each further
 * title. WalkShop steers the store through its Failure and Defers settings, which stay in force
 * until they are set again, so its purchases depend on their order.
 */
using Quillmere.Server;

namespace Quillmere.Driver;

// A title from its opening to its card, the openings of the others, and the shop and the collection.
public sealed partial class Sightseeing
{
    /// <summary>Far enough into an opening for its cast to be on the stage.</summary>
    const int StoryLinesRead = 4;

    void WalkReading()
    {
        player.OpenTitle(1).Tap("play").WaitUntil(() => player.World.SceneName == Scenes.StoryDownload);
        // The download runs on by itself, so its sight is taken as soon as the fade is over,
        // without the usual half second.
        player.WaitUntil(() => UiManager.instance.GetAllFade() == 0, what: "the loading picture");
        See("download", after: 0).ReadUntil(prompt => prompt == StoryPrompt.Name);
        See("name-entry").ReadLines(1);
        See("story-line").ReadToChoice();
        See("story-choice");

        // Reading stopped at a choice, so these chapters are ended on the server instead. This
        // must come before the restart, after which the title offers a later chapter.
        OnServer(account =>
        {
            account.Flags.End(new Chapter(1, 0, 0));
            account.Flags.End(new Chapter(1, 1, 1));
        });
        player.Restart().OpenTitle(1);
        See("chapter").Play().ReadToPremiumChoice();
        // The leg starts with no rubies, so the premium option leads to the ruby offer. Once that
        // is closed, the story can be read on to its end.
        See("premium-choice").Tap(player.PremiumOption!.Node);
        SeeAndClose<Popup_NoRuby>("ruby-offer").ReadToEnd();
        See("chapter-end").FinishChapter();
        SeeAndClose<Popup_GetItem>("reward-rubies");
        SeeAndClose<Popup_GetItem>("reward-keys").Play();

        // The keys are taken away so that restarting the chapter further down brings the key
        // offer.
        OnServer(account => account.Wallet.Set(keys: 0, rubies: null, golds: null));
        player.Restart().OpenTitle(1);
        See("chapter-resume").Tap("restart");
        See<Popup_Restart>("restart").Tap("UI_04_1_button_big_restartstory");
        // Answering No leads back to the start dialog, so the restart popup is opened a second
        // time to reach its other button.
        See<Popup_YesNo>("restart-question").Tap(No).TapIn<Dialog_AdvStart>("restart").Tap("UI_04_1_button_big_restartch5");
        SeeAndClose<Popup_NoKey>("key-offer").Play().ReadToEnd();
        See("story-end").FinishChapter();
        See<Popup_GetItem>("reward-card");
    }

    /// <summary>The openings of the other titles, with the settings open over one of them.</summary>
    void WalkStories()
    {
        for (int title = 2; title <= 4; title++)
        {
            // Restarting leaves the previous title's story, wherever its reading stopped.
            player.Restart().StartChapter(title).ReadLines(StoryLinesRead);
            See($"story-{title}");
            if (title != 2) continue;

            // Single throws unless exactly one button sits under a node of that name, so a second
            // match stops the walk.
            player.Tap(player.World.FindAll<Button>().Single(button => button.Node.Parent?.Name == zarn_SettingButton.NodeName).Node);
            SeeAndClose<Dialog_settings>("story-settings");
        }
    }

    void WalkShop()
    {
        // The cards fill the collection seen at the end, where card 3 of title 1 is opened in the
        // viewer.
        player.Owning(title: 1, 1, 3, 9, 13).Owning(title: 2, [.. Enumerable.Range(1, 8)]).Owning(title: 3, 2, 6).OpenShop();
        See("shop-keys").TapCell(0).WaitUntil(() => player.World.FindAll<PaymentSheet>() is [{ IsAsking: true }]);
        See("payment-sheet").Pay(accept: false);
        SeeAndClose<Dialog_notification>("purchase-cancelled");
        // UserCancelled is left out because declining the payment sheet above has already shown
        // it.
        foreach (var reason in Enum.GetValues<StoreFailureReason>().Except([StoreFailureReason.UserCancelled]))
        {
            player.Store.Failure = reason;
            player.WaitForShop().TapCell(0);
            SeeAndClose<Dialog_notification>($"purchase-failed-{(int)reason}");
        }

        (player.Store.Failure, player.Store.Defers) = (null, true);
        // Failure was set back to null first, or the last reason of the loop would still apply and
        // this purchase would fail instead of being deferred.
        player.WaitForShop().TapCell(0);
        SeeAndClose<Dialog_notification>("purchase-deferred");

        player.WaitForShop().ChooseTab(S04Manager.eTab.RUBY);
        See("shop-rubies").ChooseTab(S04Manager.eTab.GOLD);
        See("shop-gold").ChooseTab(S04Manager.eTab.CARD);
        See("shop-cards").TapCell(0);
        See<Popup_YesNo>("exchange-question").Tap(No).WaitForShop().Tap("shop/close").OpenCollection();
        See("collection").ViewCard(title: 1, card: 3).TapOutside();
        See("card-viewer");
    }
}
