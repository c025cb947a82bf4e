namespace Quillmere.App;

/// <summary>The sorting orders of a popup that rises from the bottom, over any side dialog.</summary>
public static class PopupOrder
{
    public const int Mask = 78;
    public const int Frame = 79;
    public const int Button = 80;
    public const int Label = 81;
    public const int Flash = 82;
}
