/*
 * Turns touches into actions on the collection screen. TakeTouch sends a press to the viewer while
 * a card is open and otherwise to Press, which acts on tabs and buttons at once and remembers a
 * touched tile. Lift opens that tile's card if the touch ends on it without having wandered. Both
 * ask hitcheck, which returns the kind of hit and leaves the tile itself in m_hititem.
 */
namespace Quillmere.App;

// Tabs and buttons act on the press. A card opens on the release, so that its row can be dragged.
public sealed partial class S05Manager
{
    Vector2 touchBegin;

    /// <summary>The tile that the last hit test found, and the one on which the running touch came down.</summary>
    collectionItem? m_hititem, m_keepitem;

    /// <summary>
    /// TAB_ALL to TAB_SPECIAL must stay consecutive and in the order of eTab, because tabs are
    /// converted by subtraction and addition: TAB_RARE (4) minus TAB_ALL (1) is eTab.RARE (3).
    /// </summary>
    public enum eTapHit { NONE, TAB_ALL, TAB_CLEAR, TAB_NORMAL, TAB_RARE, TAB_SPECIAL, ITEM, SHOP, CLOSE, MAX }

    void TakeTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began when m_viewCard:
                UpdateCardView(touch.Position.X, touch.Position.Y);
                break;
            case TouchPhase.Began:
                Press(touch.Position);
                break;
            case TouchPhase.Ended when !m_viewCard:
                Lift(touch.Position);
                break;
        }
    }

    void Press(Vector2 screen)
    {
        // Has to run before the next statement, which moves the tile it found into m_keepitem. A
        // press elsewhere stores null there, so its release opens nothing.
        var hit = hitcheck(World.MainCamera.ScreenToWorld(screen));
        (touchBegin, m_keepitem, m_hititem) = (screen, m_hititem, null);
        switch (hit)
        {
            case >= eTapHit.TAB_ALL and <= eTapHit.TAB_SPECIAL:
                var tab = (eTab)(hit - eTapHit.TAB_ALL);
                if (tab != m_page) ChangeTab(tab);
                break;
            case eTapHit.SHOP:
                m_next = Way.Shop;
                SoundManager.instance.SfxPlay(eSfx.OK);
                break;
            case eTapHit.CLOSE:
                m_next = Way.Home;
                CloseButtonAnimation();
                SoundManager.instance.SfxPlay(eSfx.CANCEL);
                break;
        }
    }

    void Lift(Vector2 screen)
    {
        if (m_keepitem is not { } tile || !Taps.Stayed(touchBegin, screen)) return;
        // The hit test is repeated because the list may have moved under a finger that stayed
        // still; the release must find the same tile.
        if (hitcheck(World.MainCamera.ScreenToWorld(screen)) != eTapHit.ITEM || m_hititem != tile) return;

        (m_keepitem, m_viewCard) = (null, true);
        SoundManager.instance.SfxPlay(eSfx.OK);
        // m_viewCard is already true here, so touches go to the viewer even before the task has
        // made the card.
        Run(s05Task_1(tile));
    }

    eTapHit hitcheck(Vector2 pos)
    {
        m_hititem = null;
        foreach (var box in World.Input.HitsAt(pos))
        {
            if (box.Node == m_close) return eTapHit.CLOSE;
            if (Ui.UIButtonCheck(box) == eUIButtons.CARD_EXCHANGE) return eTapHit.SHOP;
            // IndexOf gives -1 for a box that is no tab, which the pattern rejects; index 0 gives
            // TAB_ALL.
            if (Array.IndexOf(m_tab, box.Node) is >= 0 and var tab) return eTapHit.TAB_ALL + tab;

            // What has scrolled up under the header is out of reach.
            var tile = AllTiles.FirstOrDefault(tile => tile.m_thumb == box.Node && tile.IsOn(m_page) && tile.IsVisible());
            // Skips to the next box under the point instead of ending the search.
            if (tile is null || !m_wholeScrollView.WorldBounds.Contains(pos)) continue;
            m_hititem = tile;
            return eTapHit.ITEM;
        }

        return eTapHit.NONE;
    }

    void CloseButtonAnimation() => m_close!.Squeeze();
}
