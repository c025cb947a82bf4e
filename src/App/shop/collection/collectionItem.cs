namespace Quillmere.App;

/// <summary>The tile of an owned card. Its frame, label and mark hang from the thumbnail, and move and fade with it.</summary>
public sealed class collectionItem
{
    public required Node m_thumb, m_frame, m_label;

    /// <summary>Null once the card has been looked at.</summary>
    public Node? m_newicon;

    public int m_rarity, m_titleid, m_cardid;

    /// <summary>The row in which the tile lies.</summary>
    public int m_ttl;

    SpritePosition m_posanm => m_thumb.PositionTween();

    public void Move(Vector3 dest, float time)
    {
        // Scrolling moves the thumbnail without its tween's knowledge.
        m_posanm.SetPosition(time <= 0 ? dest : m_thumb.Position);
        if (time <= 0) return;
        m_posanm.Ease(ePosition.X, dest.X, time, EASING_CUBIC, CALC_INOUT);
        m_posanm.Ease(ePosition.Y, dest.Y, time, EASING_CUBIC, CALC_INOUT);
    }

    public void Fade(float alpha, float time)
    {
        if (time <= 0) m_thumb.ColorTween().SetAlpha(alpha);
        else m_thumb.ColorTween().Ease(eColor.A, alpha, time);
    }

    /// <summary>Whether the tile has faded in completely.</summary>
    public bool IsVisible() => m_thumb.IsAlive() && m_thumb.ColorTween().GetColor(eColor.A) == 1;

    /// <summary>Whether that tab shows the tile.</summary>
    public bool IsOn(S05Manager.eTab tab) => tab == S05Manager.eTab.ALL || (int)tab == m_rarity;
}
