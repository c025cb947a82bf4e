namespace Quillmere.App;

/// <summary>Reads the texts and lettering of a loaded title bundle. Each gives null when it is missing or does not decode.</summary>
public static class TitleBundle
{
    public static titleRead? ReadInfo(this AssetBundleManager title) => JsonHelper.RecordOrNull<titleRead>(title.Text("info"));

    /// <summary>The cards in the list's own order, less any of a rarity that the app has no place for.</summary>
    public static List<cardsInformation>? ReadCards(this AssetBundleManager title) =>
        title.List<cardsInformation>("cinfo")?.FindAll(card => (eRarity)card.rare is > eRarity.ALL and < eRarity.MAX);

    /// <summary>One entry for each language. One that the list lacks cannot be read, and borrows another's words.</summary>
    public static List<titleStrings>? ReadStrings(this AssetBundleManager title)
    {
        if (title.List<titleStrings>("title") is not [var first, ..] languages) return null;

        var spare = languages.ElementAtOrDefault((int)eLang.EN) ?? first;
        while (languages.Count < LanguageTable.Count)
        {
            languages.Add(new titleStrings { title = spare.title, title2 = spare.title2, summary = spare.summary });
        }

        return languages;
    }

    public static string? ReadCredit(this AssetBundleManager title) => title.Text("credit");

    /// <summary>Whether the bundle has arrived with all its texts, and is the title that its name says.</summary>
    public static bool IsWhole(this AssetBundleManager title, string name) =>
        titleRead.IdOf(name) > 0
        && title.ReadInfo()?.m_title == name
        && title.ReadCards() is not null
        && title.ReadStrings() is not null
        && title.ReadCredit() is not null;

    /// <summary>The title's name in the player's language, drawn to lie over one of its pictures; null when there is none.</summary>
    public static Sprite? GetLettering(this AssetBundleManager title, string picture) =>
        title.GetSprite(picture + VariantExtention.getName((int)ParamManager.instance.GetLangID()));

    /// <summary>Shows one of the title's pictures on a fresh node, with its lettering over it.</summary>
    public static void ChangeLetteredSprite(this AssetBundleManager title, Node target, string picture)
    {
        title.ChangeSprite(target, picture);
        var view = target.Get<SpriteView>();
        var lettering = Tiles.Blank("Lettering", view.SortingLayer, view.SortingOrder).Clone(target.Position, target);
        lettering.Get<SpriteView>().Sprite = title.GetLettering(picture);
    }

    static string? Text(this AssetBundleManager title, string asset) => title.GetAssetBundle()?.FindText(asset);

    static List<T>? List<T>(this AssetBundleManager title, string asset) =>
        title.Text(asset) is { } text ? JsonHelper.ListOrNull<T>(text) : null;
}
