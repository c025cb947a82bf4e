/*
 * Adds a pair of plates, one under and one over the icon, to the count that strValue keeps. Init
 * must come first, as it sets the node that the plates hang from. UpdateMat then replaces the
 * plates to suit the current count, and Release frees icon, plates and digits together.
 */
namespace Quillmere.App.GameUI;

/// <summary>A goal in a dialog: its icon between two plates, and the count.</summary>
public sealed class strNorma : strValue
{
    const int OpenPlates = 0, MetPlates = 2;

    Node? m_root;

    public List<Node> m_mats { get; private set; } = [];

    public Node? m_icon => GetIcon();

    public List<FontSprite> m_fonts => GetSprites();

    /// <param name="root">What the plates hang from.</param>
    public void Init(Node root)
    {
        Init();
        (m_root, m_mats) = (root, []);
    }

    public void SetIcon(Node obj, int type) => SetPanel(obj, type);

    public override void UpdateMat()
    {
        MGUiManager.FreeObjects(m_mats);
        // The plates take their position and order from the icon, so without one the old pair goes
        // and no new pair is made.
        if (m_icon is not { } icon) return;

        bool met = GetValue() == 0;
        // Plates come in pairs, under before over: an open goal uses 0 and 1, a met one 2 and 3.
        int plates = met ? MetPlates : OpenPlates;
        var under = MGUiManager.instance.CreateNormaMat(plates, icon.Position, icon, -1);
        var over = MGUiManager.instance.CreateNormaMat(plates + 1, icon.Position, icon, +1);
        if (met) over.WithGameSprite("m_05_waku2_2");
        m_mats.AddRange(under.SetParent(m_root), over.SetParent(m_root));
    }

    public void Release()
    {
        MGUiManager.FreeObjects([m_icon, .. m_mats]);
        MGUiManager.FreeSprites(m_fonts);
    }
}
