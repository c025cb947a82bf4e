namespace Quillmere.Driver;

/// <summary>Someone who goes to a scene and then touches at random, wherever that leads.</summary>
public sealed class TouchTrial : IDisposable
{
    const int LongestPress = 6, LongestRest = 20;

    static readonly string[] Typings = ["Ada", " ", "{0}", "<b>", "名前", "😀", "a\nb", new('W', 80)];

    readonly Random random;
    readonly Player player;

    public TouchTrial(int seed)
    {
        random = new Random(seed);
        var options = new PlayerOptions { Seed = seed };
        var language = (eLang)(seed % (int)eLang.MAX);
        player = Player.Returning(keys: random.Next(4), rubies: random.Next(80), golds: random.Next(900), language, options);
        player.Owning(title: 1, 3, 9, 10);
    }

    /// <summary>The frames of random touches so far, by the scene in which they ran.</summary>
    public Dictionary<string, int> Frames { get; } = [];

    /// <summary>The names of the dialogs that have been open.</summary>
    public HashSet<string> Dialogs { get; } = [];

    /// <summary>Restarts the app, goes to the scene, and touches for that many frames.</summary>
    public void Visit(string scene, int frames)
    {
        GoTo(scene);
        Interruption.Of(player, when: IsLastFrame, () =>
        {
            while (true) Act();
        });
        player.Network.Mend();

        bool IsLastFrame()
        {
            Frames[player.World.SceneName] = Frames.GetValueOrDefault(player.World.SceneName) + 1;
            return --frames == 0;
        }
    }

    public void Dispose() => player.Dispose();

    void GoTo(string scene)
    {
        player.Restart();
        if (scene == Scenes.Stop) player.Network.Fail("authuser.php");
        if (scene is not (Scenes.Start or Scenes.Stop)) player.DismissRewards();
        switch (scene)
        {
            case Scenes.Shop:
                player.ChooseFromMenu(eHomeMenu.SHOP);
                break;
            case Scenes.Collection:
                player.ChooseFromMenu(eHomeMenu.COLLECTION);
                break;
            case Scenes.StoryDownload or Scenes.Story:
                player.Server.WithAccount(player.State.GetLoginID(), account => account.Wallet.Set(keys: 1));
                player.Run(player.State.syncKeys());
                player.OpenTitle(1 + random.Next(2)).Tap("play");
                break;
            case Scenes.MiniGameTitle:
                player.ChooseFromMenu(eHomeMenu.MINIGAME);
                break;
            case Scenes.MiniGamePlay:
                player.OpenMiniGame().StartGame();
                break;
        }

        player.WaitUntil(() => player.World.SceneName == scene, what: scene);
    }

    void Act()
    {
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
        Dialogs.UnionWith(player.World.FindAll<Dialog>().Where(dialog => dialog.IsSelecting).Select(dialog => dialog.GetType().Name));
    }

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
