namespace Quillmere.App;

/// <summary>Offers the smallest pack that helps when a currency runs short. Only a tap on the pack accepts.</summary>
public abstract class ShortfallOffer<TTask> : Dialog<TTask> where TTask : struct, Enum
{
    const int CountLimit = 9999, MessageY = 300;
    const float MessageFontSize = 25;

    static readonly Template[] popupTemplates =
    [
        Tiles.Blank("Offer", SortingLayers.Dialog, PopupOrder.Frame).Touchable(),
        Tiles.Blank("OfferMessage", SortingLayers.Dialog, PopupOrder.Frame),
    ];

    static readonly Template[] numTemplates = Tiles.Digits("shop/count_digit_", SortingLayers.Dialog, PopupOrder.Label);

    readonly strValue m_num = new();
    Node m_textBase = null!, m_text = null!;
    bool m_result;
    string m_product_id = "";

    protected override Slide Slide => Slide.FromBelow;

    protected abstract OfferLayout Layout { get; }

    /// <summary>Where the price stands, seen from the panel.</summary>
    protected abstract Vector2 text_offset { get; }

    public bool IsBuy() => m_result;

    /// <summary>Empty when no pack is large enough.</summary>
    public string GetProductId() => m_product_id;

    protected abstract Node WithPicture(Node node, string spriteName);

    protected void Build(string panelSprite, S04Manager.eTab page, int needed, string message)
    {
        Reset();
        var pack = PurchaseManager.instance.GetItemList()
            .Where(row => row.page == (int)page && row.num >= needed && row.num < CountLimit)
            .MinBy(row => row.num);
        (m_product_id, m_result) = (pack?.product_id ?? "", false);

        SetRoot(WithPicture(popupTemplates[0].Clone(BelowView), panelSprite));
        AddMask();
        AddMessage(message);
        if (pack is not null) AddCount(pack.num);
        var price = TextStyle.Centred(new(670, 50), 36, S04Manager.price_col);
        AddText(text_offset, price, PurchaseManager.instance.GetPriceTag(m_product_id), PopupOrder.Label);
    }

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (!hits.Include(Root)) return null;
        m_result = true;
        Close(eSfx.OK);
        return 0;
    }

    protected override void OnOpening()
    {
        base.OnOpening();
        FadeMessage(1);
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        FadeMessage(0);
    }

    void AddMessage(string message)
    {
        var place = ViewCenter.Offset(0, CameraControll.DesignHeight / 2 - MessageY);
        m_textBase = Own(WithPicture(popupTemplates[1].Clone(place), "UI_04_1_message_key")).Cleared();
        var canvas = Own(UiManager.canvasTemplates[0].Clone(place).Node).AtOrder(PopupOrder.Label);
        m_text = UiManager.textCanvas[0].Clone(place, canvas);
        TextStyle.Centred(Layout.MessageSize, MessageFontSize, TextStyle.Ink).ApplyTo(m_text, message);
        m_text.ColorTween().SetColor(TextStyle.Ink with { A = 0 });
    }

    void AddCount(int count)
    {
        m_num.SetValue(count, -1);
        var start = Root.Position.Offset(Layout.CountEnd).Offset(-Layout.DigitStep * m_num.GetKeta(), 0);
        m_num.Draw(numTemplates, start, Layout.DigitStep, Root);
        foreach (var digit in m_num.GetSprites()) digit.m_rObj.LocalScale = new(Layout.DigitScale, Layout.DigitScale, 1);
    }

    void FadeMessage(float alpha)
    {
        m_textBase.ColorTween().Ease(eColor.A, alpha, Slide.Time);
        m_text.ColorTween().Ease(eColor.A, alpha, Slide.Time);
    }
}
