namespace Quillmere.Server;

/// <summary>Amounts of the three currencies: what an account holds, or a signed change of that.</summary>
public readonly record struct Balances(int Keys = 0, int Rubies = 0, int Golds = 0);
