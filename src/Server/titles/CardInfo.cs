namespace Quillmere.Server;

/// <summary>A row of a title's card list. <c>By</c> is the currency of <c>Cost</c>: 0 golds, anything else rubies.</summary>
sealed record CardInfo(int Id, int Rare, int Cost, int By)
{
    /// <summary>What buying the card does to the balances.</summary>
    public Balances Price => By == 0 ? new Balances(Golds: -Cost) : new Balances(Rubies: -Cost);
}
