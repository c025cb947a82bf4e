namespace Quillmere.Desktop;

/// <summary>Something that the device shows over the app, whatever its scene. It takes the touches that land on it.</summary>
public abstract class Overlay : Component
{
    /// <summary>Above all of the app, the screen's cover included.</summary>
    const int BaseOrder = 2000;
    const int MostParts = 10;

    int order = BaseOrder;

    protected abstract Rect? TouchArea { get; }

    protected virtual void OnPress(List<HitBox> hits) { }

    protected override void OnCreate()
    {
        // A later overlay lies wholly over the earlier ones.
        order = World.FindAll<Overlay>().Max(overlay => overlay.order) + MostParts;
        Node.KeptAcrossScenes = true;
        Node.Add(new TouchCatcher { Area = TouchArea }).Pressed += touch => OnPress(World.Input.HitsUnder(touch));
    }

    /// <summary>Adds a built-in picture over the parts so far, at a point seen from the overlay's middle.</summary>
    protected Node AddPicture(string path, float x = 0, float y = 0) =>
        Tiles.BuiltIn(path, SortingLayers.Top, order++).Touchable().Clone(Node.Position.Offset(x, y), Node);

    protected Node AddLettered(string path, float x = 0, float y = 0) =>
        AddPicture(path + VariantExtention.getName((int)ParamManager.instance.GetLangID()), x, y);

    protected Label AddText(string text, TextStyle style, float x, float y)
    {
        var canvas = Tiles.Canvas(SortingLayers.Top, order++).Clone(Node.Position.Offset(x, y), Node).Node;
        return style.ApplyTo(Tiles.Text.Clone(canvas.Position, canvas), text);
    }
}
