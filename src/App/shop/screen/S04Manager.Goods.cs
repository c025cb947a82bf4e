/*
 * Turns the rows of m_salegoods into cells for the key, ruby and gold pages, then has the card
 * page built as well. S04Start runs LoadStoreInfo once the rows have been fetched. BuildPage lets
 * CreateCell make the picture and price, hangs count, badge, ribbon or currency icon from the
 * picture, and stores the cell in m_itemlist under its page. The cells stay hidden until CreateTab
 * fades in the current page. CheckSoldout runs after the build and again after each exchange that
 * the player has accepted.
 */
using System.Globalization;

namespace Quillmere.App;

// The cells of the pack and item pages, and what all cells share.
public sealed partial class S04Manager
{
    const int Columns = 3, item_x_offset = 120, item_width = 240, item_y_offset = 780, item_height = 320;
    const float count_width = 30, count_scale = 9f / 14, font_size = 32, SoldOutBrightness = 0.5f;

    static readonly Vector2 text_area = new(230, 40), text_offset = new(0, -110), bonus_offset = new(0, -70);
    static readonly Vector2 CountEnd = new(124, -30), RibbonOffset = new(0, 97), CurrencyOffset = new(-55, -110);

    static readonly string[] goods_key_names = ["UI_03_3_popup_key1", "UI_03_3_popup_key2", "UI_03_3_popup_key3"];
    static readonly string[] goods_ruby_names = [.. Enumerable.Range(1, 5).Select(size => $"UI_03_4_popup_ruby{size}")];
    static readonly string[] goods_item_names = ["UI_03_5_popup_itemexch1", "UI_03_5_popup_itemexch2"];
    static readonly string[] item_banner_name = ["UI_03_3_popup_bestseller", "UI_03_3_popup_bestprice"];
    static readonly string[] bonus_name =
        ["UI_03_bonus10per", "UI_03_bonus20per", "UI_03_bonus25per", "UI_03_bonus35per", "UI_03_bonus50per"];

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A row without a product id shows its own unit and price. Any other takes the store's price
    /// text, which is empty while the store is not initialised or does not list the product.
    /// </summary>
    static string PackPrice(shopGoods row) =>
        row.product_id == "" ? row.unit + Number(row.price) : PurchaseManager.instance.GetPriceTag(row.product_id);

    /// <summary>
    /// The rank counts from 0, filling each row of three before the next. With item_y_offset as the
    /// first row, rank 4 is column 1 of row 1: x = 120 + 240 = 360, y = 780 + 320 = 1100.
    /// </summary>
    static Vector3 CellPoint(int rank, int firstRowY) =>
        CameraControll.At(item_x_offset + item_width * (rank % Columns), firstRowY + item_height * (rank / Columns));

    static Node AddPart(shopItem cell, Template part, Vector2 offset) =>
        part.Clone(cell.Root.Position.Offset(offset), cell.m_item);

    static void AddPlate(shopItem cell, string[] sprites, int number, Vector2 offset) =>
        CreatePlate(cell.Root.Position.Offset(offset), sprites, number)?.SetParent(cell.m_item);

    /// <summary>The lettered plate of that number, counted from 1; null for a number that has none.</summary>
    static Node? CreatePlate(Vector3 point, string[] sprites, int number) =>
        number > 0 && number <= sprites.Length ? ShopParts.Plate.Clone(point).WithUiSprite(sprites[number - 1]) : null;

    /// <summary>A pack's ribbon, counted from 1; null for a number that has none.</summary>
    static Node? CreateBanner(Vector3 basepos, int type) => CreatePlate(basepos.Offset(RibbonOffset), item_banner_name, type);

    /// <summary>
    /// The right end stays at CountEnd while the start moves left by count_width for each unit of
    /// GetKeta: a result of 3 puts the start at 124 - 90 = 34.
    /// </summary>
    static void AddCount(shopItem cell, int amount)
    {
        var count = new strValue();
        count.SetValue(amount, -1);
        var start = cell.Root.Position.Offset(CountEnd).Offset(-count_width * count.GetKeta(), 0);
        count.Draw(ShopParts.Digits, start, count_width, cell.m_item);
        foreach (var digit in count.GetSprites()) digit.m_rObj.LocalScale = new(count_scale, count_scale, 1);
    }

