namespace Quillmere.App.Puzzle;

/// <summary>
/// Counts the gold of a cleared game while the last specials go off. It sets CLEAN once it is in place, and leaves when its
/// owner has moved the task on to KEYWAIT.
/// </summary>
public sealed class ShowBalance : BonusDialog
{
    const float DigitStep = MGUiManager.m_gwidth + 4;
    const float BumpTime = 0.2f, BumpControl = 2;

    static readonly Vector2 m_coinOffset = new(-120, 0), ValuePos = new(0, -6);
    static readonly Template[] m_balanceTiles =
        [Tiles.BuiltIn("puzzle/balance", SortingLayers.Dialog), Tiles.BuiltIn("puzzle/coin", SortingLayers.Dialog, 1)];

    SpriteScale m_sclanm = null!;

    public override bool IsSelecting => false;

    protected override string HolderName => "BalanceDialog";

    public void Init()
    {
        Reset();
        Hang(m_balanceTiles[0], ViewCenter.Offset(-World.MainCamera.HalfHeight, 0));
        m_sclanm = Add(m_balanceTiles[1], m_coinOffset).ScaleTween();
    }

    /// <summary>Adds to the number, with a bump of the coin.</summary>
    public override void UpdateBonus(int add)
    {
        base.UpdateBonus(add);
        m_sclanm.SetScale(Vector3.One);
        m_sclanm.SetAnimation(eScale.X, NodeTweens.BackToOne, BumpControl, BumpTime, 0, EASING_SPLINE, CALC_IN);
        m_sclanm.SetAnimation(eScale.Y, NodeTweens.BackToOne, BumpControl, BumpTime, 0, EASING_SPLINE, CALC_IN);
        PlaySfx(eSfx.GOLD);
    }

    protected override void SetBonusSprite(int value)
    {
        m_bonus.SetValue(value, -1);
        m_bonus.Draw(MGUiManager.numCoinFontTiles, Root.Position.Offset(ValuePos), DigitStep, Root);
    }

    protected override IEnumerator<Wait> show()
    {
        yield return SwingTo(0);
        m_task = eClearTask.CLEAN;
        yield return Wait.Until(() => m_task == eClearTask.KEYWAIT);
        yield return SwingTo(World.MainCamera.HalfHeight);
        m_task = eClearTask.END;
    }
}
