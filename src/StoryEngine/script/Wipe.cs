namespace Quillmere.StoryEngine;

/// <summary>A wipe follows a grey picture, its rule, from dark to light, or the other way when reversed.</summary>
public sealed record Wipe(string Rule, bool Reversed = false)
{
    internal static Wipe? Named(string name) => name switch
    {
        "right" => new("across"),
        "left" => new("across", Reversed: true),
        "up" or "iris" or "ripple" or "blinds" or "clouds" => new(name),
        _ => null,
    };
}
