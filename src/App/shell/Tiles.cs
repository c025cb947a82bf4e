namespace Quillmere.App;

/// <summary>The makings of the app's templates.</summary>
public static class Tiles
{
    /// <summary>A picture from the built-in resources; the node is named after it.</summary>
    public static Template BuiltIn(string path, string layer, int order = 0) =>
        Blank(Path.GetFileName(path), layer, order).With(node => node.Get<SpriteView>().Sprite = node.World.BuiltIn.Sprite(path));

    /// <summary>A picture whose owner gives it a sprite from a bundle after cloning.</summary>
    public static Template Blank(string name, string layer, int order = 0) =>
        new(name, node => node.Add(new SpriteView { SortingLayer = layer, SortingOrder = order }));

    /// <summary>The ten digits "prefix0" to "prefix9" of the built-in resources.</summary>
    public static Template[] Digits(string prefix, string layer, int order = 0) =>
        [.. Enumerable.Range(0, 10).Select(digit => BuiltIn($"{prefix}{digit}", layer, order))];

    /// <summary>A built-in picture that is lettered in each language, indexed by <see cref="eLang"/>.</summary>
    public static Template[] PerLanguage(string path, string layer, int order = 0) =>
        [.. LanguageTable.Codes.Select(code => BuiltIn($"{path}_{code}", layer, order))];

    /// <summary>This template with a collider that covers whichever sprite it shows, and a margin around it.</summary>
    public static Template Touchable(this Template tile, float margin = 0) =>
        tile.With(node => node.Add(new HitBox { Margin = new Vector2(margin) }));

    /// <summary>A canvas for texts, fields and scroll views.</summary>
    public static Template<Canvas> Canvas(string layer, int order = 0) =>
        new("TextCanvas", node => node.Add(new Canvas { SortingLayer = layer, SortingOrder = order }));

    /// <summary>A text box that hangs right and down from its anchored position. Words that would not fit shrink.</summary>
    public static Template Text { get; } = new("TextBox", node => AddLabel(node).BestFit = true);

    /// <summary>A vertical scroll view, centred on its node, whose content is an empty text.</summary>
    public static Template ScrollArea { get; } = new("ScrollView", node => node.Add<ScrollView>().Content = AddLabel(node));

    /// <summary>The node with the named sprite of the language's UI bundle.</summary>
    public static Node WithUiSprite(this Node node, string spriteName)
    {
        UIAssetManager.instance.ChangeSprite(node, spriteName);
        return node;
    }

    /// <summary>The node with the named sprite of the common UI bundle.</summary>
    public static Node WithCommonSprite(this Node node, string spriteName)
    {
        UIAssetManager.instance.ChangeCommonSprite(node, spriteName);
        return node;
    }

    /// <summary>The node with the named sprite of the mini-game's language bundle.</summary>
    public static Node WithGameSprite(this Node node, string spriteName)
    {
        MGAssetManager.instance.ChangeSprite(node, spriteName);
        return node;
    }

    /// <summary>The node with the named sprite of the mini-game's common bundle.</summary>
    public static Node WithGameCommonSprite(this Node node, string spriteName)
    {
        MGAssetManager.instance.ChangeCommonSprite(node, spriteName);
        return node;
    }

    static Label AddLabel(Node parent) =>
        new Node("Text", parent).Add(new Label { Pivot = new Vector2(0, 1), Font = Fonts.Of(eLang.EN) });
}
