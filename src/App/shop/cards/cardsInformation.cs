namespace Quillmere.App;

/// <summary>One card: an element of the text asset "cinfo" of its title's bundle.</summary>
public sealed class cardsInformation
{
    public int id;

    /// <summary>The stem of the name plate's sprite, which a language suffix completes.</summary>
    public string name = "";

    /// <summary>An <see cref="eRarity"/> number.</summary>
    public int rare;

    public int cost;

    /// <summary>The currency of the cost: 0 is golds, any other value rubies.</summary>
    public int by;
}
