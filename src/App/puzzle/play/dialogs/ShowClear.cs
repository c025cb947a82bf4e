/*
 * Builds the frame and the lettered picture in Init, draws the amount whenever SetBonus is called,
 * and holds the dialog open in Converse until a touch. Init has to come before SetBonus, because
 * the digits are placed from Root and m_ValuePos. END is set only after the whole of base.show has
 * run, so an owner can poll the task.
 */
namespace Quillmere.App.Puzzle;

/// <summary>Shows the gold that a game has earned, until a touch anywhere.</summary>
public sealed class ShowClear : BonusDialog
{
    const float Height = 450, ValueRise = 15, ButtonFadeTime = 0.5f;
    const int DigitOrder = 2;

    static readonly Vector2 PictureOffset = new(0.5f, 34), ButtonOffset = new(0, -330);
    static readonly Template[] m_goldTiles = [Tiles.Blank("Winnings", SortingLayers.Dialog, 1)];

    /// <summary>The first digit's offset. It belongs to the lettered picture, so it comes with the language's bundle.</summary>
    Vector2 m_ValuePos;

    public override bool IsSelecting => m_task == eClearTask.KEYWAIT && m_posanm.IsStasis();

    protected override string HolderName => "ClearDialog";

    public void Init()
    {
        Begin(Height);
        AddLettered(m_goldTiles[0], PictureOffset, "m_05_imggold");
        string? json = MGAssetManager.instance.GetAssetBundle()?.FindText("pos");
        var place = JsonHelper.RecordOrNull<v2i>(json, "pos.txt decode failed : ");
        // A record of (10, 20) puts the first digit at (10, 35); without a record it goes to (0,
        // 15).
        m_ValuePos = new Vector2(place?.x ?? 0, (place?.y ?? 0) + ValueRise);
    }

    protected override void SetBonusSprite(int value)
    {
        m_bonus.SetValue(value, -1);
        m_bonus.Draw(MGUiManager.numGoldFontTiles, Root.Position.Offset(m_ValuePos), MGUiManager.m_gwidth, Root);
        // Each SetBonus frees the old digits and draws new ones, so they must be raised above the
        // picture's order 1 every time.
        foreach (var digit in m_bonus.GetSprites()) digit.m_rObj.OnLayer(SortingLayers.Dialog, DigitOrder);
    }

    protected override IEnumerator<Wait> show()
    {
        yield return Run(base.show());
        m_task = eClearTask.END;
    }

    protected override void OnOpening() => PlaySfx(eSfx.GAMEEND);

    protected override IEnumerator<Wait> Converse()
    {
        // Set before the button fades in, so a touch need not wait for that half second.
        m_task = eClearTask.KEYWAIT;
        var button = AddLettered(MGUiManager.dlgButtonExit[0], ButtonOffset, "m_05_button_shuryo");
        button.Cleared().ColorTween().Ease(eColor.A, 1, ButtonFadeTime);
        yield return Wait.Until(IsSkip);
    }

    protected override void OnClosing() => PlaySfx(eSfx.OK);
}
