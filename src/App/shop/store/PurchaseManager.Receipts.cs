/*
 * Sends a purchase's receipt to the server and confirms the purchase in the store once the server
 * answers OK. ProcessPurchase and OnPurchaseFailed enter through Redeem, which allows one check at
 * a time for each transaction. When the check ends, m_buying is cleared if it was for the awaited
 * purchase, which ends the buyer's wait.
 */
namespace Quillmere.App;

// A paid purchase stays open in the store until the server has credited it.
public sealed partial class PurchaseManager
{
    const int ReceiptStages = 5;

    readonly HashSet<string?> beingChecked = [];

    /// <summary>The transaction of the running purchase. The check of any other leaves the flags alone.</summary>
    string? awaitedTransaction;

    static Form ReceiptForm(StoreReceipt receipt)
    {
        var form = HttpRequester.StandardForm();
        // The signing store's payload is itself a record of data and signature; any other payload
        // is sent whole, with an empty signature.
        var proof = receipt.Store == StoreReceipt.SigningStore
            ? JsonHelper.RecordOrNull<GooglePayload>(receipt.Payload)
            : new GooglePayload(receipt.Payload);
        return proof is null ? form : form.Add("receipt", proof.json).Add("signature", proof.signature);
    }

    void Redeem(StoreProduct product)
    {
        if (beingChecked.Add(product.TransactionId)) Run(CheckOnce());

        IEnumerator<Wait> CheckOnce()
        {
            yield return Run(CheckReceipt(product, 0));
            beingChecked.Remove(product.TransactionId);
            if (IsAwaited(product)) m_buying = false;
        }
    }

    /// <summary>
    /// While ordered is set, the store has not yet answered the running order, so no transaction
    /// counts as awaited.
    /// </summary>
    bool IsAwaited(StoreProduct product) => ordered is null && product.TransactionId == awaitedTransaction;

    IEnumerator<Wait> CheckReceipt(StoreProduct product, int stage)
    {
        // Stages 0 to 4 each post once, so a receipt that stays PENDING is sent five times.
        if (stage >= ReceiptStages)
        {
            LogController.Log("CheckReceipt retry abort.");
            yield break;
        }

        yield return Wait.Frame;
        if (JsonHelper.RecordOrNull<StoreReceipt>(product.Receipt) is not { } receipt) yield break;

        var requester = new HttpRequester();
        yield return Wait.Frame;
        yield return Run(requester.RequestPost(AccessPath.GetConnectionPath() + "setreceipt.php", ReceiptForm(receipt)));

        var reply = JsonHelper.RecordOrNull<syncInfo>(requester.GetResult());
        if (reply?.result == "OK")
        {
            zarn_SdkTracking.Instance?.Purchase(product);
            // Confirming closes the purchase for good, so it waits for the OK. After any other
            // ending it stays open.
            m_StoreController?.ConfirmPurchase(product);
            m_buyResult |= IsAwaited(product);
            yield return Run(ParamManager.instance.syncKeys(fallback: reply));
        }
        else if (reply?.result == "PENDING")
        {
            yield return Wait.Seconds(RetryPause);
            yield return Run(CheckReceipt(product, stage + 1));
        }
    }
}
