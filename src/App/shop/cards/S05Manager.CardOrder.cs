namespace Quillmere.App;

public sealed partial class S05Manager
{
    /// <summary>The order in which cards are shown: the rarest first, and within a rarity by id.</summary>
    public static int compareCollection(cardsInformation a, cardsInformation b) =>
        a.rare == b.rare ? a.id - b.id : b.rare - a.rare;
}
