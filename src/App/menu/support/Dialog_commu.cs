/*
 * Lays out a button for each network and has a choice confirmed before it closes. A tap stores the
 * network in m_selected and sets CONFIRM, for which ExtraTask runs Confirm. That shows
 * Popup_confirm and sets CLOSE if the player accepts or SELECT if not, so that another network can
 * be picked. The owner then reads GetSNS.
 */
namespace Quillmere.App;

/// <summary>Offers the app's pages on four social networks, and reports the one that the player confirms.</summary>
public sealed class Dialog_commu : Dialog<eDlgCommuTask>
{
    const float Height = 378;

    /// <summary>
    /// The order must match eCommu, since the index is cast to it here and Popup_confirm looks up
    /// its heading by it.
    /// </summary>
    internal static readonly string[] sns_name = ["UI_02_2_facebook", "UI_02_2_instagram", "UI_02_2_twitter", "UI_02_2_youtube"];

    static readonly Vector2 FirstButton = new(-130, -100), ButtonPitch = new(290, -80);

    Node[] m_buttons = [];
    eCommu m_selected = eCommu.MAX;
    Popup_confirm m_popup = null!;

    public void Init()
    {
        Reset();
        m_selected = eCommu.MAX;
        BuildFrame(BesideView(), Height);
        AddHeading(UiManager.dialogTitles[1], "UI_02_2_midasi_community");
        Add(MenuTiles.Boat, MenuTiles.BoatOffset(Height));
        // Two to a row: k = 3 is column 1, row 1, at (-130 + 290, -100 - 80) = (160, -180).
        m_buttons = [.. sns_name.Select((name, k) =>
            Add(UiManager.snsTiles[0], FirstButton + ButtonPitch * new Vector2(k % 2, k / 2)).WithCommonSprite(name))];
    }

    public eCommu GetSNS() => m_selected;

    protected override void OnCreate() => m_popup = Companion<Popup_confirm>();

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (hits.IndexAmong(m_buttons) is not { } network) return null;
        (m_selected, m_task) = ((eCommu)network, eDlgCommuTask.CONFIRM);
        PlaySfx(eSfx.OK);
        return network;
    }

    protected override int SelectOutside()
    {
        // A network that was declined is still held here, and GetSNS would report it if it were
        // not cleared.
        m_selected = eCommu.MAX;
        return base.SelectOutside();
    }

    protected override bool PausesAfter(int selection) => false;

    protected override IEnumerator<Wait>? ExtraTask() => m_task == eDlgCommuTask.CONFIRM ? Confirm() : null;

    IEnumerator<Wait> Confirm()
    {
        m_popup.Init(m_selected, "02_2", Popup_confirm.YesNoMode);
        yield return Run(m_popup.ShowStart());
        m_task = m_popup.IsAccepted() ? eDlgCommuTask.CLOSE : eDlgCommuTask.SELECT;
    }
}
