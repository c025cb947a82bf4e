namespace Quillmere.App;

/// <summary>A card that the account owns.</summary>
public sealed class collectionList
{
    public int title;
    public int card;
}
