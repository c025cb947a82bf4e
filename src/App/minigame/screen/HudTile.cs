/*
 * Names indexes into the design tiles as int constants, which need no cast; each number must match
 * its tile's place in that list.
 */
namespace Quillmere.App;

/// <summary>The entries of <see cref="MGUiManager.designTiles"/>.</summary>
public static class HudTile
{
    public const int Header = 0;
    public const int Exit = 1;
    public const int GoldIcon = 2;
    public const int EmptyHeart = 5;
    public const int FullHeart = 6;
    public const int SettingsBase = 7;
    public const int Settings = 8;
    public const int Difficulty = 9;
    public const int PlayFrame = 12;
    public const int LoadingCaption = 13;
    public const int RubyIcon = 15;
}
