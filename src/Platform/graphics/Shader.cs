namespace Quillmere.Platform;

/// <summary>How a shader's premultiplied colour meets what is already there.</summary>
public enum Blending { Opaque, Alpha, Add }

/// <summary>
/// A GLSL 3.30 program, without the version line. The vertex stage gets <c>vec3 aPosition</c> (in the world),
/// <c>vec2 aUv</c>, <c>vec4 aColor</c> (straight alpha) and the camera's <c>mat4 uViewProjection</c>; every other
/// uniform is a material property. The fragment stage writes premultiplied colour.
/// </summary>
public sealed record Shader(string Name, string VertexSource, string FragmentSource, Blending Blending)
{
    /// <summary>Texture times vertex colour, which sprites and text use.</summary>
    public static Shader Plain { get; } = Textured("Plain", "", "vUv = aUv; vec4 color = aColor;");

    /// <summary>As <see cref="Plain"/>, times the material's colour and with its texture offset.</summary>
    public static Shader Tinted { get; } = Textured(
        "Tinted",
        $"uniform vec4 {Material.ColorName}; uniform vec4 {Material.OffsetName};",
        $"vUv = aUv + {Material.OffsetName}.xy; vec4 color = aColor * {Material.ColorName};");

    static Shader Textured(string name, string uniforms, string uvAndColor) => new(
        name,
        $$"""
        in vec3 aPosition; in vec2 aUv; in vec4 aColor;
        uniform mat4 uViewProjection; {{uniforms}}
        out vec2 vUv; out vec4 vColor;
        void main() {
            {{uvAndColor}}
            vColor = vec4(color.rgb * color.a, color.a);
            gl_Position = uViewProjection * vec4(aPosition.xy, 0.0, 1.0);
        }
        """,
        $$"""
        in vec2 vUv; in vec4 vColor;
        uniform sampler2D {{Material.MainTextureName}};
        out vec4 fragment;
        void main() { fragment = texture({{Material.MainTextureName}}, vUv) * vColor; }
        """,
        Blending.Alpha);
}
