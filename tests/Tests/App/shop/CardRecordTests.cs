/*
 * Checks how a card's number is written into its bundle name and how the collection comparison
 * orders cards; neither test needs a player.
 */
using Quillmere.App;

namespace Quillmere.Tests.ShopTests;

public class CardRecordTests
{
    [Theory]
    [InlineData(7, "t01_c07")]
    [InlineData(123, "t01_c123")]
    public void A_cards_number_has_at_least_two_digits(int card, string name) =>
        Assert.Equal(name, TitleAssetBundleName.getCardName("t01", card));

    [Fact]
    public void Cards_are_ordered_by_falling_rarity_and_then_by_number()
    {
        List<cardsInformation> cards =
            [new() { rare = 1, id = 3 }, new() { rare = 4, id = 9 }, new() { rare = 2, id = 1 }, new() { rare = 4, id = 2 }];

        cards.Sort(S05Manager.compareCollection);

        // Both cards of rarity 4 lead, 2 before 9 by number, then rarity 2 and rarity 1.
        Assert.Equal([2, 9, 1, 3], cards.Select(card => card.id));
    }
}
