using System.Text.Json;

namespace Quillmere.Server;

/// <summary>The sale list, the receipts of packs, and the till of the test store, where nothing is charged.</summary>
sealed class ShopEndpoints : IEndpoints
{
    public string Tables => ReceiptSigner.Tables + """
        CREATE TABLE IF NOT EXISTS receipts (
            order_id TEXT PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            product TEXT NOT NULL,
            at INTEGER NOT NULL);
        """;

    public void Map(Routes routes)
    {
        routes.Post("getshopitem.php", ListGoods);
        routes.Post("setreceipt.php", Redeem);
        routes.Post("teststore.php", IssueReceipt);
    }

    static List<SaleRow> ListGoods(Call call) =>
        [.. SaleList.PacksOnSale(call.Settings), .. SaleList.Exchanges, .. SaleList.SpecialCards(call.Titles)];

    static object IssueReceipt(Call call)
    {
        string product = call.Form.Text("product");
        if (!SaleList.PacksOnSale(call.Settings).Any(pack => pack.product_id == product)) throw new RefusalException("Not on sale.");

        var order = new Order(Guid.NewGuid().ToString("N"), product, call.Account.Id);
        string json = JsonSerializer.Serialize(order, JsonSerializerOptions.Web);
        return new { json, signature = new ReceiptSigner(call.Db).Sign(json) };
    }

    /// <summary>Credits the account that paid, which after a device change need not be the one that asks.</summary>
    static object Redeem(Call call)
    {
        string receipt = call.Form.Text("receipt");
        if (!new ReceiptSigner(call.Db).Verifies(receipt, call.Form.Text("signature"))) throw new RefusalException("Forged receipt.");

        var order = JsonSerializer.Deserialize<Order>(receipt, JsonSerializerOptions.Web)!;
        var pack = SaleList.Packs.FirstOrDefault(row => row.product_id == order.ProductId)
            ?? throw new RefusalException("Unknown product.");
        var buyer = Account.Find(call.Db, call.Now, order.Payload) ?? throw new RefusalException("Unknown buyer.");
        int recorded = call.Db.Execute(
            "INSERT OR IGNORE INTO receipts VALUES ($1, $2, $3, $4)",
            order.OrderId, buyer.Id, order.ProductId, call.Now.ToUnixTimeSeconds());
        if (recorded == 1) buyer.Wallet.Change(pack.Gives, $"purchase {order.ProductId}");
        return BalanceReply.Of(call.Account.Wallet.Balances);
    }

    sealed record Order(string OrderId, string ProductId, string Payload);
}
