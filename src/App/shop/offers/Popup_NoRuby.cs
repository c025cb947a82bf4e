namespace Quillmere.App;

/// <summary>Offers the smallest pack that covers the rubies needed, in a story or in the mini-game.</summary>
public sealed class Popup_NoRuby : ShortfallOffer<eFewRubyTask>
{
    public static Template<Popup_NoRuby> Template { get; } = Platform.Template.Of<Popup_NoRuby>();

    protected override OfferLayout Layout { get; } =
        new(CountEnd: new(128, -32), DigitStep: 32, DigitScale: 0.7169811f, MessageSize: new(470, 80));

    protected override Vector2 text_offset => new(0, -110);

    protected override float RestOffset => 50;

    public void Init(string folder, int needed) =>
        Build("UI_03_4_popup_ruby1", S04Manager.eTab.RUBY, needed, LanguageTable.Text(folder).Fill(needed));

    protected override Node WithPicture(Node node, string spriteName) => node.WithGameCommonSprite(spriteName);

    protected override void PlaySfx(eSfx effect) => MGSoundManager.instance.SfxPlay(effect);
}
