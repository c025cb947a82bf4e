namespace Quillmere.ContentBuilder;

/// <summary>A finished picture, sound or piece of data, ready for a bundle.</summary>
internal sealed record Asset(string Name, AssetKind Kind, string Extension, byte[] Bytes, Sprite? Sprite = null)
{
    public static Asset Picture(string name, Sprite sprite) =>
        new(name, AssetKind.Sprite, sprite.Extension, sprite.Bytes, sprite);

    public static Asset Sound(string name, byte[] wave) => new(name, AssetKind.Sound, ".wav", wave);

    public static Asset Data(string name, byte[] bytes, string extension = ".bytes") =>
        new(name, AssetKind.Data, extension, bytes);
}
