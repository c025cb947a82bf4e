/*
 * Turns the first touch of a step into an action on home. TakeTouch sends the point through
 * hitcheck, which names what was hit and leaves the entry it found in m_hitbook. Press acts on a
 * button at once, but an entry it only keeps in m_keepbook, with the touch's start. The release is
 * hit-tested again and opens the chapter dialog when it finds that same entry.
 */
namespace Quillmere.App;

// Buttons act on the press. An entry opens on the release, so that its row can be dragged.
public sealed partial class S03Manager
{
    const float MenuPressTime = 0.2f;

    Vector2 touchBegin;

    /// <summary>The entry that the last hit test found, and the one on which the running touch came down.</summary>
    HomeEntry? m_hitbook, m_keepbook;

    public enum eTapHit { NONE, MENU, KEYPLUS, RUBYPLUS, EXCHANGE, ICON, BOOKMARKS, BOOKS, MAX }

    void TakeTouch(Touch touch)
    {
        // Cleared even while touches are refused, so that the release of an ignored press cannot
        // open the entry of an earlier touch.
        if (touch.Phase == TouchPhase.Began) m_keepbook = null;
        if (touch.Phase is not (TouchPhase.Began or TouchPhase.Ended) || !TakesTouches) return;

        var hit = hitcheck(World.MainCamera.ScreenToWorld(touch.Position));
        bool stayed = Taps.Stayed(touchBegin, touch.Position);
        if (touch.Phase == TouchPhase.Began) Press(hit, touch.Position);
        else if (stayed && m_hitbook is { } entry && entry == m_keepbook) OpenChapterDialog(entry.m_id, entry.m_achieve);
    }

    void Press(eTapHit hit, Vector2 screen)
    {
        switch (hit)
        {
            case eTapHit.MENU:
                SoundManager.instance.SfxPlay(eSfx.DIALOG);
                PressMenu();
                Open(m_dlgMenu, menu => menu.Init(), menu => OpenDialog(menu.GetResult()));
                break;
            case eTapHit.KEYPLUS or eTapHit.RUBYPLUS or eTapHit.EXCHANGE:
                SoundManager.instance.SfxPlay(eSfx.OK);
                // The offset follows the order of eTapHit: RUBYPLUS gives KeyShop + 1 and EXCHANGE
                // KeyShop + 2, so the two enums must change together.
                m_next = Destination.KeyShop + (hit - eTapHit.KEYPLUS);
                break;
            case eTapHit.BOOKMARKS or eTapHit.BOOKS:
                (touchBegin, m_keepbook) = (screen, m_hitbook);
                break;
        }
    }

    eTapHit hitcheck(Vector2 point)
    {
        m_hitbook = null;
        foreach (var box in World.Input.HitsAt(point))
        {
            // An entry with a negative m_id is passed over, so its frame counts as no entry.
            m_hitbook = m_mybooks.Concat<HomeEntry>(m_titles).FirstOrDefault(entry => entry.m_id >= 0 && entry.m_frame == box.Node);
            var hit = Ui.UIButtonCheck(box) switch
            {
                eUIButtons.KEY_PLUS => eTapHit.KEYPLUS,
                eUIButtons.RUBY_PLUS => eTapHit.RUBYPLUS,
                eUIButtons.GOLD_EXCHANGE => eTapHit.EXCHANGE,
                _ when box.Node == m_btnMenu => eTapHit.MENU,
                _ => m_hitbook switch { strMyBooks => eTapHit.BOOKMARKS, strTitles => eTapHit.BOOKS, _ => eTapHit.NONE },
            };
            if (hit != eTapHit.NONE) return hit;
        }

        return eTapHit.NONE;
    }

    void PressMenu() => m_btnMenu!.Squeeze(time: MenuPressTime);
}
