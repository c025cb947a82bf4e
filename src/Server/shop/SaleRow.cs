using System.Text.Json.Serialization;

namespace Quillmere.Server;

/// <summary>One row of the sale list, with the member names that the app reads.</summary>
sealed record SaleRow(int item_id, int page, int icon, int num, int price)
{
    public const int KeyPage = 0, RubyPage = 1, ExchangePage = 2, CardPage = 3;

    /// <summary>What the row gives: 0 keys, 1 rubies.</summary>
    public int item { get; init; }

    public int banner { get; init; }
    public int discount { get; init; }
    public string unit { get; init; } = "";
    public string product_id { get; init; } = "";

    [JsonIgnore]
    public Balances Gives => item == 0 ? new Balances(Keys: num) : new Balances(Rubies: num);
}
