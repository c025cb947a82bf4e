namespace Quillmere.Platform;

/// <summary>A shader with values for its uniforms. A sampler without a texture reads white.</summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";
    public const string OffsetName = "_Offset";

    public Shader? Shader { get; set; }

    public Dictionary<string, Texture?> Textures { get; } = [];

    public Dictionary<string, Vector4> Vectors { get; } = new() { [ColorName] = Vector4.One, [OffsetName] = Vector4.Zero };

    /// <summary>Matrices whose element Mrc is row r, column c of the GLSL matrix: <c>m * v</c> treats v as a column.</summary>
    public Dictionary<string, Matrix4x4> Matrices { get; } = [];

    public Color Color
    {
        get => Color.FromVector(Vectors[ColorName]);
        set => Vectors[ColorName] = value.ToVector();
    }

    /// <summary>A material that shows a texture, tinted by <see cref="Color"/>.</summary>
    public static Material Of(Texture texture) => new() { Shader = Shader.Tinted, Textures = { [MainTextureName] = texture } };
}
