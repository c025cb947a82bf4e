namespace Quillmere.App;

/// <summary>What the settings button and the name panel share.</summary>
static class StoryControls
{
    /// <summary>The engine's pictures come top row first, which a widget shows upside down unless it is mirrored.</summary>
    public static readonly Vector3 Mirrored = new(1, -1, 1);

    public const int OkEffect = 0;
    public const int CursorEffect = 3;

    public static Node Child(this Node parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Name}' has no child '{name}'.");

    /// <summary>Shows one of the engine's textures at a size; nothing, if it does not exist.</summary>
    public static Picture ShowTexture(this Node node, int texture, int width, int height)
    {
        var picture = node.Get<Picture>();
        (picture.Sprite, picture.Size) = (zarn_TextureManager.Required.GetSprite(texture), new Vector2(width, height));
        return picture;
    }
}
