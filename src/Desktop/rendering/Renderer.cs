/*
 * Turns a draw list into OpenGL calls, with one vertex buffer for the whole list. DrawTextures
 * should run before DrawScreen, so that the window's passes can sample what the others have drawn.
 * Both go through Draw, which sets up a pass and then takes its batches in order: program,
 * uniforms or texture, blending, clip, draw call. Programs are compiled when first needed and kept
 * until Dispose, while GpuTextures looks after the textures.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Quillmere.Platform.Shader;

namespace Quillmere.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL.</summary>
public sealed unsafe class Renderer : IDisposable
{
    readonly GL gl;
    readonly GpuTextures textures;
    /// <summary>
    /// Keyed by identity: two shader objects get two programs, even if their sources are alike.
    /// </summary>
    readonly Dictionary<Shader, GpuProgram> programs = new(ReferenceEqualityComparer.Instance);
    readonly uint vertexArray;
    readonly uint vertexBuffer;

    public Renderer(GL gl)
    {
        this.gl = gl;
        textures = new GpuTextures(gl);
        (vertexArray, vertexBuffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The offsets of 0, 12 and 20 bytes must follow the order of the fields in Vertex.
        // Normalizing turns colour bytes from 0 to 255 into 0 to 1 and leaves floats as they are.
        Describe(GpuProgram.PositionSlot, 3, VertexAttribPointerType.Float, offset: 0);
        Describe(GpuProgram.UvSlot, 2, VertexAttribPointerType.Float, offset: sizeof(Vector3));
        Describe(GpuProgram.ColorSlot, 4, VertexAttribPointerType.UnsignedByte, offset: sizeof(Vector3) + sizeof(Vector2));

        void Describe(uint slot, int count, VertexAttribPointerType type, int offset)
        {
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(slot, count, type, normalized: true, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    /// <summary>Draws the passes that go into textures.</summary>
    public void DrawTextures(DrawList list)
    {
        // The sweep comes first because it also sets the scene number that each later Bind stamps
        // on its texture.
        textures.Sweep(list.SceneNumber);
        textures.LoadAhead(list.Waiting);
        if (!list.Passes.Exists(static pass => pass.Target is not null)) return;
        Upload(list);
        foreach (var pass in list.Passes)
        {
            if (pass.Target is not { } target) continue;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, textures.FramebufferOf(target));
            Draw(list, pass, new Rect(0, 0, target.Width, target.Height));
        }
    }

    /// <summary>Clears the window to black and draws the other passes into <paramref name="frame"/>, in pixels.</summary>
    public void DrawScreen(DrawList list, Rect frame)
    {
        // DrawTextures returns before its own upload when no pass has a target, so the window
        // cannot rely on it.
        Upload(list);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // Clearing obeys the scissor rectangle, and Draw leaves the test on; without this only the
        // last batch's clip would turn black.
        gl.Disable(EnableCap.ScissorTest);
        Clear(Color.Black);
        foreach (var pass in list.Passes)
        {
            if (pass.Target is null) Draw(list, pass, frame);
        }
    }

    /// <summary>What has been drawn into the window, as RGBA rows from the bottom up.</summary>
    public byte[] ReadScreen(WindowSize size)
    {
        // Four bytes a pixel. The read takes whatever framebuffer is bound, so it belongs after
        // DrawScreen, which binds the window's.
        byte[] pixels = new byte[size.Width * size.Height * 4];
        gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        textures.Dispose();
        foreach (var program in programs.Values) program.Dispose();
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteVertexArray(vertexArray);
    }

    /// <summary>
    /// Rounds the corners rather than the size, so that areas which share an edge still meet
    /// without a gap: from 10.4 to 20.6 gives x 10 and width 11. The maximum must not lie below the
    /// minimum, as the unsigned size would wrap round.
    /// </summary>
    static (int X, int Y, uint Width, uint Height) Snap(Rect area)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return ((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    /// <summary>
    /// Walks the batch's vertices and stops at the first translucent one. Draw asks this last,
    /// after the cheaper tests of texture and blending.
    /// </summary>
    static bool AllOpaque(DrawList list, DrawBatch batch)
    {
        foreach (var vertex in CollectionsMarshal.AsSpan(list.Vertices).Slice(batch.FirstVertex, batch.VertexCount))
        {
            if (vertex.Color.A < byte.MaxValue) return false;
        }

        return true;
    }

    void Upload(DrawList list)
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The whole list goes up at once, so a batch's FirstVertex serves as an index into the
        // buffer unchanged.
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(list.Vertices), BufferUsageARB.StreamDraw);
    }

    void Draw(DrawList list, DrawPass pass, Rect target)
    {
        var viewport = target.Portion(pass.Viewport);
        var (x, y, width, height) = Snap(viewport);
        gl.Viewport(x, y, width, height);
        // The viewport does not limit a clear; the scissor rectangle keeps the background inside
        // the pass.
        gl.Enable(EnableCap.ScissorTest);
        Clip(viewport);
        if (pass.Background is { } background) Clear(background);

        var view = Matrix4x4.CreateOrthographicOffCenter(pass.View.X, pass.View.Max.X, pass.View.Y, pass.View.Max.Y, -1000, 1000);
        foreach (var batch in CollectionsMarshal.AsSpan(list.Batches).Slice(pass.FirstBatch, pass.BatchCount))
        {
            // Without a material the plain shader is used and the texture goes to unit 0, which is
            // where a sampler points until it is set.
            var program = ProgramOf(batch.Material?.Shader ?? Shader.Plain);
            program.Use(view);
            var blending = batch.Blending;
            if (batch.Material is { } material) program.Set(material, textures);
            else if (textures.Bind(batch.Texture, unit: 0).IsOpaque && blending == Blending.Alpha && AllOpaque(list, batch))
            {
                // Blending a background costs a software renderer dearly and changes nothing.
                blending = Blending.Opaque;
            }

            Blend(blending);
            Clip(viewport.Portion(batch.Clip));
            gl.DrawArrays(PrimitiveType.Triangles, batch.FirstVertex, (uint)batch.VertexCount);
        }
    }

    GpuProgram ProgramOf(Shader shader) =>
        programs.TryGetValue(shader, out var program) ? program : programs[shader] = new GpuProgram(gl, shader);

    void Clear(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    void Clip(Rect area)
    {
        var (x, y, width, height) = Snap(area);
        gl.Scissor(x, y, width, height);
    }

    void Blend(Blending blending)
    {
        if (blending == Blending.Opaque) gl.Disable(EnableCap.Blend);
        else gl.Enable(EnableCap.Blend);
        // The source counts in full, so colours must come out of the shader already multiplied by
        // their alpha. Half-transparent red is (0.5, 0, 0, 0.5) and keeps half of what lies
        // beneath; Add keeps all of it. At alpha 1 nothing beneath remains, which is why Draw may
        // switch blending off for opaque batches.
        gl.BlendFunc(BlendingFactor.One, blending == Blending.Add ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
    }
}
