/*
 * Turns painted items into world-space triangles and groups them in batches. BeginFrame sets the
 * list, BeginPass the camera's view, and BeginItem the matrix and visible area that the drawing
 * methods then use, so they must be called in that order. Each drawing method first has Extend
 * count its vertices into a batch and then adds exactly that many.
 */
using System.Runtime.InteropServices;

namespace Quillmere.Platform;

/// <summary>Writes one item after another into a draw list, dropping the invisible and batching the alike.</summary>
internal sealed class Painter
{
    readonly GlyphAtlas glyphs = new();
    DrawList list = null!;
    int firstBatchOfPass;
    Rect view;
    Rect visible;
    Matrix3x2 matrix;

    public void BeginFrame(DrawList target)
    {
        list = target;
        glyphs.BeginFrame(target.PixelDensity);
    }

    public void BeginPass(Rect cameraView) => (view, firstBatchOfPass) = (cameraView, list.Batches.Count);

    /// <returns>Whether anything of the item can be seen.</returns>
    public bool BeginItem(Matrix3x2 toWorld, Rect clip)
    {
        (matrix, visible) = (toWorld, view.Intersect(clip));
        return !visible.IsEmpty;
    }

    /// <summary>A sprite stretched over <paramref name="area"/> of its node.</summary>
    public void Sprite(Sprite sprite, Rect area, Rgba tint, Blending blending = Blending.Alpha)
    {
        if (!sprite.Texture.IsDisposed) Quad(sprite.Texture, area.Portion(sprite.Painted), sprite.Uv, tint, blending);
    }

    public void Fill(Rect area, Rgba color) => Quad(null, area, Rect.Unit, color, Blending.Alpha);

    public void Character(Glyph glyph, float fontSize, ReadOnlySpan<TextVertex> quad)
    {
        // Two opposite corners stand for the whole quad, in alpha as in extent. Both tests come
        // before the atlas is asked, so unseen characters take no place in it.
        if (glyph.Box.IsEmpty || (quad[0].Color.A | quad[TextMesh.OppositeCorner].Color.A) == 0) return;
        if (!CanSee(Rect.Between(quad[0].Position, quad[TextMesh.OppositeCorner].Position))) return;

        var (page, uv) = glyphs.Place(glyph, fontSize);
        Extend(page, null, Blending.Alpha, quad.Length);
        for (int i = 0; i < quad.Length; i++) Add(quad[i].Position, uv.Min + TextMesh.Corners[i] * uv.Size, quad[i].Color);
    }

    public void Mesh(Mesh mesh, Material material)
    {
        Extend(null, material, material.Shader!.Blending, mesh.Indices.Length);
        // Vertices are written out once per index, since batches are plain runs without indices.
        // The depth passes through untransformed.
        foreach (int index in mesh.Indices)
        {
            var position = mesh.Positions[index];
            list.Vertices.Add(
                new(new Vector3(Vector2.Transform(position.XY(), matrix), position.Z), mesh.Uvs[index], mesh.Colors[index]));
        }
    }

    void Quad(Texture? texture, Rect area, Rect uv, Rgba color, Blending blending)
    {
        if (color.A == 0 || !CanSee(area))
        {
            // The texture may be needed soon, when the sprite fades or moves in, so the renderer
            // learns of it now.
            if (texture is not null) list.Waiting.Add(texture);
            return;
        }

        Extend(texture, null, blending, TextMesh.VerticesPerCharacter);
        foreach (var corner in TextMesh.Corners) Add(area.Min + corner * area.Size, uv.Min + corner * uv.Size, color);
    }

    bool CanSee(Rect area) => !area.Transformed(matrix).Intersect(visible).IsEmpty;

    void Add(Vector2 local, Vector2 uv, Rgba color) =>
        list.Vertices.Add(new(new Vector3(Vector2.Transform(local, matrix), 0), uv, color));

    void Extend(Texture? texture, Material? material, Blending blending, int vertexCount)
    {
        // The clip becomes fractions of the view: with a view 200 wide from 0, a visible stretch
        // from 50 to 150 gives 0.25 to 0.75.
        var clip = Rect.Between((visible.Min - view.Min) / view.Size, (visible.Max - view.Min) / view.Size);
        // Batches of an earlier pass are not extended, because each pass owns its own range of
        // them.
        if (list.Batches.Count > firstBatchOfPass)
        {
            // DrawBatch is a struct, so the count must be raised through a reference into the
            // list's storage; a copy would lose it.
            ref var last = ref CollectionsMarshal.AsSpan(list.Batches)[^1];
            if (last.Texture == texture && last.Material == material && last.Blending == blending && last.Clip == clip)
            {
                last.VertexCount += vertexCount;
                return;
            }
        }

        // The new batch starts at the present vertex count, which is why Extend must run before
        // the vertices are added.
        list.Batches.Add(new DrawBatch(texture, material, blending, clip, list.Vertices.Count, vertexCount));
    }
}
