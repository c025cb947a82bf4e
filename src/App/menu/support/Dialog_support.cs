/*
 * Shows the support entries in two columns, with the login ID and the version below. Init reads
 * the ID once into m_supportId, so the text shown is the text copied. A tap on an entry stores it
 * in m_selected for GetSupport and returns its index, while a tap on the ID copies it and returns
 * NoSelection, as nothing was chosen.
 */
namespace Quillmere.App;

/// <summary>Offers the support pages, and shows the support ID, which a tap copies, and the app's version.</summary>
public sealed class Dialog_support : Dialog<eDlgSupportTask>
{
    const float Height = 528;

    static readonly Vector2 FirstEntry = new(-270, -100), EntryPitch = new(290, -60);
    static readonly Vector2 IdOffset = new(0, -330), VersionOffset = new(0, -420);
    static readonly TextStyle IdStyle = new(new(270, 90), new(-117, 45), TextAlignment.MiddleCenter, 28, TextStyle.Ink);
    static readonly TextStyle VersionStyle = new(new(620, 40), new(-310, 20), TextAlignment.MiddleCenter, 25, TextStyle.Ink);

    /// <summary>
    /// The order must match eSupport, to which the index is cast, and the tiles at the start of
    /// UiManager.supportTiles.
    /// </summary>
    static readonly string[] button_name =
        ["UI_02_4_btn_help", "UI_02_4_btn_terms", "UI_02_4_btn_privacy", "UI_02_4_btn_evaluate", "UI_02_4_btn_contact"];

    Node[] m_buttons = [];
    Node m_frame = null!;
    eSupport m_selected = eSupport.MAX;
    string m_supportId = "";

    protected override int OutsideSelection => (int)eSupport.MAX;

    public void Init()
    {
        Reset();
        (m_supportId, m_selected) = (ParamManager.instance.GetLoginID(), eSupport.MAX);
        BuildFrame(BesideView(), Height);
        AddHeading(UiManager.dialogTitles[3], "UI_02_4_midasi_support");
        // Two to a row: k = 4 is column 0, row 2, at (-270, -100 - 120) = (-270, -220).
        m_buttons = [.. button_name.Select((name, k) =>
            Add(UiManager.supportTiles[k], FirstEntry + EntryPitch * new Vector2(k % 2, k / 2)).WithUiSprite(name))];

        // The ID's frame is the last of the support tiles, so a tile for a further entry has to go
        // before it.
        m_frame = Add(UiManager.supportTiles[^1], IdOffset);
        UIAssetManager.instance.ChangeSprites(m_frame, ["UI_02_4_supportid", "UI_02_4_copyid"]);
        AddText(IdOffset, IdStyle, m_supportId);
        AddText(VersionOffset, VersionStyle, "Version " + AppSettings.Current.Version);
    }

    public eSupport GetSupport() => m_selected;

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (hits.IndexAmong(m_buttons) is { } entry)
        {
            (m_selected, m_task) = ((eSupport)entry, eDlgSupportTask.CONFIRM);
            m_buttons[entry].Squash();
            PlaySfx(eSfx.OK);
            return entry;
        }

        // The entries were tried first, so what is left is a tap on the ID's frame or its parts,
        // or one that hit neither.
        if (!hits.IncludeAnyWithin(m_frame)) return null;
        Clipboard.ExportString(m_supportId);

        // With no share sheet to appear, this is all that shows that the ID was copied.
        m_frame.Children[0].Squeeze();
        PlaySfx(eSfx.OK);
        return NoSelection;
    }

    protected override void OnClosing()
    {
        // A chosen entry leaves m_task at CONFIRM, so it is moved to CLOSE before the base closes
        // the dialog.
        m_task = eDlgSupportTask.CLOSE;
        base.OnClosing();
    }
}
