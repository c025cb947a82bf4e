namespace Quillmere.Platform;

/// <summary>Triangles over shared vertices. The arrays may be rewritten in place.</summary>
public sealed class Mesh(int vertexCount, int[] indices)
{
    public Vector3[] Positions { get; } = new Vector3[vertexCount];
    public Color[] Colors { get; } = new Color[vertexCount];
    public Vector2[] Uvs { get; } = new Vector2[vertexCount];
    public int[] Indices { get; } = indices;

    /// <summary>A white quad that shows a sprite as a <see cref="SpriteView"/> would.</summary>
    public static Mesh Of(Sprite sprite)
    {
        var mesh = new Mesh(4, [0, 1, 2, 2, 1, 3]);
        var area = sprite.Bounds.Portion(sprite.Painted);
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2, i / 2);
            mesh.Positions[i] = new Vector3(area.Min + corner * area.Size, 0);
            mesh.Uvs[i] = sprite.Uv.Min + corner * sprite.Uv.Size;
            mesh.Colors[i] = Color.White;
        }

        return mesh;
    }
}
