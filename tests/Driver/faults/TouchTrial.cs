using Quillmere.Server;

namespace Quillmere.Driver;

/// <summary>Someone who goes to a scene and then touches at random, wherever that leads.</summary>
public sealed class TouchTrial : IDisposable
{
    const int LongestPress = 6, LongestRest = 10, LongestStray = 200, SteeredOneIn = 2;

    static readonly string[] Typings = ["Ada", " ", "{0}", "<b>", "名前", "😀", "a\nb", new('W', 80)];

    readonly Random random;
    readonly Player player;
    readonly string loginId;

    public TouchTrial(int seed)
    {
        random = new Random(seed);
        var options = new PlayerOptions { Seed = seed };
        var language = (eLang)(seed % (int)eLang.MAX);
        player = Player.Returning(language: language, options: options).Owning(title: 1, 3, 9, 10);
        loginId = player.State.GetLoginID();

        player.Server.WithAccount(loginId, StandBeforePremiumChoice);
    }

    /// <summary>The frames of random touches so far, by the scene in which they ran.</summary>
    public Dictionary<string, int> Frames { get; } = [];

    /// <summary>The names of the dialogs that have been open.</summary>
    public HashSet<string> Dialogs { get; } = [];

    /// <summary>Touches until the scene has had that many frames more. Having strayed for a while, it restarts and comes back.</summary>
    public void Spend(string scene, int frames)
    {
        int strayed = 0;
        while (frames > 0)
        {
            GoTo(scene);
            Interruption.Of(player, when: IsOver, () =>
            {
                while (true) Act();
            });
            player.Network.Mend();
        }

        bool IsOver()
        {
            string now = player.World.SceneName;
            Frames[now] = Frames.GetValueOrDefault(now) + 1;
            return now == scene ? --frames == 0 : ++strayed % LongestStray == 0;
        }
    }

    public void Dispose() => player.Dispose();

    void GoTo(string scene)
    {
        // Some visits begin a tap or two before a dialog that blind touches seldom reach: a reward, an offer or a game's end.
        bool steered = random.Next(SteeredOneIn) == 0;
        bool rewarded = steered && scene == Scenes.Home && random.Next(3) == 0;

        // The puzzle's lives and the free key come back meanwhile, so the wallet is set after.
        player.Clock.Advance(TimeSpan.FromHours(5));
        player.Server.WithAccount(loginId, account =>
        {
            account.Welcomed = account.AgreedTerms = scene != Scenes.Start;
            int keys = steered && scene == Scenes.Home && !rewarded ? 0 : random.Next(scene == Scenes.Home ? 0 : 1, 3);
            account.Wallet.Set(Math.Max(keys, rewarded ? 1 : 0), rubies: steered ? 0 : random.Next(40), golds: random.Next(900));
            if (rewarded)
            {
                // The second title stands before one of its chapters, the last of which brings a card.
                account.Flags.ResetTitle(2);
                account.Flags.End(new Chapter(2, 0, 0));
                if (random.Next(2) == 0) account.Flags.End(new Chapter(2, 1, 1));
            }
            else if (steered && scene is Scenes.Home or Scenes.Story)
            {
                // Earlier touches may have restarted or paid the first title.
                account.Flags.ResetTitle(1);
                StandBeforePremiumChoice(account);
            }
        });

        player.Restart();
        if (scene == Scenes.Stop) player.Network.Fail("authuser.php");
        if (scene is not (Scenes.Start or Scenes.Stop)) player.DismissRewards();
        if (rewarded) player.StartChapter(2).FinishChapter();
        switch (scene)
        {
            case Scenes.Home when steered && !rewarded:
                player.OpenTitle(1).Tap("play");
                break;
            case Scenes.Shop:
                player.ChooseFromMenu(eHomeMenu.SHOP);
                break;
            case Scenes.Collection:
                player.ChooseFromMenu(eHomeMenu.COLLECTION);
                break;
            case Scenes.Story when steered:
                player.StartChapter(1).ReadUntil(prompt => prompt is StoryPrompt.ChapterEnd or StoryPrompt.Left || player.PremiumOption is not null);
                if (player.World.SceneName != scene) player.StartChapter(1);
                break;
            case Scenes.StoryDownload or Scenes.Story:
                player.OpenTitle(random.OneOf((int[])[1, 1, 2, 3, 4])).Tap("play");
                break;
            case Scenes.MiniGameTitle:
                player.ChooseFromMenu(eHomeMenu.MINIGAME);
                break;
            case Scenes.MiniGamePlay:
                player.OpenMiniGame().StartGame();
                if (steered) EndGame(won: random.Next(2) == 0);
                break;
        }

        player.WaitUntil(() => player.World.SceneName == scene, what: scene);
    }

    /// <summary>The first title's next chapter has a choice that costs rubies.</summary>
    static void StandBeforePremiumChoice(Account account)
    {
        account.Flags.End(new Chapter(1, 0, 0));
        account.Flags.End(new Chapter(1, 1, 1));
    }

    /// <summary>Meets the goals, or leaves a single move for one that cannot meet them.</summary>
    void EndGame(bool won)
    {
        var level = player.WaitForMove().MiniGame.m_level;
        if (won)
        {
            Array.Clear(level.m_left);
            return;
        }

        (level.m_turn, level.m_left[(int)player.MiniGame.GetGoalKinds()[0]]) = (1, 99);
        player.MakeMove();
    }

    void Act()
    {
        NoteDialogs();
        var input = player.World.Input;
        switch (random.Next(100))
        {
            case < 1:
                player.World.SetPaused(true);
                player.World.SetPaused(false);
                break;
            case < 4:
                input.ReportWheel(Anywhere(), new Vector2(random.Next(-5, 6), random.Next(-5, 6)));
                break;
            case < 40 when input.Focus is not null:
                input.ReportText(random.OneOf(Typings));
                input.ReportKey(random.OneOf(Enum.GetValues<EditKey>()));
                break;
            case < 30:
                var from = Somewhere();
                Press(from, random.Next(2) == 0 ? Anywhere() : from + new Vector2(random.Next(-90, 91), random.Next(-90, 91)));
                break;
            default:
                var place = Somewhere();
                Press(place, place);
                break;
        }

        player.Step(random.Next(LongestRest));
        NoteDialogs();
    }

    /// <summary>Before and after a touch, since one touch can open a dialog and the next close it.</summary>
    void NoteDialogs() =>
        Dialogs.UnionWith(player.World.FindAll<Dialog>().Where(dialog => dialog.IsSelecting).Select(dialog => dialog.GetType().Name));

    void Press(Vector2 from, Vector2 to)
    {
        player.World.Input.ReportDown(from);
        player.Step(random.Next(LongestPress));
        if (to != from) player.World.Input.ReportMove(to);
        player.World.Input.ReportUp(to);
    }

    Vector2 Anywhere() => new(random.Next(CameraControll.DesignWidth), random.Next(CameraControll.DesignHeight));

    /// <summary>Half of the time on something touchable, as blind touches seldom meet a small button.</summary>
    Vector2 Somewhere()
    {
        if (random.Next(2) == 0) return Anywhere();
        var world = player.World;
        Component[] touchables = [.. world.FindAll<HitBox>(), .. world.FindAll<Control>()];
        Vector2[] places = [.. touchables.Select(part => Stage.PlaceOf(part.Node)).Where(world.Screen.Bounds.Contains)];
        return places is [] ? Anywhere() : player.ToScreen(random.OneOf(places));
    }
}
