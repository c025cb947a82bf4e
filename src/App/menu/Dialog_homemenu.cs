/*
 * Hangs a column of touchable tiles from a base panel at the left edge of the view, one for each
 * name in menu_name. Init resets the dialog and builds the tiles afresh, so it has to run before
 * the dialog can be touched. SelectAmong then turns the touched tile's index into an eHomeMenu
 * value, keeps it in m_result for GetResult and closes the dialog.
 */
namespace Quillmere.App;

/// <summary>The column of entries that slides in from the left of the home screen.</summary>
public sealed class Dialog_homemenu : Dialog<eHomeMenuTask>
{
    const float EntryPitch = 100;

    static readonly Vector2 FirstEntry = new(-360, 500);
    static readonly Slide QuickSlide = Slide.FromSide with { Time = 0.3f };

    /// <summary>
    /// The order must match eHomeMenu, because a tile's index is cast to that enum: index 1 is the
    /// shop sprite and SHOP.
    /// </summary>
    static readonly string[] menu_name =
    [
        "UI_03_menubtn_minigame", "UI_03_menubtn_shop", "UI_03_menubtn_collection",
        "UI_03_menubtn_language", "UI_03_menubtn_community", "UI_03_menubtn_settings",
        "UI_03_menubtn_support", "UI_03_menubtn_modelchange", "UI_03_menubtn_license",
    ];

    /// <summary>The base, then the entries.</summary>
    static readonly Template[] menuParts =
    [
        Tiles.Blank("MenuBase", SortingLayers.Dialog).Touchable(),
        .. menu_name.Select(_ => Tiles.Blank("MenuEntry", SortingLayers.Dialog, 1).Touchable()),
    ];

    Node[] m_buttons = [];
    eHomeMenu m_result = eHomeMenu.MAX;

    protected override Slide Slide => QuickSlide;

    protected override int OutsideSelection => (int)eHomeMenu.MAX;

    public void Init()
    {
        Reset();
        SetRoot(menuParts[0].Clone(ViewCenter.Offset(-0.5f * World.MainCamera.HalfHeight, 0))).WithCommonSprite("UI_03_menubtnbase");
        // Entry k takes template k + 1, as menuParts[0] is the base. Each sits 100 below the last,
        // so k = 2 lands at (-360, 300).
        m_buttons = [.. menu_name.Select((name, k) =>
            Add(menuParts[k + 1], FirstEntry - new Vector2(0, EntryPitch * k)).WithUiSprite(name))];
    }

    public eHomeMenu GetResult() => m_result;

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (hits.IndexAmong(m_buttons) is not { } entry) return null;
        m_result = (eHomeMenu)entry;
        m_buttons[entry].Squash();
        Close(eSfx.OK);
        return entry;
    }

    // Home stays bright beside the menu.
    protected override void OnOpening() { }
}
