using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Driver;

/// <summary>An active node, and the design pixel at which it is drawn.</summary>
public sealed record Thing(string Name, string? Sprite, string? Text, Vector2 Place);

/// <summary>What the app says that the player has.</summary>
public sealed record Belongings(string LoginId, eLang Language, int Keys, int Rubies, int Golds, int Cards);

/// <summary>A drag that makes a match on a puzzle board at rest.</summary>
public sealed record Turn(Vector2 From, Vector2 To);

/// <summary>One frame of the real program, as its <see cref="Observer"/> saw it.</summary>
public sealed record Sight
{
    internal static JsonSerializerOptions Format { get; } =
        new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public required long Frame { get; init; }
    public required string Scene { get; init; }
    public required bool IsFadedIn { get; init; }

    /// <summary>Whether home, the shop or the mini-game's title itself takes clicks.</summary>
    public required bool TakesClicks { get; init; }

    /// <summary>The types of the dialogs that take touches.</summary>
    public required List<string> Dialogs { get; init; }

    /// <summary>A line counts from its first letter, as a click then shows the rest of it at once.</summary>
    public required StoryPrompt? Prompt { get; init; }

    /// <summary>The text of the field that has the keyboard.</summary>
    public required string? Typed { get; init; }

    public required int? MovesLeft { get; init; }
    public required Turn? Turn { get; init; }
    public required bool IsAskingToPay { get; init; }

    /// <summary>The cells of the shop's page that the player can afford.</summary>
    public required List<Thing> Goods { get; init; }

    /// <summary>The sprite of the card that the collection's viewer shows, once it has faded in.</summary>
    public required string? ShownCard { get; init; }

    public required List<Thing> Things { get; init; }
    public required Belongings? Belongings { get; init; }

    /// <summary>The chapter of the first title that home would offer next.</summary>
    public required int? NextChapter { get; init; }

    /// <summary>How many touches have ended.</summary>
    public required int Releases { get; init; }

    /// <summary>The design pixel at which the last touch ended.</summary>
    public required Vector2 LastRelease { get; init; }

    /// <summary>The things on the screen with that name or sprite, in tree order.</summary>
    public List<Thing> FindAll(string name) => Things.FindAll(thing =>
        (thing.Name == name || thing.Sprite == name)
        && new Rect(0, 0, CameraControll.DesignWidth, CameraControll.DesignHeight).Contains(thing.Place));

    public override string ToString() =>
        $"Scene {Scene}, frame {Frame}, dialogs [{string.Join(", ", Dialogs)}], {Belongings}\n{string.Join('\n', Things)}";
}
