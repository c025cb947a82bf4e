namespace Quillmere.App.Puzzle;

/// <summary>The run-time mirror of the mini-game's members of the player record.</summary>
public sealed class MiniGameParameter
{
    public int m_life;
    public int m_ruby;
    public int m_gold;
    public eDifficulty m_difficulty;

    /// <summary>Clears in a row.</summary>
    public int m_rankUp;

    /// <summary>Failures in a row.</summary>
    public int m_rankDown;
    public int m_stage;

    /// <summary>The stage reached at each difficulty.</summary>
    public int[] m_history = new int[(int)eDifficulty.DIFFICULTY_MAX];
    public bool m_playSfx;
    public bool m_notification;
    public eLang m_lang;

    /// <summary>The moment from which the next life is counted.</summary>
    public DateTimeOffset m_baseTime;
}
