using Silk.NET.OpenGL;
using Texture = Quillmere.Platform.Texture;

namespace Quillmere.Desktop;

/// <summary>
/// The graphics card's copies of textures: made when first drawn, dropped when disposed or left behind by a scene.
/// </summary>
sealed class GpuTextures(GL gl) : IDisposable
{
    // A smaller level is used only when a picture shrinks to well under half, as it is blurrier than sampling the full one.
    const float MipmapBias = -0.9f;

    readonly Dictionary<Texture, Copy> copies = [];
    readonly Texture white = CreateWhite();
    int scene;

    /// <summary>Binds a texture, uploading what has changed. No texture reads white.</summary>
    public Copy Bind(Texture? texture, int unit)
    {
        if (texture is null or { IsDisposed: true }) texture = white;
        if (!copies.TryGetValue(texture, out var copy)) copies[texture] = copy = new Copy(gl.GenTexture());
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        if (copy.Version != texture.Version) Upload(texture, copy);
        if (copy.Sampling != (texture.Filter, texture.WrapU, texture.WrapV)) SetSampling(texture, copy);
        copy.LastScene = scene;
        return copy;
    }

    /// <summary>Uploads one picture that will soon be seen, so that a page full of new ones does not stall its first frame.</summary>
    public void LoadAhead(List<Texture> waiting)
    {
        if (waiting.Find(static texture => texture.IsDecoded) is { } ready) Bind(ready, unit: 0);
    }

    public uint FramebufferOf(Texture target)
    {
        var copy = Bind(target, unit: 0);
        if (copy.Framebuffer != 0) return copy.Framebuffer;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, copy.Framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, copy.Handle, 0);
        return copy.Framebuffer;
    }

    /// <summary>Drops the disposed, and those that neither this scene nor the one before has drawn.</summary>
    public void Sweep(int sceneNumber)
    {
        scene = sceneNumber;
        foreach (var (texture, copy) in copies)
        {
            if (!texture.IsDisposed && copy.LastScene >= scene - 1) continue;
            Delete(copy);
            copies.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values) Delete(copy);
        copies.Clear();
    }

    static Texture CreateWhite()
    {
        var texture = Texture.Create(1, 1);
        texture.SetArgbPixels([255, 255, 255, 255]);
        return texture;
    }

    static GLEnum Wrap(TextureWrap wrap) =>
        wrap switch { TextureWrap.Repeat => GLEnum.Repeat, TextureWrap.Mirror => GLEnum.MirroredRepeat, _ => GLEnum.ClampToEdge };

    void Upload(Texture texture, Copy copy)
    {
        if (copy.Version is { } version && texture.RowsChangedSince(version) is var (first, end))
        {
            UploadRows(texture, copy, first, end);
            return;
        }

        // A render target starts out clear, and so does a picture that cannot be decoded.
        var pixels = texture.ReadPixels()
            ?? new PixelData(texture.Width, texture.Height, new byte[texture.Width * texture.Height * 4]);
        bool coverage = texture.Kind == TextureKind.Coverage;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        PixelData[] levels = [pixels, .. pixels.Mipmaps ?? []];
        for (int level = 0; level < levels.Length; level++)
        {
            gl.TexImage2D<byte>(
                TextureTarget.Texture2D, level, coverage ? InternalFormat.R8 : InternalFormat.Rgba8,
                (uint)levels[level].Width, (uint)levels[level].Height, 0,
                coverage ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, levels[level].Bytes);
        }

        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMaxLevel, levels.Length - 1);
        if (coverage)
        {
            Set(GLEnum.TextureSwizzleG, GLEnum.Red);
            Set(GLEnum.TextureSwizzleB, GLEnum.Red);
            Set(GLEnum.TextureSwizzleA, GLEnum.Red);
        }

        (copy.Version, copy.IsOpaque) = (texture.Version, pixels.IsOpaque);
        if (copy.HasMipmaps != levels.Length > 1) copy.Sampling = null;
        copy.HasMipmaps = levels.Length > 1;
        if (copy.HasMipmaps) gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureLodBias, MipmapBias);
        if (texture.Kind == TextureKind.Picture) pixels.Dispose();
    }

    /// <summary>Replaces some rows of what the card has, which costs much less than the whole page of a glyph or two.</summary>
    void UploadRows(Texture texture, Copy copy, int first, int end)
    {
        var pixels = texture.ReadPixels()!;
        bool coverage = texture.Kind == TextureKind.Coverage;
        int rowBytes = pixels.Length / pixels.Height;
        var format = coverage ? PixelFormat.Red : PixelFormat.Rgba;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D, 0, 0, first, (uint)pixels.Width, (uint)(end - first), format, PixelType.UnsignedByte,
            pixels.Bytes.Slice(first * rowBytes, (end - first) * rowBytes));
        copy.Version = texture.Version;
    }

    void SetSampling(Texture texture, Copy copy)
    {
        var filter = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        Set(GLEnum.TextureMagFilter, filter);
        Set(GLEnum.TextureMinFilter, copy.HasMipmaps ? GLEnum.LinearMipmapNearest : filter);
        Set(GLEnum.TextureWrapS, Wrap(texture.WrapU));
        Set(GLEnum.TextureWrapT, Wrap(texture.WrapV));
        copy.Sampling = (texture.Filter, texture.WrapU, texture.WrapV);
    }

    void Set(GLEnum parameter, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);

    void Delete(Copy copy)
    {
        gl.DeleteFramebuffer(copy.Framebuffer);
        gl.DeleteTexture(copy.Handle);
    }

    public sealed class Copy(uint handle)
    {
        public uint Handle => handle;
        public uint Framebuffer { get; set; }
        public int? Version { get; set; }
        public (TextureFilter, TextureWrap, TextureWrap)? Sampling { get; set; }
        public bool IsOpaque { get; set; }
        public bool HasMipmaps { get; set; }
        public int LastScene { get; set; }
    }
}
