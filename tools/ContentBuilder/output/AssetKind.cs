/*
 * Names, in lower case, the folders and kinds within a bundle.
 */
namespace Quillmere.ContentBuilder;

internal enum AssetKind
{
    Sprite,
    Sound,
    Data,
}
