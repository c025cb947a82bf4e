namespace Quillmere.App;

/// <summary>Where home goes next. The first three are also the numbers of the shop's tabs.</summary>
public enum Destination
{
    None = -1,
    KeyShop,
    RubyShop,
    GoldShop,
    Collection,
    MiniGame,
    HomeAgain = 6,
    Start,
    Story,
}
