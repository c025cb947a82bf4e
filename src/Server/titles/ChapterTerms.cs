namespace Quillmere.Server;

/// <summary>What a chapter's script gives at its end, and the rubies that its premium choice costs; 0 stands for none.</summary>
sealed record ChapterTerms(int Route, int Chapter, int Keys = 0, int Rubies = 0, int Card = 0, int Premium = 0)
{
    public Balances Reward => new(Keys, Rubies);
}
