namespace Quillmere.StoryEngine;

/// <summary>
/// Textures that the app holds for the engine.
/// A pixel's bytes are alpha, red, green and blue; the first row lies at v = 0.
/// </summary>
public interface ITextureCallbacks
{
    void CreateTexture(int handle, int width, int height, ReadOnlySpan<byte> data);
    void RemoveTexture(int handle);
    void TransferTexture(int handle, ReadOnlySpan<byte> data);
    void SetFilterMode(int handle, int mode);
    void SetWrapMode(int handle, int axis, int mode);
}
