namespace Quillmere.App.Puzzle;

/// <summary>A picture that passes over the board. It has no frame, darkens nothing and takes no touches.</summary>
public abstract class Banner<TTask> : MiniGameDialog<TTask> where TTask : struct, Enum
{
    protected static readonly Template Picture = Tiles.Blank("Banner", SortingLayers.Dialog);
    protected static readonly Template Lettering = Tiles.Blank("BannerText", SortingLayers.Dialog, 2);

    public override bool IsSelecting => false;

    /// <summary>Makes a clone the root, in the dialog's holder.</summary>
    protected Node Hang(Template picture, Vector3 position) => SetRoot(picture.Clone(position, dialogHolder));

    /// <summary>Swings the banner sideways, to that far from the middle of the view.</summary>
    protected Wait SwingTo(float offset)
    {
        m_posanm.Ease(ePosition.X, ViewCenter.X + offset, Slide.Time, EASING_BACK, CALC_INOUT);
        return Wait.Until(m_posanm.IsStasis);
    }
}
