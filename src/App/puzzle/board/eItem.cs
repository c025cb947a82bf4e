namespace Quillmere.App.Puzzle;

/// <summary>What lies on a cell. As a goal, <see cref="ITEM_BLANK"/> counts opened panels. Levels store these codes.</summary>
public enum eItem
{
    ITEM_BLANK,
    ITEM_TYPE_1,
    ITEM_TYPE_2,
    ITEM_TYPE_3,
    ITEM_TYPE_4,
    ITEM_TYPE_5,
    ITEM_TYPE_6,
    ITEM_HLINE,
    ITEM_VLINE,
    ITEM_LETTER,
    ITEM_BOMB,
    ITEM_VANISH,
    ITEM_MAX,
}
