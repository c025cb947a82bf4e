namespace Quillmere.Driver;

/// <summary>A walk past every scene and dialog in one language. It stops at each sight and shows it to an onlooker.</summary>
/// <param name="onlooker">Is given the player and the name of the sight.</param>
public sealed partial class Sightseeing(eLang language, Action<Player, string> onlooker)
{
    const float SettleTime = 0.5f;
    const string Yes = "UI_02_2_button_yes", No = "UI_02_2_button_no";

    Player player = null!;

    /// <summary>The parts of the tour. Each has a player of its own, so they can be walked singly or side by side.</summary>
    public enum Leg { Start, Menu, Reading, Stories, Shop, Puzzle }

    public static eLang[] Languages => Enum.GetValues<eLang>()[..^1];

    string Suffix => "_" + CodeOf(language);

    /// <summary>A language's two letters, as in the names of lettered pictures.</summary>
    public static string CodeOf(eLang language) => VariantExtention.getName((int)language)![1..];

    public void Walk(Leg leg)
    {
        using var walker = player = leg == Leg.Start
            ? Player.New(new() { Language = language == eLang.ZH ? "zh-TW" : CodeOf(language) })
            : Player.Returning(keys: 2, rubies: leg == Leg.Shop ? 40 : 0, golds: 1250, language);

        Action walk = leg switch
        {
            Leg.Start => WalkStart,
            Leg.Menu => WalkMenu,
            Leg.Reading => WalkReading,
            Leg.Stories => WalkStories,
            Leg.Shop => WalkShop,
            _ => WalkPuzzle,
        };
        walk();
    }

    Player See(string sight, float after = SettleTime)
    {
        player.Wait(after);
        onlooker(player, sight);
        return player;
    }

    Player See<T>(string sight) where T : Dialog
    {
        player.WaitForDialog<T>();
        return See(sight);
    }

    /// <summary>Looks at a dialog, then closes it by a tap outside.</summary>
    Player SeeAndClose<T>(string sight) where T : Dialog
    {
        var dialog = player.WaitForDialog<T>();
        See(sight).TapOutside().WaitUntil(dialog.IsDone, what: $"'{sight}' to close");
        return player;
    }

    void OnServer(Action<Server.Account> change) => player.Server.WithAccount(player.State.GetLoginID(), change);
}
