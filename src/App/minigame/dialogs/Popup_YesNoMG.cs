/*
 * Gives QuestionPopup the mini-game's tiles, sprites and sounds; Init derives the text's place and
 * size from the height, and AddAnswer dresses each button.
 */
namespace Quillmere.App;

/// <summary>Asks a question in the mini-game.</summary>
public sealed class Popup_YesNoMG : QuestionPopup
{
    /// <summary>
    /// For a height of 500, Init passes 170 - 250 = -80 and 500 - 90 = 410 to Build.
    /// </summary>
    const float TextRise = 90, TextAboveMiddle = 170;

    protected override IReadOnlyList<Template> FrameTiles => MGUiManager.dialogTiles;

    /// <param name="res_path">The folder of the question.</param>
    public void Init(string res_path, float height) =>
        Build(res_path, height, TextAboveMiddle - height * 0.5f, height - TextRise);

    protected override ChoiceButton AddAnswer(int index, Vector2 offset, string labelSprite)
    {
        var tiles = MGUiManager.buttonTiles;
        var button = AddChoice(tiles[0], tiles[1], MGUiManager.buttonLabels[index], offset, PopupOrder.Button);
        // Base and mask are common sprites, while the lettered label depends on the language.
        button.Face.WithGameCommonSprite("UI_00_1_button_base1");
        button.Overlay.WithGameCommonSprite("UI_00_1_button_mask");
        button.Label.WithGameSprite(labelSprite);
        return button;
    }

    protected override void PlaySfx(eSfx effect) => MGSoundManager.instance.SfxPlay(effect);
}
