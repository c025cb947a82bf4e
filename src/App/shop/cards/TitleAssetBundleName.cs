namespace Quillmere.App;

/// <summary>The names of a card's pictures in its title's bundle.</summary>
public static class TitleAssetBundleName
{
    public static string getCardName(string title, int card_id) => FormattableString.Invariant($"{title}_c{card_id,2:00}");

    public static string getThumbName(string title, int card_id) => FormattableString.Invariant($"{title}_t{card_id,2:00}");

    public static string getShopName(string title, int card_id) => FormattableString.Invariant($"{title}_s{card_id,2:00}");
}
