namespace Quillmere.App;

/// <summary>The parts that several of the menu's dialogs share.</summary>
static class MenuTiles
{
    /// <summary>A boat on the water at the foot of a frame.</summary>
    public static readonly Template Boat = Tiles.BuiltIn("menu/boat", SortingLayers.Dialog, 1);

    /// <summary>The close button with a tick, where it confirms what was entered and a cross would be read as cancelling.</summary>
    public static readonly (Template, Template) Done =
        (Refaced(ButtonTile.Close, "menu/done"), Refaced(ButtonTile.ClosePressed, "menu/done_pressed"));

    public static Vector2 BoatOffset(float frameHeight) => new(0, 56 - frameHeight);

    static Template Refaced(int buttonTile, string path) =>
        UiManager.buttonTiles[buttonTile].With(node => node.Get<SpriteView>().Sprite = node.World.BuiltIn.Sprite(path));
}
