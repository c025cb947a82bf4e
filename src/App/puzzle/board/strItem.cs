namespace Quillmere.App.Puzzle;

/// <summary>The piece on one cell. Its flags are what keeps the falls, swaps and erases that run side by side apart.</summary>
public sealed class strItem
{
    public Item? m_rItem { get; set; }
    public eItem m_item { get; set; }
    public int m_x1 { get; set; }
    public int m_y1 { get; set; }
    public int m_x2 { get; set; }
    public int m_y2 { get; set; }

    /// <summary>The piece is on the move, or something else has a hold on it.</summary>
    public bool m_busy { get; set; }

    /// <summary>The piece is being removed.</summary>
    public bool m_dispose { get; set; }

    /// <summary>The piece has arrived, and has not been tested for a fall or a match since.</summary>
    public bool m_moved { get; set; }

    /// <summary>The kind that is on its way here. On an occupied cell: the piece is spent on an effect that still runs.</summary>
    public eItem m_reserve { get; set; }

    /// <summary>The kind that vanished here last.</summary>
    public eItem m_shadow { get; set; }
    public float m_delay { get; set; }

    /// <summary>The vanishing piece that keeps the cell from being filled.</summary>
    public Item? m_watch { get; set; }
    public int m_watchx { get; set; }
    public int m_watchy { get; set; }

    public bool IsReserved => m_reserve != eItem.ITEM_BLANK;

    public bool IsEnable() => !m_busy && !m_dispose;

    public void Enable() => m_busy = m_dispose = false;

    public void Empty() => (m_rItem, m_item) = (null, eItem.ITEM_BLANK);

    /// <summary>Takes in a piece that has arrived, which ends the reservation.</summary>
    public void Receive(Item piece, eItem kind) => (m_rItem, m_item, m_reserve) = (piece, kind, eItem.ITEM_BLANK);
}
