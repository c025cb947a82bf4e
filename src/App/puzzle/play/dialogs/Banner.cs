namespace Quillmere.App.Puzzle;

/// <summary>A picture that passes over the board. It has no frame, darkens nothing and takes no touches.</summary>
public abstract class Banner<TTask> : MiniGameDialog<TTask> where TTask : struct, Enum
{
    protected static readonly Template Picture = Tiles.Blank("Banner", SortingLayers.Dialog);
    protected static readonly Template Lettering = Tiles.Blank("BannerText", SortingLayers.Dialog, 2);

    public override bool IsSelecting => false;
}
