/*
 * Sends receipts and exchanges to the shop's endpoints and checks them against a new account's 10
 * keys, 20 rubies and 100 gold.
 */
using Quillmere.Server;

namespace Quillmere.Tests.ServerTests;

public class ShopTests : ServerFixture
{
    [Fact]
    public async Task A_receipt_is_credited_once_and_a_forged_one_never()
    {
        var issued = await Json(Post("teststore.php", "product=app.quillmere.keys3.usd0.99"));
        var (receipt, signature) = (issued.GetProperty("json").GetString()!, issued.GetProperty("signature").GetString()!);
        // The receipt is presented to a server started after it was issued, so its signature must
        // outlast a restart.
        await Restart();

        Assert.NotEqual("OK", await Present(receipt.Replace("keys3.usd0", "keys135.usd29"), signature));
        Assert.NotEqual("OK", await Present(receipt, ""));
        Assert.Equal(10, Balances.Keys);

        // Both requests run at once and both are told OK, yet the 3 keys are added once: 10 + 3 =
        // 13.
        Assert.All(await Task.WhenAll(Present(receipt, signature), Present(receipt, signature)), result => Assert.Equal("OK", result));
        Assert.Equal(13, Balances.Keys);
    }

    [Theory]
    [InlineData("key=1&ruby=0&gold=-79&item=301")]
    [InlineData("key=2&ruby=0&gold=-80&item=301")]
    [InlineData("key=1&ruby=5&gold=-80&item=301")]
    [InlineData("key=3&ruby=0&gold=-1&item=101")]
    public async Task An_exchange_on_other_terms_than_the_lists_is_refused(string fields)
    {
        Assert.NotEqual("OK", await Result(Post("consume.php", fields)));
        Assert.Equal(new Balances(10, 20, 100), Balances);
    }

    /// <summary>
    /// Unescaped, a plus sign in a form would be read as a space and spoil the signature.
    /// </summary>
    Task<string?> Present(string receipt, string signature) =>
        Result(Post("setreceipt.php", $"receipt={Uri.EscapeDataString(receipt)}&signature={Uri.EscapeDataString(signature)}"));
}
