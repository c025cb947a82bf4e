/*
 * Hands the platform one definition, built once from the app's own tables: scenes, sorting layers,
 * fonts and design size.
 */
namespace Quillmere.App;

/// <summary>The app as the platform sees it.</summary>
public static class QuillmereApp
{
    public const string Name = "Quillmere";

    public static AppDefinition Definition { get; } = new()
    {
        Scenes = Scenes.Recipes,
        SortingLayers = SortingLayers.BackToFront,
        Fonts = Fonts.ByPath,
        ScreenSize = (CameraControll.DesignWidth, CameraControll.DesignHeight),
    };
}
