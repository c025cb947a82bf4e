namespace Quillmere.App;

/// <summary>A purchase as the player sees it: the busy indicator, then a notice unless all went well.</summary>
public static class PurchaseFlow
{
    /// <param name="waiting">The busy indicator, if the caller has made its own; it is released here.</param>
    public static IEnumerator<Wait> Buy(
        string product_id, Dialog_notification notice, Popup_waiting? waiting = null, Action? onSuccess = null)
    {
        LogController.Log("Buy trial:" + product_id);
        var store = PurchaseManager.instance;
        waiting ??= Popup_waiting.Template.Clone();
        bool started = store.BuyConsumable(product_id);
        yield return Wait.Frame;

        LogController.Log(started ? "BuyConsumable success...maybe." : "BuyConsumable failed.");
        if (started)
        {
            yield return Wait.While(store.IsBuying);
            LogController.Log($"課金処理終了：{store.IsBuySuccess()}");
        }

        waiting.Release();
        if ((started ? store.GetOutcomeNotice() : PurchaseManager.FailureNotice) is not { } folder)
        {
            onSuccess?.Invoke();
            yield break;
        }

        notice.Init(folder, "", MessagePopup.ShortHeight, closable: true);
        yield return notice.Run(notice.ShowStart());
    }
}
