using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Platform;

public record struct Vertex(Vector3 Position, Vector2 Uv, Rgba Color);

/// <summary>A run of triangles drawn alike: with a material, or with one texture and the plain shader.</summary>
/// <param name="Clip">The part of the viewport that may be touched, in fractions.</param>
public record struct DrawBatch(
    Texture? Texture, Material? Material, Blending Blending, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>What one camera draws.</summary>
public record struct DrawPass(Texture? Target, Rect Viewport, Rect View, Color? Background, int FirstBatch, int BatchCount);

/// <summary>One frame's picture, as plain data for a renderer. It is valid until the next frame.</summary>
public sealed class DrawList
{
    readonly XxHash3 hash = new();

    public List<DrawPass> Passes { get; } = [];
    public List<DrawBatch> Batches { get; } = [];
    public List<Vertex> Vertices { get; } = [];

    /// <summary>The textures of sprites that are transparent or out of view for now, which a renderer may load ahead.</summary>
    public List<Texture> Waiting { get; } = [];

    /// <summary>Real pixels per logical pixel. The host sets it, so that text is rasterised sharp.</summary>
    public float PixelDensity { get; set; } = 1;

    /// <summary>Changes with every scene load, which is when a renderer may drop the textures it no longer sees.</summary>
    public int SceneNumber { get; internal set; }

    /// <summary>A number that differs whenever the picture does.</summary>
    public ulong Fingerprint()
    {
        hash.Reset();
        hash.Append(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(Vertices)));
        foreach (var pass in Passes)
        {
            Add(pass.Target);
            Add(pass.Viewport);
            Add(pass.View);
            Add(pass.Background ?? default);
            Add(pass.BatchCount);
        }

        foreach (var batch in Batches)
        {
            Add(batch.Texture);
            Add(batch.Clip);
            Add(HashCode.Combine(batch.Blending, batch.VertexCount));
            if (batch.Material is not { } material) continue;
            Add(RuntimeHelpers.GetHashCode(material.Shader));
            foreach (var (_, texture) in material.Textures) Add(texture);
            foreach (var (_, vector) in material.Vectors) Add(vector);
            foreach (var (_, matrix) in material.Matrices) Add(matrix);
        }

        return hash.GetCurrentHashAsUInt64();
    }

    internal void Clear()
    {
        Passes.Clear();
        Batches.Clear();
        Vertices.Clear();
        Waiting.Clear();
    }

    void Add(Texture? texture) =>
        Add(texture is null ? 0 : HashCode.Combine(texture, texture.Version, texture.Filter, texture.WrapU, texture.WrapV));

    void Add<T>(T value) where T : unmanaged => hash.Append(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
}
