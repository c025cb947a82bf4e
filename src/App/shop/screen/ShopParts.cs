using static Quillmere.App.SortingLayers;

namespace Quillmere.App;

/// <summary>The templates of the shop.</summary>
public static class ShopParts
{
    const int OverHeader = 4;

    public static Template Background { get; } = Tiles.BuiltIn("shop/background", SortingLayers.Background);

    public static Template CloseButton { get; } = Tiles.BuiltIn("shop/close", Ui, OverHeader).Touchable();

    public static Template Banner { get; } = Tiles.Blank("PageBanner", Front).Touchable();

    /// <summary>All four are cloned at one point; each picture lies off its pivot, at its own place in the row.</summary>
    public static Template Tab { get; } = Tiles.Blank("Tab", Front, 2).Touchable();

    /// <summary>It has a picture of its own, for a row whose icon the app does not know.</summary>
    public static Template Goods { get; } = Tiles.BuiltIn("shop/goods", Center).Touchable();

    public static Template CardPicture { get; } = Tiles.Blank("CardPicture", Center, 1);

    /// <summary>A ribbon, a bonus badge, or a card's rarity or name.</summary>
    public static Template Plate { get; } = Tiles.Blank("Plate", Center, 2);

    public static Template RubyIcon { get; } = Tiles.BuiltIn("shell/icon_ruby", Center, 1);

    public static Template GoldIcon { get; } = Tiles.BuiltIn("shell/icon_gold", Center, 1);

    public static Template[] Digits { get; } = Tiles.Digits("shop/count_digit_", Center, 1);
}
