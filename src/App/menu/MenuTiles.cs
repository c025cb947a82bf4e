namespace Quillmere.App;

/// <summary>Decoration that several of the menu's dialogs share.</summary>
static class MenuTiles
{
    /// <summary>A boat on the water at the foot of a frame that has no close button.</summary>
    public static readonly Template Boat = Tiles.BuiltIn("menu/boat", SortingLayers.Dialog, 1);

    public static Vector2 BoatOffset(float frameHeight) => new(0, 56 - frameHeight);
}
