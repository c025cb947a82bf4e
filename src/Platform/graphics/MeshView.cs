namespace Quillmere.Platform;

/// <summary>Draws a mesh with a material of its own.</summary>
public sealed class MeshView : Drawable, IPaintable
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    void IPaintable.Paint(Painter painter)
    {
        if (Mesh is not null && Material?.Shader is not null) painter.Mesh(Mesh, Material);
    }
}
