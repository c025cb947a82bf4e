namespace Quillmere.App;

// What an Init builds a dialog from. Offsets are measured from the root, y up; all parts move with it.
public abstract partial class Dialog
{
    // A frame is wider than the gap between the view and its start; this much more keeps its edge out of sight.
    const float SideClearance = 60;

    // The close button's place, from the frame's middle line and up from its height.
    const float CloseX = 280, CloseRise = 93;

    protected static readonly Vector2 HeadingOffset = new(0, -13.5f);

    readonly List<Node> owned = [];
    readonly List<(Node Node, Vector3 Offset)> followers = [];
    Template? pressedCloseFace;

    protected DialogLayouter m_dlgLayout = new();

    /// <summary>The top, middle and bottom of the frame, or a frameless dialog's one picture.</summary>
    protected Node[] m_obj = [];

    protected SpritePosition m_posanm = null!;
    protected Node? m_label, m_donebtn, m_mask;
    protected SpriteColor? m_maskColor;

    /// <summary>The tile from which a popup makes its own mask.</summary>
    public Template m_darken { get; set; } = UiManager.DarkeningTile;

    /// <summary>The piece that carries the whole dialog.</summary>
    protected Node Root => m_obj[0];

    protected Vector3 ViewCenter => World.MainCamera.Node.Position with { Z = 0 };

    /// <summary>Where a popup starts: one view height below the view.</summary>
    protected Vector3 BelowView => ViewCenter.Offset(0, -2 * World.MainCamera.HalfHeight);

    protected virtual IReadOnlyList<Template> FrameTiles => UiManager.dialogTiles;

    /// <summary>Destroys all that the showing built. The dialog's own node is the owner's to remove.</summary>
    public virtual void Release()
    {
        UiManager.FreeObjects(owned);
        owned.Clear();
        followers.Clear();
        (m_label, m_donebtn, m_mask, m_maskColor) = (null, null, null, null);
    }

    /// <summary>Where a side dialog starts: to the right of the view, with its top that far above the middle.</summary>
    protected Vector3 BesideView(float top = 320) => ViewCenter.Offset(World.MainCamera.HalfHeight + SideClearance, top);

    /// <summary>Has a node that does not hang from the root destroyed on release.</summary>
    protected Node Own(Node part)
    {
        owned.Add(part);
        return part;
    }

    /// <summary>Makes one picture the root, for a dialog without a frame.</summary>
    protected Node SetRoot(Node picture)
    {
        m_obj = [Own(picture)];
        m_posanm = picture.PositionTween();
        return picture;
    }

    /// <summary>Builds the frame, hanging down from <paramref name="start"/>.</summary>
    protected void BuildFrame(Vector3 start, float height, int? order = null)
    {
        Node[] tiles = [.. FrameTiles.Take(3).Select(tile => Ordered(tile.Clone(start), order))];
        SetRoot(tiles[0]);
        m_obj = tiles;
        m_dlgLayout = new DialogLayouter();
        m_dlgLayout.Calc(m_obj, height);
    }

    /// <summary>Builds the frame below the view and the mask of a popup that rises over other dialogs.</summary>
    protected void BuildPopup(float height)
    {
        BuildFrame(BelowView, height, PopupOrder.Frame);
        AddMask();
    }

    /// <summary>Gives the dialog a mask of its own, in place of the screen's darkening.</summary>
    protected void AddMask(int order = PopupOrder.Mask)
    {
        m_mask = Own(m_darken.Clone()).OnLayer(SortingLayers.Dialog, order).Cleared();
        m_maskColor = m_mask.ColorTween();
    }

    /// <summary>Clones a part at an offset; it hangs from the root, or from <paramref name="parent"/>.</summary>
    protected Node Add(Template template, Vector2 offset, int? order = null, Node? parent = null) =>
        Ordered(template.Clone(Root.Position.Offset(offset), parent ?? Root), order);

    /// <summary>Adds the heading, lettered from the language's UI bundle.</summary>
    protected Node AddHeading(Template plate, string spriteName, int? order = null) =>
        m_label = Add(plate, HeadingOffset, order).WithUiSprite(spriteName);

    /// <summary>Writes a heading that is no lettered picture, such as a title's name, where the heading plate lies.</summary>
    protected Label AddHeadingText(string text, int? order = null) =>
        AddText(new(0, 3.5f), new TextStyle(new(500, 40), new(-250, 0), TextAlignment.UpperLeft, 27, TextStyle.Ink), text, order);

    /// <summary>Adds the close button at the frame's lower right, or at <paramref name="offset"/>.</summary>
    /// <param name="faces">Its face and its pressed face; by default the round cross.</param>
    protected void AddCloseButton(int? order = null, Vector2? offset = null, (Template Normal, Template Pressed)? faces = null)
    {
        (var face, pressedCloseFace) =
            faces ?? (UiManager.buttonTiles[ButtonTile.Close], UiManager.buttonTiles[ButtonTile.ClosePressed]);
        m_donebtn = Add(face, offset ?? new Vector2(CloseX, CloseRise - m_dlgLayout.GetHeight()), order);
    }

    /// <summary>Swaps the close button for its pressed face.</summary>
    protected void PressCloseButton() => m_donebtn = Replace(m_donebtn!, pressedCloseFace!);

    /// <summary>Puts a clone of another template in a part's place and order.</summary>
    protected static Node Replace(Node part, Template template)
    {
        part.Destroy();
        return template.Clone(part.Position, part.Parent).AtOrder(part.Priority().GetPriority());
    }

    /// <summary>Adds a button with a label, whose sprite the caller sets, and a flash overlay, in three rising orders.</summary>
    protected ChoiceButton AddChoice(Template face, Template flash, Template label, Vector2 offset, int? order = null)
    {
        var button = Add(face, offset, order);
        return new ChoiceButton(button, Add(label, offset, order + 1, button), Add(flash, offset, order + 2, button).Cleared());
    }

    /// <summary>Adds a text box on a canvas of its own.</summary>
    protected Label AddText(Vector2 offset, TextStyle style, string text, int? order = null)
    {
        var canvas = Add(UiManager.canvasPrefab[0], offset, order);
        return style.ApplyTo(Add(UiManager.textCanvas[0], offset, parent: canvas), text);
    }

    /// <summary>Adds a popup's text box on the scene's canvas, where it follows the root.</summary>
    protected Label AddPopupText(TextStyle style, string text, Template? textBox = null)
    {
        var box = Own((textBox ?? UiManager.textCanvas[0]).Clone(Root.Position));
        if (World.FindNode(Scenes.CanvasName) is { } canvas) box.SetParent(canvas);
        else
        {
            LogController.Log("Canvas not found");
            box.Add(new Canvas { SortingLayer = SortingLayers.Dialog, SortingOrder = PopupOrder.Label });
        }

        followers.Add((box, box.Position - Root.Position));
        return style.ApplyTo(box, text);
    }

    protected override void OnLateStep()
    {
        foreach (var (node, offset) in followers) node.Position = Root.Position + offset;
    }

    static Node Ordered(Node part, int? order) => order is { } wanted ? part.AtOrder(wanted) : part;
}
