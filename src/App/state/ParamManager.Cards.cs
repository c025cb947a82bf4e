namespace Quillmere.App;

// The cards that the player owns, and the titles whose cards the shop features. All take title ids.
public sealed partial class ParamManager
{
    const int NoTitle = -1;

    readonly List<int> m_normalTitle = [];
    readonly List<int> m_rareTitle = [];

    colleBookmark[] Marks => m_param.m_collection ?? [];

    /// <summary>The card's mark; null when the player does not own it.</summary>
    public colleBookmark? GetCollectionFlag(int title, int cardid) => MarksOf(title, cardid).FirstOrDefault();

    /// <summary>Marks a card as owned and new; false when it has a mark. The caller saves.</summary>
    public bool AddCollectionNewFlag(int title, int cardid)
    {
        if (GetCollectionFlag(title, cardid) is not null) return false;
        m_param.m_collection = [.. Marks, new colleBookmark { m_title = title, m_cardId = cardid, m_new = true }];
        return true;
    }

    public void OffCollectionNewFlag(int title, int cardid)
    {
        foreach (var mark in MarksOf(title, cardid)) mark.m_new = false;
    }

    /// <summary>Marks every card that the server lists, and saves. No mark is ever taken away here.</summary>
    public IEnumerator<Wait> DownloadCollection()
    {
        yield return Wait.Frame;
        yield return Run(Ask(Standard("getcardlist.php"), "getcardlist:", reply =>
        {
            var rows = JsonHelper.ListOrEmpty<collectionList>(reply);
            foreach (var row in rows) AddCollectionNewFlag(row.title, row.card);
            Save();
            LogController.Log($"Collection received:{rows.Count}/{Marks.Length}");
        }));
    }

    public void EntrySale_Normal(int title_id)
    {
        if (!IsSale_Normal(title_id)) m_normalTitle.Add(title_id);
    }

    public void EntrySale_Rare(int title_id)
    {
        if (!IsSale_Rare(title_id)) m_rareTitle.Add(title_id);
    }

    public bool IsSale_Normal(int title_id) => m_normalTitle.Contains(title_id);

    public bool IsSale_Rare(int title_id) => m_rareTitle.Contains(title_id);

    /// <summary>The title whose normal cards are on sale this hour; -1 when there is none.</summary>
    public int GetShopItem_Normal() => Featured(m_normalTitle, m_param.m_shopNormalIndex);

    /// <summary>The title whose rare cards are on sale today; -1 when there is none.</summary>
    public int GetShopItem_Rare() => Featured(m_rareTitle, m_param.m_shopRareIndex);

    public int nextTitle_Normal() => Advance(m_normalTitle, ref m_param.m_shopNormalIndex);

    public int nextTitle_Rare() => Advance(m_rareTitle, ref m_param.m_shopRareIndex);

    // The index is from an earlier run, whose pool may have been larger.
    static int Featured(List<int> pool, int index) => pool.Count == 0 ? NoTitle : pool[index % pool.Count];

    static int Advance(List<int> pool, ref int index)
    {
        if (pool.Count > 0) index = index < pool.Count - 1 ? index + 1 : 0;
        return Featured(pool, index);
    }

    IEnumerable<colleBookmark> MarksOf(int title, int card) =>
        Marks.Where(mark => mark.m_title == title && mark.m_cardId == card);

    // Only the hour and the day of the month are compared, never the whole date.
    void RotateShop()
    {
        var now = GameMainParameter.ShopTime(World.Now);
        bool newHour = now.Hour != m_param.m_shopNormalTime.Hour;
        bool newDay = now.Day != m_param.m_shopRareTime.Day;
        if (newHour)
        {
            int before = m_param.m_shopNormalIndex;
            nextTitle_Normal();
            m_param.m_shopNormalTime = now;
            LogController.Log($"Normal store changed, {before}→{m_param.m_shopNormalIndex}/{m_normalTitle.Count}");
        }

        if (newDay)
        {
            int before = m_param.m_shopRareIndex;
            nextTitle_Rare();
            m_param.m_shopRareTime = now;
            LogController.Log($"Rare store changed, {before}→{m_param.m_shopRareIndex}/{m_rareTitle.Count}");
        }

        if (newHour || newDay) Save();
    }
}
