/*
 * Owns the textures that the engine and the captures refer to by handle, and disposes each one
 * when it is replaced, removed or cleared. The engine reaches it through ITextureCallbacks,
 * registered at creation. Pixel data from the engine passes the Fills check before it reaches a
 * texture, and calls for an unknown handle do nothing.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>The engine's textures, and those of the captures, by handle.</summary>
public sealed class zarn_TextureManager : zarn_Singleton<zarn_TextureManager>, ITextureCallbacks
{
    const int BytesPerPixel = 4;

    readonly Dictionary<int, Texture> m_Textures = [];

    public enum WRAPMODE { Repeat, Mirror, Clamp }

    public enum FILTER { Point, Bilinear }

    public enum AXIS { X, Y }

    public Texture? GetTexture(int handle) => m_Textures.GetValueOrDefault(handle);

    /// <summary>A whole texture, for a widget that sets its own size; the texture may be denser than that size.</summary>
    public Sprite? GetSprite(int handle) => GetTexture(handle) is { } texture ? new Sprite(texture) : null;

    /// <summary>
    /// Takes ownership. A different texture under the same handle is disposed first, so the
    /// instance already stored there must not be passed again.
    /// </summary>
    public void AddTexture(int handle, Texture texture)
    {
        World.Log.Info($"add texture: {handle}");
        Remove(handle);
        m_Textures[handle] = texture;
    }

    public void DelTexture(int handle)
    {
        World.Log.Info($"del texture: {handle}");
        Remove(handle);
    }

    public void Remove(int handle)
    {
        if (!m_Textures.Remove(handle, out var texture)) return;
        World.Log.Info($"remove texture: {handle}");
        texture.Dispose();
    }

    /// <summary>At shutdown. The textures would end with the scene; freeing them here returns their memory at once.</summary>
    public void Clear()
    {
        foreach (var texture in m_Textures.Values) texture.Dispose();
        m_Textures.Clear();
    }

    public void CreateTexture(int handle, int width, int height, ReadOnlySpan<byte> data)
    {
        // Unlike AddTexture, this keeps an existing texture: the engine must remove a handle
        // before it can create it anew.
        if (m_Textures.ContainsKey(handle) || !Fills(data, width, height)) return;

        var texture = Texture.Create(width, height);
        texture.SetArgbPixels(data);
        AddTexture(handle, texture);
    }

    public void RemoveTexture(int handle)
    {
        World.Log.Info($"remove delegage: {handle}");
        Remove(handle);
    }

    public void TransferTexture(int handle, ReadOnlySpan<byte> data)
    {
        // Only textures of kind Pixels are overwritten, and the data is measured against the
        // texture's own size, as the engine passes none.
        if (GetTexture(handle) is not { Kind: TextureKind.Pixels } texture || !Fills(data, texture.Width, texture.Height)) return;

        texture.SetArgbPixels(data);
        World.Log.Info("transfer");
    }

    /// <summary>
    /// Mode 0 gives point filtering, every other value bilinear.
    /// </summary>
    public void SetFilterMode(int handle, int mode) =>
        GetTexture(handle)?.Filter = (FILTER)mode == FILTER.Point ? TextureFilter.Point : TextureFilter.Bilinear;

    /// <param name="axis">Below 0 for both.</param>
    public void SetWrapMode(int handle, int axis, int mode)
    {
        if (GetTexture(handle) is not { } texture) return;

        var wrap = (WRAPMODE)mode switch
        {
            WRAPMODE.Repeat => TextureWrap.Repeat,
            WRAPMODE.Mirror => TextureWrap.Mirror,
            _ => TextureWrap.Clamp,
        };
        // Axis -1 passes both tests and sets U and V; 0 sets only U, 1 only V.
        if ((AXIS)axis <= AXIS.X) texture.WrapU = wrap;
        if ((AXIS)axis != AXIS.X) texture.WrapV = wrap;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        World.StoryEngine().zarn_TextureCallback(this);
    }

    /// <summary>
    /// Longer data passes; a 2 by 2 texture needs at least 16 bytes. The product is taken as long
    /// because 65536 by 65536 would wrap to 0 as int and let any data through.
    /// </summary>
    static bool Fills(ReadOnlySpan<byte> data, int width, int height) =>
        width > 0 && height > 0 && data.Length / BytesPerPixel >= (long)width * height;
}
