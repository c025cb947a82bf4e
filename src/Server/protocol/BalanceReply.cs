namespace Quillmere.Server;

/// <summary>The answer of every endpoint that reports or changes balances.</summary>
static class BalanceReply
{
    public static object Of(Balances now) => new { result = "OK", keys = now.Keys, rubies = now.Rubies, golds = now.Golds };
}
