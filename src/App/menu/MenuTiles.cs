namespace Quillmere.App;

/// <summary>Decoration that several of the menu's dialogs share.</summary>
static class MenuTiles
{
    /// <summary>Reeds and water along the foot of a frame that has no close button.</summary>
    public static readonly Template Shore = Tiles.BuiltIn("menu/shore", SortingLayers.Dialog, 1);

    public static Vector2 ShoreOffset(float frameHeight) => new(0, 56 - frameHeight);
}
