/*
 * Supplies the templates that home clones onto its screen, each created once for the class. The
 * header's icon and menu button share one order on the Ui layer. On the Center layer an entry's
 * frame and coming-soon plate have order 0, its cover and gauge 1, and its new mark 2.
 */
using static Quillmere.App.SortingLayers;

namespace Quillmere.App;

/// <summary>The templates of the home screen.</summary>
public static class HomeParts
{
    const int OverHeader = 4;

    /// <summary>The design heights of the upper shelf, the banners' rule, a heading, the lower shelf and its heading.</summary>
    static readonly int[] FrameSlots = [810, 412, 448, 1255, 900];

    /// <summary>
    /// The layer is written in full because plain Background would mean this property.
    /// </summary>
    public static Template Background { get; } = Tiles.Blank("Background", SortingLayers.Background);

    public static Template Frame { get; } = new("Frame", frame =>
    {
        var slot = Tiles.Blank("FramePart", Back, 1);
        foreach (int y in FrameSlots) slot.Clone(CameraControll.At(CameraControll.DesignWidth / 2, y), frame);
    });

    public static Template Icon { get; } = Tiles.BuiltIn("home/icon", Ui, OverHeader);

    public static Template MenuButton { get; } = Tiles.BuiltIn("home/menu", Ui, OverHeader).Touchable();

    public static Template Banner { get; } = Tiles.Blank("Banner", Back);

    public static Template EntryFrame { get; } = Tiles.Blank("Entry", Center).Touchable();

    public static Template Cover { get; } = Tiles.Blank("Cover", Center, 1);

    public static Template ComingSoon { get; } = Tiles.Blank("ComingSoon", Center);

    public static Template NewMark { get; } = Tiles.Blank("NewMark", Center, 2);

    public static Template GaugePiece { get; } = Tiles.Blank("Gauge", Center, 1);
}
