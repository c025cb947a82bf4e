namespace Quillmere.Platform;

/// <summary>Something with a place in the one sort of all that is drawn: sorting layer, then order, then depth.</summary>
public abstract class Drawable : Component
{
    public const string DefaultLayer = "Default";

    int layerIndex;

    protected Drawable() => SortingLayer = DefaultLayer;

    public string SortingLayer
    {
        get => World.App.SortingLayers[layerIndex];
        set => layerIndex = World.SortingLayerIndex(value);
    }

    public int SortingOrder { get; set; }

    internal SortKey SortKey => new(layerIndex, SortingOrder, Node.Position.Z);
}
