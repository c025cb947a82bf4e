namespace Quillmere.App;

/// <summary>Asks a question on the app's screens.</summary>
public class Popup_YesNo : QuestionPopup
{
    const float TextRise = 240;

    /// <param name="res_path">The folder of the question.</param>
    /// <param name="ofs">Where the question begins, measured from the frame's top.</param>
    public void Init(string res_path, float height, float ofs) => Build(res_path, height, ofs, height - TextRise);

    protected override ChoiceButton AddAnswer(int index, Vector2 offset, string labelSprite)
    {
        var (face, flash) = (UiManager.buttonTiles[ButtonTile.Choice], UiManager.buttonTiles[ButtonTile.ChoiceFlash]);
        var button = AddChoice(face, flash, UiManager.buttonLabels[index], offset, PopupOrder.Button);
        button.Label.WithUiSprite(labelSprite);
        return button;
    }
}
