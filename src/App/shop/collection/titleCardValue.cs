namespace Quillmere.App;

/// <summary>A row's counter: the owned cards that the tab shows, over all the title's cards; pink when equal.</summary>
public sealed class titleCardValue
{
    /// <summary>The entry of <see cref="m_counts"/> for the cards that the player lacks.</summary>
    public const int NotOwned = (int)eRarity.MAX;

    const float DigitStep = 20;

    static readonly Color Complete = new(1, 0.15f, 0.36f);

    public readonly strValue m_num = new(), m_max = new();

    /// <summary>The owned cards of each <see cref="eRarity"/>, then those not owned.</summary>
    public readonly int[] m_counts = new int[NotOwned + 1];

    /// <summary>The digits hang from it, and take its colour.</summary>
    public Node? m_slash;

    public Color m_color;

    public void Init()
    {
        m_num.Init();
        m_max.Init();
        m_slash = null;
        Array.Clear(m_counts);
    }

    public void SetNum(S05Manager.eTab type)
    {
        int total = m_counts.Sum();
        int shown = type == S05Manager.eTab.ALL ? total - m_counts[NotOwned] : m_counts[(int)type];
        m_color = shown == total ? Complete : TextStyle.Ink;
        m_num.SetValue(shown, -1);
        m_max.SetValue(total, -1);
        if (!m_slash.IsAlive()) return;

        m_num.Draw(CollectionParts.numParts, m_slash.Position.Offset(-DigitStep * m_num.GetKeta(), 0), DigitStep, m_slash);
        m_max.Draw(CollectionParts.numParts, m_slash.Position.Offset(DigitStep, 0), DigitStep, m_slash);
        m_slash.ColorTween().SetColor(m_color);
    }
}