    /// <summary>
    /// CheckSoldout compares this cost with the balance of the same currency, and s04Task_1 charges
    /// it, so the icon and m_by must both follow inRubies.
    /// </summary>
    static void AddCost(shopItem cell, int cost, bool inRubies)
    {
        (cell.m_value, cell.m_by) = (cost, inRubies ? 1 : 0);
        AddPart(cell, inRubies ? ShopParts.RubyIcon : ShopParts.GoldIcon, CurrencyOffset);
    }

    /// <summary>Builds every cell, invisible until its page is shown.</summary>
    IEnumerator<Wait> LoadStoreInfo()
    {
        BuildPage(eTab.KEY, goods_key_names);
        BuildPage(eTab.RUBY, goods_ruby_names);
        BuildPage(eTab.GOLD, goods_item_names);
        yield return Wait.Frame;
        yield return Run(BuildCardPage());
        // Has to follow the card page too, because it goes through the card cells as well as the
        // gold ones.
        CheckSoldout();
    }

    void BuildPage(eTab page, string[] pictures)
    {
        var cells = m_itemlist[(int)page];
        // Index comes before Where, so index is the row's place in the whole list, which purchases
        // and exchanges use to find the row again. The place on the page is cells.Count instead: a
        // page's first row may have index 7 but gets rank 0. Sorting or trimming m_salegoods after
        // this would break the link.
        foreach (var (index, row) in m_salegoods.Index().Where(entry => entry.Item.page == (int)page))
        {
            string price = SellsPacks(page) ? PackPrice(row) : Number(row.price);
            // Icons count from 0 here, unlike the badge and ribbon numbers. One outside the list
            // gives null, and CreateCell then leaves the template's own picture.
            var cell = CreateCell(CellPoint(cells.Count, item_y_offset), pictures.ElementAtOrDefault(row.icon), price);
            (cell.m_index, cell.m_item_id) = (index, row.item_id);
            AddCount(cell, row.num);
            AddPlate(cell, bonus_name, row.discount, bonus_offset);
            if (SellsPacks(page)) CreateBanner(cell.Root.Position, row.banner)?.SetParent(cell.m_item);
            else AddCost(cell, row.price, inRubies: false);

            FadeItem(cell, 0, 0);
            cells.Add(cell);
        }
    }

    /// <summary>
    /// The caller fills in the row, ids and cost; until then the cell has NoRow and a cost of 0.
    /// </summary>
    shopItem CreateCell(Vector3 point, string? picture, string price)
    {
        var root = new Node("Cell", uiHolder) { Position = point };
        var item = ShopParts.Goods.Clone(point, root);
        if (picture is not null) item.WithCommonSprite(picture);

        var canvas = Tiles.Canvas(SortingLayers.Center, 1).Clone(point.Offset(text_offset), root).Node;
        TextStyle.Centred(text_area, font_size, price_col).ApplyTo(UiManager.textCanvas[0].Clone(canvas.Position, canvas), price);
        // m_text is this canvas and not the label cloned into it, so later fades and tints of the
        // price are applied here.
        canvas.ColorTween().SetColor(price_col);
        return new shopItem { Root = root, m_item = item, m_text = canvas };
    }

    /// <summary>Darkens the exchanges that the balances do not cover. It never brightens one again.</summary>
    void CheckSoldout()
    {
        // Key and ruby packs are left out, as they are paid for through the store and not from a
        // balance.
        foreach (var cell in m_itemlist[(int)eTab.GOLD].Concat(m_itemlist[(int)eTab.CARD]))
        {
            // A cost equal to the balance is still covered: with 300 golds, 300 stays bright and
            // 301 goes dark. Skipping cells already marked keeps a second pass from multiplying
            // the brightness again, from 0.5 to 0.25.
            if (cell.m_soldout || cell.m_value <= (cell.m_by != 0 ? State.GetRuby() : State.GetGold())) continue;
            cell.m_soldout = true;
            DarkItem(cell, SoldOutBrightness);
        }
    }
}
