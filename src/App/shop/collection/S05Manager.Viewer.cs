namespace Quillmere.App;

// One card over the whole screen. A tap shows or hides the back button, which closes it.
public sealed partial class S05Manager
{
    const float CardFadeTime = 0.5f, BackButtonFadeTime = 0.25f;

    /// <summary>The viewer is open; its back button is shown; its back button was pressed.</summary>
    bool m_viewCard, m_backbtn, m_backdone;

    public bool IsViewingCard => m_viewCard;

    IEnumerator<Wait> s05Task_1(collectionItem it)
    {
        yield return Wait.Frame;
        var card = CollectionParts.FullCard.Clone().Cleared();
        m_ab_thumb[it.m_ttl].ChangeSprite(card, TitleAssetBundleName.getCardName(m_title_names[it.m_ttl], it.m_cardid));
        card.ColorTween().Ease(eColor.A, 1, CardFadeTime);
        m_backbtn = m_backdone = false;
        m_back!.Cleared();

        State.OffCollectionNewFlag(it.m_titleid, it.m_cardid);
        it.m_newicon?.Destroy();
        it.m_newicon = null;
        yield return Wait.Until(() => m_backdone);

        m_back!.ColorTween().Ease(eColor.A, 0, CardFadeTime);
        card.ColorTween().Ease(eColor.A, 0, CardFadeTime);
        yield return Wait.Seconds(CardFadeTime);

        card.Destroy();
        (m_viewCard, m_backdone, m_hititem) = (false, false, null);
    }

    void UpdateCardView(float touch_here_x, float touch_here_y)
    {
        // A press while the card fades out must not bring the button back, to be left over the list.
        if (m_backdone) return;

        var point = World.MainCamera.ScreenToWorld(new Vector2(touch_here_x, touch_here_y));
        if (m_backbtn && World.Input.HitsAt(point).Include(m_back))
        {
            m_backdone = true;
            SoundManager.instance.SfxPlay(eSfx.CANCEL);
            return;
        }

        m_backbtn = !m_backbtn;
        SoundManager.instance.SfxPlay(eSfx.CURSOR);
        m_back!.ColorTween().Ease(eColor.A, m_backbtn ? 1 : 0, BackButtonFadeTime);
    }
}
