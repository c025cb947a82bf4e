namespace Quillmere.App.Puzzle;

// The difficulty, the stage reached at each, and the level being played.
public sealed partial class MGParamManager
{
    /// <summary>So many clears, or failures, in a row move the difficulty.</summary>
    const int m_rankCount = 5;

    const int StageCount = 100;
    const int FirstLevelId = 10001, LevelIdsPerDifficulty = 10000;

    public strLevel m_level { get; } = new();

    int DifficultyIndex => m_param.m_difficulty is eDifficulty.MEDIUM or eDifficulty.HARD ? (int)m_param.m_difficulty : 0;

    ref int Stage => ref m_param.m_history[DifficultyIndex];

    public eDifficulty GetDifficulty() => m_param.m_difficulty;

    /// <summary>The gold that a clear pays.</summary>
    public int GetDifficultyBonus() => m_param.m_difficulty switch
    {
        eDifficulty.EASY => 100,
        eDifficulty.MEDIUM => 250,
        eDifficulty.HARD => 400,
        _ => 50,
    };

    /// <summary>Counts a clear, and returns the difficulty of the next game.</summary>
    public eDifficulty RankUp()
    {
        m_param.m_rankDown = 0;
        bool canRise = GetDifficulty() is eDifficulty.EASY or eDifficulty.MEDIUM;
        if (CompletesRun(ref m_param.m_rankUp) && canRise) m_param.m_difficulty++;
        return StoreRank();
    }

    /// <summary>Counts a lost game, and returns the difficulty of the next one.</summary>
    public eDifficulty RankDown()
    {
        m_param.m_rankUp = 0;
        bool canFall = GetDifficulty() is eDifficulty.MEDIUM or eDifficulty.HARD;
        if (CompletesRun(ref m_param.m_rankDown) && canFall) m_param.m_difficulty--;
        return StoreRank();
    }

    public int GetRankUpCount() => m_param.m_rankUp;

    public int GetRankCount() => m_rankCount;

    public int GetLevelID() => m_param.m_stage = FirstLevelId + LevelIdsPerDifficulty * DifficultyIndex + Stage;

    /// <summary>Moves on to the difficulty's next stage; the last is followed by the first.</summary>
    public void IncStage()
    {
        Stage = Stage + 1 < StageCount ? Stage + 1 : 0;
        PlayerState.SetStage(Stage);
    }

    /// <summary>Loads the current level, or else the difficulty's first.</summary>
    /// <returns>False when neither can be loaded.</returns>
    public bool InitLevel()
    {
        if (m_level.Init(GetLevelID())) return true;
        Stage = 0;
        return m_level.Init(GetLevelID());
    }

    public int DecTurn() => AddTurn(-1);

    public int AddTurn(int add) => m_level.m_turn = Math.Max(0, m_level.m_turn + add);

    public int GetTurn() => m_level.m_turn;

    public int GetMaxTurn() => m_level.m_limit;

    /// <summary>Counts one towards a goal; false when that kind has none left.</summary>
    public bool DecItem(eItem item)
    {
        if (GetLeftItem(item) <= 0) return false;
        m_level.m_left[(int)item]--;
        return true;
    }

    public int GetLeftItem(eItem item) => IsGoalKind(item) ? m_level.m_left[(int)item] : 0;

    public int GetNorma(eItem item) => IsGoalKind(item) ? m_level.m_norma[(int)item] : 0;

    /// <summary>The kinds for which the level sets a goal, in rising order.</summary>
    public List<eItem> GetGoalKinds() => [.. Enum.GetValues<eItem>().Where(kind => GetNorma(kind) > 0)];

    static bool IsGoalKind(eItem item) => (int)item is >= 0 and < strLevel.GoalKinds;

    static bool CompletesRun(ref int run)
    {
        if (++run < m_rankCount) return false;
        run = 0;
        return true;
    }

    eDifficulty StoreRank()
    {
        PlayerState.SetDifficulty(m_param.m_difficulty);
        PlayerState.SetRankUp(m_param.m_rankUp);
        PlayerState.SetRankDown(m_param.m_rankDown);
        return m_param.m_difficulty;
    }
}
