namespace Quillmere.Driver;

// The collection and its card viewer.
public sealed partial class Player
{
    const float TileFadeTime = 0.5f, ListDrag = 300;

    /// <summary>The part of the screen in which a tile's middle can be tapped.</summary>
    static readonly Rect TileReach = new(20, 160, 680, 1100);

    /// <summary>The tiles that the chosen tab shows, row by row.</summary>
    public List<collectionItem> ShownTiles => [.. Get<S05Manager>().AllTiles.Where(tile => tile.IsVisible())];

    /// <summary>Gives the account cards of a title. After <see cref="Returning"/>, the login brings them to the app.</summary>
    public Player Owning(int title, params int[] cards)
    {
        WaitUntil(() => ParamManager.Exists, what: "the stored record");
        Server.WithAccount(State.GetLoginID(), account => Array.ForEach(cards, card => account.Cards.Add(title, card)));
        return this;
    }

    /// <summary>Goes from home to the collection.</summary>
    public Player OpenCollection() => ChooseFromMenu(eHomeMenu.COLLECTION).WaitForScene(Scenes.Collection);

    /// <summary>Taps a tab that is not the chosen one, and waits for its tiles.</summary>
    public Player FilterCards(S05Manager.eTab tab)
    {
        Tap($"UI_06_tab_{tab.ToString().ToLowerInvariant()}2").Wait(TileFadeTime);
        return this;
    }

    /// <summary>Drags the list and the card's row until its tile is in view, taps it, and waits for the full card.</summary>
    public Player ViewCard(int title, int card)
    {
        var thumb = ShownTiles.Single(tile => (tile.m_titleid, tile.m_cardid) == (title, card)).m_thumb;
        while (!TileReach.Contains(PlaceOf(thumb))) DragIntoView(thumb);
        Tap(thumb);
        WaitUntil(() => FindAll("FullCard") is [var shown] && shown.Get<SpriteView>().Tint.A == 1, what: "the full card");
        return this;
    }

    /// <summary>Calls up the viewer's back button and taps it.</summary>
    public Player CloseCard()
    {
        TapOutside().Tap("BackButton").WaitUntil(() => !S05Manager.instance.IsViewingCard);
        return this;
    }

    void DragIntoView(Node thumb)
    {
        var place = PlaceOf(thumb);
        var beyond = place - Vector2.Clamp(place, TileReach.Min, TileReach.Max);
        var from = beyond.Y != 0 ? TileReach.Center : TileReach.Center with { Y = place.Y };
        Drag(from, from - ListDrag * (beyond.Y != 0 ? new Vector2(0, Math.Sign(beyond.Y)) : new Vector2(Math.Sign(beyond.X), 0)));
        if (PlaceOf(thumb) == place) throw new InvalidOperationException($"The tile at {place} cannot be scrolled to.");
    }
}
