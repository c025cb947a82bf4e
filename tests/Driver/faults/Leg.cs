namespace Quillmere.Driver;

/// <summary>The stretches of a <see cref="Tour"/>, in their order. Each ends at home.</summary>
public enum Leg { FirstStart, Opening, FirstChapter, PayAndRestart, PremiumChapter, Purchase, Exchange, Collection, Puzzle, Language }
