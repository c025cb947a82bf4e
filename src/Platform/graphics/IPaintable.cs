namespace Quillmere.Platform;

/// <summary>A component that puts triangles into the draw list.</summary>
internal interface IPaintable
{
    void Paint(Painter painter);
}
