/*
 * Names the drawing layers and fixes their order.
 */
namespace Quillmere.App;

public static class SortingLayers
{
    public const string Background = "bg";
    public const string Back = "back";
    public const string Default = Drawable.DefaultLayer;
    public const string Center = "center";
    public const string Front = "front";
    public const string FrontEffects = "feff";
    public const string Ui = "UI";
    public const string Dialog = "dialog";
    public const string Top = "top";

    /// <summary>
    /// Position in this list gives the depth, so a new layer needs a place here too: feff lies over
    /// front but under UI.
    /// </summary>
    public static IReadOnlyList<string> BackToFront { get; } =
        [Background, Back, Default, Center, Front, FrontEffects, Ui, Dialog, Top];
}
