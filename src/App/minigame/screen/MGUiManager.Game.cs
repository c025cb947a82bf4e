namespace Quillmere.App;

// What surrounds the board: the frame, the difficulty, and the counters of moves and goals.
public sealed partial class MGUiManager
{
    /// <summary>The step between the digits of a goal.</summary>
    public const float m_nwidth = 23;

    const float m_width = 42;
    const int FullGoalRow = 4, ShiftPerMissingGoal = 70;
    const int FewMoves = 5;
    const float PulseTimePerMove = 0.25f;

    /// <summary>The step from one goal to the next.</summary>
    public static readonly Vector3 norma_width = new(140, 0, 0);

    /// <summary>The design position of the first digit in a row of four goals.</summary>
    public static readonly (int X, int Y) NormaPos = (120, 1245);

    /// <summary>Where a goal's icon lies, seen from its first digit: under the board, and in a dialog.</summary>
    public static readonly Vector3 NormaOffset = new(-54, 22, 0), DlgNormaOffset = new(-14, 20, 0);

    /// <summary>Where a dialog's row of one, two, three or four goals begins.</summary>
    public static readonly Vector3 NormaPos1 = new(20, -210, 0), NormaPos2 = new(-50, -210, 0),
        NormaPos3 = new(-125, -210, 0), NormaPos4 = new(-200, -210, 0);

    /// <summary>The lettered labels of the difficulties.</summary>
    public static readonly string[] level_label = ["img_15", "img_16", "img_17"];

    static readonly (int X, int Y) TurnPos = (630, 160), SettingsPos = (660, 1220);
    static readonly Vector3 LevelPos = new(190, 534, 0);
    static readonly Color LastMovesColor = new(0.9607843f, 0.12156863f, 0.654902f), GoalMetColor = new(1, 0.753f, 0.796f);

    readonly strValue m_turn = new();
    readonly List<strValue> m_values = [];
    Node? m_level;
    int m_normaCount;

    /// <summary>Builds the frame and the settings button. They belong to the play scene.</summary>
    public void SetGameUI()
    {
        var frame = designTiles[HudTile.PlayFrame].Clone();
        MGAssetManager.instance.ChangeSprites(frame, ["", "img_6", ""]);
        MGAssetManager.instance.ChangeCommonSprites(frame, ["img_7", "", "img_14"]);
        designTiles[HudTile.SettingsBase].Clone(At(SettingsPos)).WithGameCommonSprite("img_12");
        m_buttons[SettingsButton - 1] = designTiles[HudTile.Settings].Clone(At(SettingsPos)).WithGameCommonSprite("img_13");
    }

    public void SetLevel(eDifficulty level)
    {
        m_level?.Destroy();
        m_level = designTiles[HudTile.Difficulty].Clone(LevelPos).WithGameSprite(level_label[(int)level]);
    }

    /// <summary>Draws the moves that are left. The last few pulse, the faster the fewer they are.</summary>
    public void SetTurn(int limit)
    {
        m_turn.SetValue(limit, -1);
        m_turn.Draw(numTurnFontTiles, At(TurnPos), m_width, uiHolder_u);
        if (limit > FewMoves) return;

        var color = m_turn.GetSprites()[0].m_rObj.ColorTween();
        if (limit == 0)
        {
            color.SetColor(LastMovesColor);
            return;
        }

        foreach (var channel in (eColor[])[eColor.R, eColor.G, eColor.B])
        {
            float pink = LastMovesColor.ToVector()[(int)channel];
            color.SetLoopAnimation(channel, pink, 0, PulseTimePerMove * (limit + 1), 0, EASING_SWING, CALC_IN);
        }
    }

    public void UpdateTurn(int turn) => SetTurn(turn);

    /// <summary>Says how many goals will be added, so that their row is centred.</summary>
    public void SetNormaCount(int cnt) => m_normaCount = cnt;

    /// <summary>Adds the counter of a goal kind to the row.</summary>
    public void SetNorma(int type, int value)
    {
        var counter = new strValue { m_id = m_values.Count };
        counter.SetPanel(GetNormaTiles(type).Clone(FirstDigitOf(counter) + NormaOffset, uiHolder_d), type);
        m_values.Add(counter);
        DrawGoal(counter, value);
    }

    /// <summary>Redraws the counter of a goal kind, if it has one.</summary>
    public void UpdateNorma(int type, int value)
    {
        if (m_values.Find(counter => counter.GetPanelType() == type) is { } goal) DrawGoal(goal, value);
    }

    public Vector3 GetNormaWidth() => norma_width;

    /// <summary>Removes the counters and the difficulty, which would otherwise outlive the play scene.</summary>
    public void Clear()
    {
        FreeSprites(m_turn.GetSprites());
        foreach (var counter in m_values)
        {
            FreeSprites(counter.GetSprites());
            FreeObjects([counter.GetIcon(), counter.GetMat()]);
        }

        m_values.Clear();
        m_level?.Destroy();
    }

    Vector3 FirstDigitOf(strValue counter) =>
        At(NormaPos).Offset((FullGoalRow - m_normaCount) * ShiftPerMissingGoal, 0) + counter.m_id * norma_width;

    void DrawGoal(strValue counter, int value)
    {
        counter.SetValue(value, -1);
        counter.GetMat()?.SetParent(uiHolder_d);
        counter.Draw(numNormaFontTiles, FirstDigitOf(counter), m_nwidth, uiHolder_d);
        if (value == 0) counter.GetSprites()[0].m_rObj.ColorTween().SetColor(GoalMetColor);
    }
}
