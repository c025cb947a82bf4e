namespace Quillmere.App.Puzzle;

/// <summary>Shows an amount of gold as a row of digits that grows to the right.</summary>
public abstract class BonusDialog : MiniGameDialog<eClearTask>
{
    protected readonly strValue m_bonus = new();

    int m_value;

    public int GetBonus() => m_value;

    public void SetBonus(int bonus)
    {
        ReleaseBonusSprite();
        m_value = bonus;
        SetBonusSprite(bonus);
    }

    /// <summary>Adds to the amount, which never falls below 0.</summary>
    public virtual void UpdateBonus(int add) => SetBonus(Math.Max(0, m_value + add));

    protected abstract void SetBonusSprite(int value);

    void ReleaseBonusSprite() => UiManager.FreeSprites(m_bonus.GetSprites());
}
