/*
 * Reads a script line by its first word: a known verb takes what it needs from Words, and any
 * other word is tried as a speaker. Arguments are evaluated from left to right and use up words as
 * they go, so reordering them would change the script's grammar. An unknown wipe or command is
 * thrown as the exception that Words makes.
 */
namespace Quillmere.StoryEngine;

/// <summary>Turns the words of one line into its command.</summary>
static class CommandParser
{
    /// <summary>
    /// The times here apply when a line gives no seconds of its own.
    /// </summary>
    const float CrossFadeTime = 0.9f;
    const float WipeTime = 1.2f;
    const float PanelTime = 0.5f;
    const float FadeTime = 0.8f;
    const float FastestDrift = 5000;

    /// <summary>
    /// In "premium 30 tea goto shop" the price is taken first, then Menu takes the key and the
    /// label; a plain option skips the price and costs 0.
    /// </summary>
    public static Command Parse(string verb, Words words) => verb switch
    {
        "scene" => Scene(words),
        "show" => new ShowCommand(
            words.Name("a character"), words.Name("an expression"), words.Take("at") ? words.OneOf<Place>("a place") : null),
        "hide" => new HideCommand(words.Take("all") ? null : words.Name("a character")),
        "overlay" => Overlay(words),
        "panel" => words.Take("off")
            ? new PanelCommand(null, 0, words.SecondsOr(PanelTime))
            : new PanelCommand(words.Colour(), words.Opacity(), words.SecondsOr(PanelTime)),
        "sepia" => new SepiaCommand(words.Either("on", "off")),
        "fade" => new FadeCommand(words.Either("out", "in"), words.SecondsOr(FadeTime)),
        "wait" => new WaitCommand(words.Seconds()),
        "music" => Music(words),
        "sound" => new SoundCommand(words.Name("a sound")),
        "say" => new SayCommand(null, null, words.Name("a line's key")),
        "ask" => new AskNameCommand(words.Either("fullname", "name")),
        "option" => Menu(words, price: 0),
        "premium" => Menu(words, words.Count("a price")),
        "goto" => new GotoCommand(words.Name("a label")),
        "if" => new IfCommand(words.OneOf<Possession>("card, keys or golds"), words.Count("a number"), Target(words)),
        "end" => End(words),
        _ => Speech(verb, words),
    };

    static SceneCommand Scene(Words words)
    {
        string background = words.Name("a background");
        if (!words.Take("wipe")) return new SceneCommand(background, null, words.SecondsOr(CrossFadeTime));

        string rule = words.Name("a rule");
        var wipe = Wipe.Named(rule) ?? throw words.Wrong($"\"{rule}\" is not a wipe");
        return new SceneCommand(background, wipe, words.SecondsOr(WipeTime));
    }

    static OverlayCommand Overlay(Words words)
    {
        if (words.Take("off")) return new OverlayCommand(null, Vector2.Zero, 0);

        string name = words.Name("an overlay");
        var drift = new Vector2(Speed(), Speed());
        return new OverlayCommand(name, drift, words.Any ? words.Opacity() : 1);

        float Speed() => words.Number("a speed", -FastestDrift, FastestDrift);
    }

    /// <summary>
    /// The words off, pause and resume are orders here, so no piece can be played under those
    /// names.
    /// </summary>
    static Command Music(Words words) => words.Name("a piece of music") switch
    {
        "off" => new MusicCommand(null),
        "pause" => new PauseMusicCommand(true),
        "resume" => new PauseMusicCommand(false),
        var name => new MusicCommand(name),
    };

    static MenuCommand Menu(Words words, int price) => new([new Option(words.Name("a line's key"), Target(words), price)]);

    static string Target(Words words)
    {
        words.Expect("goto");
        return words.Name("a label");
    }

    /// <summary>
    /// The parts may come in any order, and a repeated one replaces the earlier: "keys 2 keys 5"
    /// gives 5 keys. The first word that is none of them ends the loop. A route left out stays
    /// null, and Finish then uses the request's.
    /// </summary>
    static EndCommand End(Words words)
    {
        int? route = null;
        var reward = new Reward(0, 0, Reward.NoCard);
        while (true)
        {
            if (words.Take("route")) route = words.Count("a route");
            else if (words.Take("keys")) reward = reward with { Keys = words.Count("a number of keys", least: 0) };
            else if (words.Take("rubies")) reward = reward with { Rubies = words.Count("a number of rubies", least: 0) };
            else if (words.Take("card")) reward = reward with { Card = words.Count("a card") };
            else return new EndCommand(route, reward);
        }
    }

    /// <summary>
    /// In "anna: hello" the colon ends the speaker; in "anna smile: hello" it ends an expression.
    /// With a colon on neither word the line is refused. A speaker named like a verb gets here only
    /// with the colon attached: "show: hello" is speech, but "show smile: hello" goes to the show
    /// command.
    /// </summary>
    static SayCommand Speech(string first, Words words)
    {
        if (first.EndsWith(':')) return new SayCommand(words.AsName(first[..^1]), null, words.Name("a line's key"));

        string second = words.Any ? words.Next("an expression") : "";
        return second.EndsWith(':')
            ? new SayCommand(words.AsName(first), words.AsName(second[..^1]), words.Name("a line's key"))
            : throw words.Wrong($"\"{first}\" is not a command");
    }
}
