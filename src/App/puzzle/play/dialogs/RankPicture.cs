namespace Quillmere.App.Puzzle;

/// <summary>The picture in the notice of a new rank: an arrow from the old difficulty's label to the new one's.</summary>
static class RankPicture
{
    const float LabelX = 140, LabelRise = 27, FormerAlpha = 0.55f;

    static readonly Template Scene = Tiles.Blank("RankPicture", SortingLayers.Dialog, PopupOrder.Button);
    static readonly Template Difficulty = Tiles.Blank("RankLabel", SortingLayers.Dialog, PopupOrder.Label);

    public static Template Of(eDifficulty rank, bool up) => Scene.With(picture =>
    {
        picture.WithGameCommonSprite(up ? "rank_up" : "rank_down");
        int step = up ? 1 : -1;
        AddLabel(picture, rank, step * LabelRise);
        AddLabel(picture, rank - step, -step * LabelRise).ColorTween().SetAlpha(FormerAlpha);
    });

    static Node AddLabel(Node picture, eDifficulty rank, float y) =>
        Difficulty.Clone(picture.Position.Offset(LabelX, y), picture).WithGameSprite(MGUiManager.level_label[(int)rank]);
}
