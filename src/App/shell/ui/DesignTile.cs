/*
 * Gives names to positions in UiManager.designTiles, from which the header and the loading gauge
 * clone their pieces, so a number must change together with its entry's place there.
 */
namespace Quillmere.App;

/// <summary>The entries of <see cref="UiManager.designTiles"/>.</summary>
public static class DesignTile
{
    public const int Header = 0;
    public const int KeyIcon = 1;
    public const int RubyIcon = 2;
    public const int GoldIcon = 3;
    public const int CardIcon = 4;
    public const int Plus = 5;
    public const int SoundCaption = 8;
    public const int NotificationCaption = 9;
    public const int Separator = 10;
    public const int GaugeFrame = 11;
    public const int GaugeBar = 12;
}
