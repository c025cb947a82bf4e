namespace Quillmere.App;

// Tabs and the close button act on the press. A cell acts on the release, so that the card page can be dragged.
public sealed partial class S04Manager
{
    Vector2 touchBegin;

    /// <summary>The cell whose purchase or exchange is running, and the one on which the running touch came down.</summary>
    shopItem? m_hititem, m_keepitem;

    public enum eTapHit { NONE, TAB_KEY, TAB_RUBY, TAB_GOLD, TAB_CARD, ITEM, CLOSE, MAX }

    /// <summary>Whether a tap on a cell would count now: nothing is sold behind the cover, or on the way out.</summary>
    public bool IsSelling => TakesTouches && m_bPlaying && m_next == Stay && Ui.GetAllFade() == 0;

    bool TakesTouches => m_banner[1] is null && m_hititem is null && !m_buying;

    void TakeTouch(Touch touch)
    {
        var pressed = m_keepitem;
        m_keepitem = null;
        if (!TakesTouches) return;

        var hit = hitcheck(World.MainCamera.ScreenToWorld(touch.Position));
        (var cell, m_hititem) = (m_hititem, null);
        if (touch.Phase == TouchPhase.Began)
        {
            (touchBegin, m_keepitem) = (touch.Position, cell);
            Press(hit);
        }
        else if (cell is not null && cell == pressed && IsSelling && Taps.Stayed(touchBegin, touch.Position))
        {
            m_hititem = cell;
            SoundManager.instance.SfxPlay(eSfx.OK);
            Run(SellsPacks(m_page) ? s04Task_3(cell) : s04Task_1(cell));
        }
    }

    void Press(eTapHit hit)
    {
        if (hit == eTapHit.CLOSE)
        {
            m_next = GoHome;
            CloseButtonAnimation();
            SoundManager.instance.SfxPlay(eSfx.CANCEL);
        }
        else if ((eTab)(hit - eTapHit.TAB_KEY) is >= eTab.KEY and < eTab.MAX and var tab && tab != m_page)
        {
            ChangeTab(tab);
        }
    }

    /// <summary>Leaves the cell that it finds in <see cref="m_hititem"/>.</summary>
    eTapHit hitcheck(Vector2 pos)
    {
        var hits = World.Input.HitsAt(pos);
        if (hits.Include(m_close)) return eTapHit.CLOSE;
        if (Array.FindIndex(m_tab, hits.Include) is >= 0 and var tab) return eTapHit.TAB_KEY + tab;
        if (m_banner.Any(hits.Include) || pos.Y >= CameraControll.instance.CalcY(ViewTop)) return eTapHit.NONE;

        m_hititem = Cells.FirstOrDefault(cell => !cell.m_soldout && hits.Include(cell.m_item));
        return m_hititem is null ? eTapHit.NONE : eTapHit.ITEM;
    }

    void CloseButtonAnimation() => m_close!.Squeeze();
}
