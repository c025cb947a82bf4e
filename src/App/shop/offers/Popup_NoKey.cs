namespace Quillmere.App;

/// <summary>Offers the smallest pack of keys.</summary>
public sealed class Popup_NoKey : ShortfallOffer<eFewKeyTask>
{
    protected override OfferLayout Layout { get; } =
        new(CountEnd: new(190, -47), DigitStep: 40, DigitScale: 0.8214286f, MessageSize: new(670, 40));

    protected override Vector2 text_offset => new(0, -160);

    public void Init(string folder) => Build("UI_04_1_popup_key", S04Manager.eTab.KEY, needed: 1, LanguageTable.Text(folder));

    protected override Node WithPicture(Node node, string spriteName) => node.WithCommonSprite(spriteName);
}
