namespace Quillmere.Platform;

/// <summary>
/// Gives the widgets below it their place in the drawing order and their object layer; among themselves they are
/// drawn in tree order. A canvas lies in the world like a sprite. Widgets without a canvas are not drawn.
/// </summary>
public sealed class Canvas : Drawable
{
    /// <summary>The camera through which touches reach the widgets; by default the main camera.</summary>
    public Camera? Camera { get; set; }

    public float ScaleFactor
    {
        get => Node.LocalScale.X;
        set => Node.LocalScale = new Vector3(value, value, 1);
    }

    internal Camera? TouchCamera => Camera.IsAlive() ? Camera : World.FindMainCamera();

    protected internal override Component CreateCopy() =>
        new Canvas { Camera = Camera, SortingLayer = SortingLayer, SortingOrder = SortingOrder };
}
