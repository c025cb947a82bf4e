/*
 * Lists an account's cards and books purchases of cards and items. The app sends the signed
 * balance change that it expects, and each handler compares this with the server's own price
 * before the wallet changes.
 */
using System.Globalization;

namespace Quillmere.Server;

/// <summary>The card collection, and exchanging currencies for cards and items.</summary>
sealed class ExchangeEndpoints : IEndpoints
{
    public void Map(Routes routes)
    {
        routes.Post("getcardlist.php", call =>
            call.Account.Cards.All.Select(owned => new { title = owned.Title, card = owned.Card }).ToList());
        routes.Booking("getcard.php", BuyCard);
        routes.Booking("consume.php", ExchangeItem);
    }

    static void BuyCard(Call call)
    {
        int title = call.Form.Number("tid");
        var card = call.Titles.Card(title, call.Form.Number("cid"));
        var offered = new Balances(Rubies: call.Form.Number("ruby"), Golds: call.Form.Number("gold"));
        // An offer of nothing is refused even if it equals the price.
        if (offered == default || offered != card.Price) throw new RefusalException("That is not the card's price.");

        // Only a newly added card is charged, so buying an owned one again costs nothing. If the
        // wallet then refuses, the exception also undoes the added card, as both share the
        // request's transaction.
        if (call.Account.Cards.Add(title, card.Id)) call.Account.Wallet.Change(offered, string.Create(CultureInfo.InvariantCulture, $"card {title}/{card.Id}"));
    }

    static void ExchangeItem(Call call)
    {
        var change = new Balances(call.Form.Number("key", min: 0), call.Form.Number("ruby"), call.Form.Number("gold", max: 0));
        int item = call.Form.Number("item");
        var row = SaleList.Exchanges.FirstOrDefault(exchange => exchange.item_id == item)
            ?? throw new RefusalException("Unknown item.");
        // The row's price is positive but the form's gold is a change: a price of 500 must arrive
        // as -500, with keys and rubies exactly as in Gives.
        if (change != row.Gives with { Golds = -row.price }) throw new RefusalException("That is not the item's price.");

        call.Account.Wallet.Change(change, string.Create(CultureInfo.InvariantCulture, $"item {item}"));
    }
}
