namespace Quillmere.StoryEngine;

/// <summary>One line of staging. content/titles/README.md describes the language.</summary>
public abstract record Command
{
    public int Line { get; init; }
}

/// <summary>A command that dresses the stage. Straight after a <see cref="SceneCommand"/> it arrives with the scene.</summary>
public abstract record DressingCommand : Command;

public sealed record SceneCommand(string Background, Wipe? Wipe, float Seconds) : Command;
public sealed record ShowCommand(string Who, string Expression, Place? Place) : DressingCommand;

/// <param name="Who">Null for everybody.</param>
public sealed record HideCommand(string? Who) : Command;

/// <param name="Name">Null takes the overlay away.</param>
public sealed record OverlayCommand(string? Name, Vector2 Drift, float Opacity) : DressingCommand;

/// <param name="Colour">Null keeps the colour that the panel has.</param>
public sealed record PanelCommand(Vector3? Colour, float Opacity, float Seconds) : DressingCommand;

public sealed record SepiaCommand(bool On) : DressingCommand;
public sealed record FadeCommand(bool Out, float Seconds) : Command;
public sealed record WaitCommand(float Seconds) : Command;

/// <param name="Name">Null for silence.</param>
public sealed record MusicCommand(string? Name) : Command;

public sealed record PauseMusicCommand(bool Paused) : Command;
public sealed record SoundCommand(string Name) : Command;

/// <param name="Who">Null for narration, <see cref="Reader"/> for the reader.</param>
public sealed record SayCommand(string? Who, string? Expression, string Key) : Command
{
    public const string Reader = "you";
}

public sealed record AskNameCommand(bool FamilyToo) : Command;

/// <param name="Price">In rubies; 0 for a free option.</param>
public sealed record Option(string Key, string Label, int Price);

public sealed record MenuCommand(IReadOnlyList<Option> Options) : Command;
public sealed record GotoCommand(string Label) : Command;
public sealed record IfCommand(Possession Has, int Value, string Label) : Command;

/// <param name="Route">Null stays on the route that is being read.</param>
public sealed record EndCommand(int? Route, Reward Reward) : Command;

/// <param name="Card">Numbered from 1; <see cref="NoCard"/> for none.</param>
public sealed record Reward(int Keys, int Rubies, int Card)
{
    public const int NoCard = -1;
}

public enum Place { Left, Center, Right }

public enum Possession { Card, Keys, Golds }
