namespace Quillmere.StoryEngine;

/// <summary>A box for text, in design pixels, and the size at which its text must fit in so many lines.</summary>
public sealed record TextBoxStyle(string Name, float Width, float Height, int FontSize, int Lines, bool Centred = true);
