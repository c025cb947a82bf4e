namespace Quillmere.App.Puzzle;

/// <summary>
/// Counts the gold of a cleared game while the last specials go off. It sets CLEAN once it is in place, and leaves when its
/// owner has moved the task on to KEYWAIT.
/// </summary>
public sealed class ShowBalance : Banner<eClearTask>
{
    const float DigitStep = MGUiManager.m_gwidth + 4;
    const float BumpTime = 0.2f, BumpControl = 2;

    static readonly Vector2 m_coinOffset = new(-120, 0), ValuePos = new(0, -6);
    static readonly Template[] m_balanceTiles =
        [Tiles.BuiltIn("puzzle/balance", SortingLayers.Dialog), Tiles.BuiltIn("puzzle/coin", SortingLayers.Dialog, 1)];

    readonly strValue m_bonus = new();
    SpriteScale m_sclanm = null!;

    protected override string HolderName => "BalanceDialog";

    public void Init()
    {
        Reset();
        Hang(m_balanceTiles[0], ViewCenter.Offset(-World.MainCamera.HalfHeight, 0));
        m_sclanm = Add(m_balanceTiles[1], m_coinOffset).ScaleTween();
    }

    public int GetBonus() => m_bonus.GetValue();

    public void SetBonus(int bonus)
    {
        m_bonus.SetValue(bonus, -1);
        m_bonus.Draw(MGUiManager.numCoinFontTiles, Root.Position.Offset(ValuePos), DigitStep, Root);
    }

    /// <summary>Adds to the number, with a bump of the coin.</summary>
    public void UpdateBonus(int add)
    {
        SetBonus(Math.Max(0, GetBonus() + add));
        m_sclanm.SetScale(Vector3.One);
        m_sclanm.SetAnimation(eScale.X, NodeTweens.BackToOne, BumpControl, BumpTime, 0, EASING_SPLINE, CALC_IN);
        m_sclanm.SetAnimation(eScale.Y, NodeTweens.BackToOne, BumpControl, BumpTime, 0, EASING_SPLINE, CALC_IN);
        PlaySfx(eSfx.GOLD);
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
