/*
 * Holds the templates from which S05Manager clones the collection's list, rows, tiles, tabs and
 * full-screen card. Each one fixes its sorting layer and its order there, so what covers what is
 * decided here and not where the clones are made. Blank templates carry no picture; the code that
 * clones them supplies a sprite.
 */
using static Quillmere.App.SortingLayers;

namespace Quillmere.App;

/// <summary>The templates of the collection.</summary>
public static class CollectionParts
{
    /// <summary>
    /// The index in numParts just after the digits 0 to 9, so a digit's value is its own index.
    /// </summary>
    public const int Slash = 10;

    const int OverHeader = 4, CardOrder = 100;
    const float TabWidth = 142, TabDrop = 28;

    /// <summary>A counter's digits, then its slash.</summary>
    public static readonly Template[] numParts =
        [.. Tiles.Digits("collection/digit_", Center), Tiles.BuiltIn("collection/slash", Center)];

    /// <summary>Two for each tab. All are cloned at the middle of the bar, and step aside to their own place.</summary>
    public static readonly Template[] tabParts =
        [.. Enumerable.Range(0, 2 * (int)S05Manager.eTab.MAX).Select(look => Tab(look / 2))];

    public static Template Background { get; } = Tiles.Blank("Background", SortingLayers.Background);

    public static Template Caption { get; } = Tiles.Blank("Caption", Ui, OverHeader);

    public static Template CloseButton { get; } = Tiles.BuiltIn("shell/close", Ui, OverHeader).Touchable();

    public static Template<Canvas> ListCanvas { get; } = Tiles.Canvas(Center, -1);

    public static Template<Canvas> RowCanvas { get; } = Tiles.Canvas(Center);

    public static Template Heading { get; } = Tiles.Blank("Heading", Center);

    public static Template Separator { get; } = Tiles.BuiltIn("collection/shelf", Center, -1);

    public static Template EmptyPlace { get; } = Tiles.BuiltIn("collection/empty_place", Center);

    /// <summary>
    /// A tile stacks by order: thumbnail 1, frame 2, then rank label and new mark 3. The marks
    /// would vanish behind the picture if these were levelled or swapped.
    /// </summary>
    public static Template Thumbnail { get; } = Tiles.Blank("Thumbnail", Center, 1).Touchable();

    public static Template Frame { get; } = Tiles.Blank("Frame", Center, 2);

    public static Template RankLabel { get; } = Tiles.Blank("RankLabel", Center, 3);

    public static Template NewMark { get; } = Tiles.Blank("NewMark", Center, 3);

    /// <summary>The list stays still while the card covers it.</summary>
    public static Template FullCard { get; } =
        Tiles.Blank("FullCard", Top, CardOrder).With(card => card.Add(new PointerShield { SortingLayer = Top }));

    /// <summary>
    /// One above the card, which would otherwise hide it in the same layer.
    /// </summary>
    public static Template BackButton { get; } = Tiles.Blank("BackButton", Top, CardOrder + 1).Touchable();

    /// <summary>
    /// Places are counted from NORMAL, the middle tab: ALL (0) lies 2 * 142 = 284 to the left,
    /// SPECIAL (4) 284 to the right.
    /// </summary>
    static Template Tab(int index) => Tiles.Blank("Tab", Ui, OverHeader).Touchable()
        .With(tab => tab.Position = tab.Position.Offset((index - (int)S05Manager.eTab.NORMAL) * TabWidth, -TabDrop));
}
