namespace Quillmere.App;

/// <summary>One row of the server's sale list.</summary>
public sealed class shopGoods
{
    public int item_id;

    /// <summary>The shop's tab: key packs, ruby packs, exchanges for golds, or the price of a special card.</summary>
    public int page;

    /// <summary>What an exchange gives: 0 is keys, any other value rubies.</summary>
    public int item;

    /// <summary>The pack's picture; for a card, its title.</summary>
    public int icon;

    /// <summary>The number of keys or rubies; for a card, its id.</summary>
    public int num;

    /// <summary>The ribbon and the bonus badge, counted from 1.</summary>
    public int banner, discount;

    public string unit = "";
    public int price;

    /// <summary>Empty for what is not sold through the store.</summary>
    public string product_id = "";

    /// <summary>Fills <paramref name="rows"/> with the sale list, asking until it has a row, five times at most.</summary>
    /// <param name="pause">The seconds to wait after each failure.</param>
    public static IEnumerator<Wait> Fetch(Component owner, List<shopGoods> rows, float pause)
    {
        const int Attempts = 5;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var requester = new HttpRequester();
            yield return Wait.Frame;
            var form = new Form().Add("uid", ParamManager.instance.GetLoginID()).Add("sk", owner.World.Now.Millisecond);
            yield return owner.Run(requester.RequestPost(AccessPath.GetConnectionPath() + "getshopitem.php", form));
            rows.AddRange(JsonHelper.ListOrEmpty<shopGoods>(requester.GetResult()));
            if (rows.Count > 0) yield break;
            yield return Wait.Seconds(pause);
        }
    }
}
