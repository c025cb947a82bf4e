/*
 * Links a shader's two stages into an OpenGL program and feeds it its uniforms. The constructor
 * does the costly work once and records each uniform's location and type. For a batch, Use must
 * come before Set, as uniform calls act upon the current program.
 */
using Silk.NET.OpenGL;
using Shader = Quillmere.Platform.Shader;

namespace Quillmere.Desktop;

/// <summary>A compiled <see cref="Shader"/>.</summary>
sealed unsafe class GpuProgram : IDisposable
{
    /// <summary>
    /// The renderer's vertex layout uses the same slots, so one vertex array fits each program.
    /// </summary>
    public const uint PositionSlot = 0, UvSlot = 1, ColorSlot = 2;

    readonly GL gl;
    readonly uint handle;
    readonly List<(string Name, int Location, UniformType Type)> uniforms = [];
    readonly int viewLocation;

    public GpuProgram(GL gl, Shader shader)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, shader.VertexSource, shader.Name);
        Attach(ShaderType.FragmentShader, shader.FragmentSource, shader.Name);
        // Slots take effect only at linking, so they must be bound before it.
        gl.BindAttribLocation(handle, PositionSlot, "aPosition");
        gl.BindAttribLocation(handle, UvSlot, "aUv");
        gl.BindAttribLocation(handle, ColorSlot, "aColor");
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"Shader {shader.Name} does not link: {gl.GetProgramInfoLog(handle)}");
        }

        viewLocation = gl.GetUniformLocation(handle, "uViewProjection");
        for (uint index = 0; index < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); index++)
        {
            string name = gl.GetActiveUniform(handle, index, out _, out var type);
            // The view matrix is left out because Use sets it; Set would otherwise overwrite it
            // with the material's matrix or the identity.
            if (gl.GetUniformLocation(handle, name) is var location && location != viewLocation)
            {
                uniforms.Add((name, location, type));
            }
        }
    }

    public void Use(Matrix4x4 viewProjection)
    {
        gl.UseProgram(handle);
        gl.UniformMatrix4(viewLocation, 1, transpose: false, (float*)&viewProjection);
    }

    /// <summary>Sets every uniform, so that nothing is left over from the last material.</summary>
    public void Set(Material material, GpuTextures textures)
    {
        int unit = 0;
        foreach (var (name, location, type) in uniforms)
        {
            switch (type)
            {
                case UniformType.Sampler2D:
                    // Samplers take units in list order, so two of them use 0 and 1. A name that
                    // the material lacks gives null, which binds white.
                    textures.Bind(material.Textures.GetValueOrDefault(name), unit);
                    gl.Uniform1(location, unit++);
                    break;
                case UniformType.FloatMat4:
                    var matrix = material.Matrices.GetValueOrDefault(name, Matrix4x4.Identity);
                    // Here the rows in memory stay rows in GLSL; in Use they are read as columns.
                    gl.UniformMatrix4(location, 1, transpose: true, (float*)&matrix);
                    break;
                default:
                    gl.Uniform4(location, material.Vectors.GetValueOrDefault(name));
                    break;
            }
        }
    }

    public void Dispose() => gl.DeleteProgram(handle);

    void Attach(ShaderType stage, string source, string name)
    {
        uint shader = gl.CreateShader(stage);
        // GLSL wants the version line first, so the sources must not bring their own.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"Shader {name} does not compile: {gl.GetShaderInfoLog(shader)}");
        }

        gl.AttachShader(handle, shader);
        // This only marks the shader: OpenGL keeps it while it is attached, and it goes with the
        // program.
        gl.DeleteShader(shader);
    }
}
