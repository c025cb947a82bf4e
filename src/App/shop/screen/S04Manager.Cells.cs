/*
 * Fades, darkens, reorders, copies and destroys a cell by handling its picture node and its price
 * node in turn, since neither hangs from the other. Only ReleaseItem works on the Root that holds
 * both. DuplicateItem makes the copy that s04Task_1 flies, fades out and releases.
 */
namespace Quillmere.App;

// What is done to a cell as a whole. Its other pictures hang from the main one, and go along with it.
public sealed partial class S04Manager
{
    static void FadeItem(shopItem it, float alpha, float time)
    {
        FadeItemSub(it.m_item, alpha, time);
        FadeItemSub(it.m_text, alpha, time);
    }

    static void FadeItemSub(Node obj, float alpha, float time)
    {
        // CreateTab passes a time to get a gradual fade; BuildPage passes 0, which hides a new
        // cell at once.
        if (time <= 0) obj.ColorTween().SetAlpha(alpha);
        else obj.ColorTween().Ease(eColor.A, alpha, time);
    }

    static void DarkItem(shopItem it, float bright)
    {
        DarkItemSub(it.m_item, bright);
        DarkItemSub(it.m_text, bright);
    }

    static void DarkItemSub(Node obj, float bright) => obj.ColorTween().MultiplyBright(bright);

    static void PriorityItem(shopItem it, string layer, int pri)
    {
        PriorityItemSub(it.m_item, layer, pri);
        PriorityItemSub(it.m_text, layer, pri + 1);
    }

    static void PriorityItemSub(Node obj, string layer, int pri) => obj.OnLayer(layer, pri);

    static void ReleaseItem(shopItem it) => it.Root.Destroy();

    shopItem DuplicateItem(shopItem it)
    {
        var root = DuplicateObject.Clone(it.Root)!.SetParent(uiHolder);
        // The row index, ids and currency keep their defaults, so the exchange must read them from
        // the original cell.
        var copy = new shopItem
        {
            Root = root,
            m_item = root.FindChild(it.m_item.Name)!,
            m_text = root.FindChild(it.m_text.Name)!,
            m_value = it.m_value,
            m_soldout = it.m_soldout,
        };
        copy.m_text.ColorTween().SetColor(price_col);
        return copy;
    }
}
