namespace Quillmere.ContentBuilder;

/// <summary>A cell's floor, numbered as level files store it.</summary>
internal enum Panel : byte
{
    None,
    Plain,
    Lit,
    Ice,
    ThickIce,
    Chains,
    Bars,
}

/// <summary>One cell of a level. Pieces 1 to 6 are the colours, 7 to 11 the specials, and 0 is not dealt yet.</summary>
internal readonly record struct Cell(Panel Panel, int Piece = 0)
{
    const string Specials = "hvlbp";
    const int FirstSpecial = 7;

    public bool IsSwappable => Panel is Panel.Plain or Panel.Lit;

    /// <summary>Pieces pass through it, at the latest once its cover is broken.</summary>
    public bool Conducts => Panel is not (Panel.None or Panel.Bars);

    public bool HoldsSpecial => Piece >= FirstSpecial;

    /// <summary>The cell that a pattern's letter stands for; null for an unknown letter.</summary>
    public static Cell? Of(char letter) => letter switch
    {
        'o' => new Cell(Panel.Lit),
        'i' => new Cell(Panel.Ice),
        'I' => new Cell(Panel.ThickIce),
        'c' => new Cell(Panel.Chains),
        'X' => new Cell(Panel.Bars),
        _ when Specials.IndexOf(char.ToLowerInvariant(letter)) is >= 0 and var special =>
            new Cell(char.IsUpper(letter) ? Panel.Ice : Panel.Plain, FirstSpecial + special),
        _ => null,
    };
}
