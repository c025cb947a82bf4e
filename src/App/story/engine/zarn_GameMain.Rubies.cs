/*
 * Offers rubies in a popup and, if the player accepts, runs the purchase while the engine is
 * marked busy. The settings button is disabled from before the offer until the purchase has ended,
 * whatever its outcome. The engine learns of new rubies only through the balances that Process
 * passes on.
 */
namespace Quillmere.App;

public sealed partial class zarn_GameMain
{
    const string OfferText = "05_5a";

    Popup_waiting? m_Waiting;
    internal bool m_Buying;
    internal bool m_BuySuccess;

    void buyRuby(int rubies) => Run(WhileEngineWaits(postBuyRuby(rubies)));

    /// <summary>The engine is not told the outcome: it reads the balance again.</summary>
    IEnumerator<Wait> postBuyRuby(int rubies)
    {
        SettingValid(false);
        var offer = m_DlgBuyRuby.Clone().Get<Popup_NoRuby>();
        offer.Init(OfferText, rubies);
        World.FindNode("ButtonCanvas(Clone)")?.Find<Canvas>()?.Camera = World.FindNode(StoryScenes.UiCamera)?.Get<Camera>();
        yield return Run(offer.ShowStart());
        offer.Node.Destroy();

        if (offer.IsBuy()) yield return Run(purchaseRuby(offer.GetProductId()));
        SettingValid(true);
    }

    IEnumerator<Wait> purchaseRuby(string productId)
    {
        var notice = Node.Get<Dialog_notification>();
        notice.m_darken = m_Darken;
        (m_Buying, m_BuySuccess, m_Waiting) = (true, false, m_DlgWaiting.Clone());
        // m_BuySuccess was reset just before, so it is true afterwards only if this purchase
        // succeeded.
        yield return Run(PurchaseFlow.Buy(productId, notice, m_Waiting, onSuccess: () => m_BuySuccess = true));
        (m_Buying, m_Waiting) = (false, null);
    }
}
