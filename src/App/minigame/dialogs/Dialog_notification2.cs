namespace Quillmere.App;

/// <summary>Shows a short message in the mini-game.</summary>
public sealed class Dialog_notification2 : MessagePopup
{
    static readonly Vector2 PictureOffset = new(-35, -194);

    protected override float RestOffset => 120;

    protected override IReadOnlyList<Template> FrameTiles => MGUiManager.dialogTiles;

    /// <param name="res_path">The folder of the message.</param>
    public void Init(string res_path)
    {
        Reset();
        BuildPopup(ShortHeight);
        AddCloseButton(PopupOrder.Button);
        AddMessage(LanguageTable.Text(res_path));
    }

    /// <summary>Adds a picture between a short message and the close button.</summary>
    public void Illustrate(Template picture) => Add(picture, PictureOffset);

    protected override void PlaySfx(eSfx effect) => MGSoundManager.instance.SfxPlay(effect);
}
