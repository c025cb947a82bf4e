using System.Globalization;

namespace Quillmere.Server;

/// <summary>What the shop sells. A page has room for six rows.</summary>
static class SaleList
{
    const int Keys = 0, Rubies = 1;
    const int BestSeller = 1, BestPrice = 2;
    const int Plus10 = 1, Plus20 = 2, Plus25 = 3, Plus35 = 4, Plus50 = 5;
    const int SpecialRarity = 4;

    /// <summary>Never take a pack out of this list, as a receipt for it may still come. Withdraw it in the settings.</summary>
    public static IReadOnlyList<SaleRow> Packs { get; } =
    [
        Pack(101, Keys, 3, dollars: 1, icon: 0),
        Pack(102, Keys, 10, dollars: 3, icon: 0, Plus10),
        Pack(103, Keys, 18, dollars: 5, icon: 1, Plus20, BestSeller),
        Pack(104, Keys, 38, dollars: 10, icon: 1, Plus25),
        Pack(105, Keys, 81, dollars: 20, icon: 2, Plus35),
        Pack(106, Keys, 135, dollars: 30, icon: 2, Plus50, BestPrice),
        Pack(201, Rubies, 10, dollars: 1, icon: 0),
        Pack(202, Rubies, 33, dollars: 3, icon: 1, Plus10),
        Pack(203, Rubies, 60, dollars: 5, icon: 2, Plus20, BestSeller),
        Pack(204, Rubies, 125, dollars: 10, icon: 3, Plus25),
        Pack(205, Rubies, 270, dollars: 20, icon: 4, Plus35),
        Pack(206, Rubies, 450, dollars: 30, icon: 4, Plus50, BestPrice),
    ];

    public static IReadOnlyList<SaleRow> Exchanges { get; } =
    [
        Exchange(301, Keys, 1, golds: 80),
        Exchange(302, Keys, 6, golds: 400, Plus20),
        Exchange(303, Keys, 15, golds: 800, Plus50),
        Exchange(304, Rubies, 2, golds: 100),
        Exchange(305, Rubies, 11, golds: 500, Plus10),
        Exchange(306, Rubies, 25, golds: 1000, Plus25),
    ];

    public static IEnumerable<SaleRow> PacksOnSale(ServerSettings settings) =>
        Packs.Where(pack => !settings.WithdrawnProducts.Contains(pack.product_id));

    /// <summary>The special cards of every title, at the prices of their card lists.</summary>
    public static IEnumerable<SaleRow> SpecialCards(TitleCatalogue titles) =>
        from title in titles.Ids
        from card in titles.Read<List<CardInfo>>(title, "cinfo") ?? []
        where card.Rare == SpecialRarity
        select new SaleRow(item_id: 0, SaleRow.CardPage, icon: title, num: card.Id, card.Cost);

    // The store's price is a cent less; the id carries it for the attribution service.
    static SaleRow Pack(int id, int item, int count, int dollars, int icon, int bonus = 0, int ribbon = 0) =>
        new(id, item == Keys ? SaleRow.KeyPage : SaleRow.RubyPage, icon, count, dollars)
        {
            item = item,
            banner = ribbon,
            discount = bonus,
            unit = "$",
            product_id = string.Create(CultureInfo.InvariantCulture, $"app.quillmere.{(item == Keys ? "keys" : "rubies")}{count}.usd{dollars - 1}.99"),
        };

    static SaleRow Exchange(int id, int item, int count, int golds, int bonus = 0) =>
        new(id, SaleRow.ExchangePage, icon: item, count, golds) { item = item, discount = bonus };
}
