namespace Quillmere.App;

/// <summary>The entries of <see cref="UiManager.buttonTiles"/>. A button's pressed face or flash overlay follows it.</summary>
public static class ButtonTile
{
    public const int Close = 0;
    public const int ClosePressed = 1;
    public const int ToggleOff = 2;
    public const int ToggleOn = 3;
    public const int Single = 4;
    public const int SinglePressed = 5;
    public const int Choice = 7;
    public const int ChoiceFlash = 8;
    public const int Wide = 9;
    public const int WideFlash = 10;
}
