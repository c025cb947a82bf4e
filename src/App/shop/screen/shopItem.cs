namespace Quillmere.App;

/// <summary>One cell of a shop page.</summary>
public sealed class shopItem
{
    public const int NoRow = -1;

    /// <summary>Carries the picture and the price side by side, so that they move together but are tinted apart.</summary>
    public required Node Root { get; init; }

    /// <summary>The picture that takes the tap; the cell's other pictures hang from it.</summary>
    public required Node m_item { get; init; }

    /// <summary>The price.</summary>
    public required Node m_text { get; init; }

    /// <summary>The cost of an exchange.</summary>
    public int m_value;

    /// <summary>The currency of that cost: 0 is golds, 1 rubies.</summary>
    public int m_by;

    /// <summary>Set once the balance has not covered the cost, for the rest of the visit.</summary>
    public bool m_soldout;

    /// <summary>The cell's row in the sale list; a card has none.</summary>
    public int m_index = NoRow;

    public int m_item_id, m_rarity, m_title, m_card;
}
