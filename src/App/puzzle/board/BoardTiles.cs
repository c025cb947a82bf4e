namespace Quillmere.App.Puzzle;

/// <summary>The templates of what stands on the board.</summary>
public static class BoardTiles
{
    const string CellPictures = "puzzle/board/";

    /// <summary>By <see cref="ePanel"/>. A covered cell has a plain floor.</summary>
    public static Template[] Panels { get; } =
    [
        new("panel_none", _ => { }),
        Panel("plain"),
        Panel("lit"),
        .. Enum.GetValues<eMask>().Select(_ => Panel("plain")),
    ];

    /// <summary>The six colours, then the specials in the order of <see cref="eItem"/>.</summary>
    public static Template<Item>[] Pieces { get; } =
    [
        .. Enumerable.Range(1, strLevel.MostColours).Select(colour => Piece($"piece_{colour}", colour)),
        Piece("special_hline", (int)eItem.ITEM_HLINE),
        Piece("special_vline", (int)eItem.ITEM_VLINE),
        Piece("special_letter", (int)eItem.ITEM_LETTER),
        Piece("special_bomb", (int)eItem.ITEM_BOMB),
        Piece("special_vanish", (int)eItem.ITEM_VANISH),
    ];

    /// <summary>By <see cref="eMask"/>.</summary>
    public static Template[] Covers { get; } = [Cover("ice"), Cover("thick-ice"), Cover("chains"), Cover("bars")];

    /// <summary>The three strips and the two corners of a frame. A strip hides an outer corner that it meets.</summary>
    public static Template[] Edges(string tone)
    {
        Template Edge(string part, int order) => Tiles.BuiltIn($"puzzle/edge/{tone}_{part}", SortingLayers.Default, order);
        return [Edge("strip", 2), Edge("strip_short", 2), Edge("strip_shortest", 2), Edge("inner", 2), Edge("outer", 1)];
    }

    static Template Panel(string look) => Tiles.BuiltIn($"{CellPictures}panel_{look}", SortingLayers.Default);

    static Template Cover(string look) => Tiles.BuiltIn($"{CellPictures}cover_{look}", SortingLayers.Front);

    static Template<Item> Piece(string picture, int id) => new(picture, node =>
    {
        bool special = BoardManager.IsItemGimmick((eItem)id);
        node.Tag = special ? Item.GimmickTag : Item.ItemTag;
        node.Add(new SpriteView
        {
            Sprite = node.World.BuiltIn.Sprite(CellPictures + picture),
            SortingLayer = SortingLayers.Center,
            SortingOrder = special ? 1 : 0,
        });
        node.Add<Body2D>();
        node.Add(new Item { m_id = id });
    });
}
