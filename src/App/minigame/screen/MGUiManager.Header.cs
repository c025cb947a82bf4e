namespace Quillmere.App;

// The header: the exit button, the hearts with their timer, and the balances.
public sealed partial class MGUiManager
{
    /// <summary>The step between the digits of a balance.</summary>
    public const float m_gwidth = 15;

    const float m_lwidth = 32, m_twidth = 20;
    const int m_lifeMax = MGParamManager.m_lifeMax;
    const int GoldDigitsOffset = 32, RubyDigitsOffset = 26;
    const float ColonPlace = 1.7f, SecondHalfPlace = 2.5f;
    const int Undrawn = -1;

    static readonly (int X, int Y) ExitPos = (40, 40), LifePos = (108, 42), RubyPos = (420, 42), GoldPos = (590, 42);

    readonly Node?[] m_lives = new Node?[m_lifeMax];
    readonly strValue m_timeMin = new(), m_timeSec = new(), m_gold = new(), m_ruby = new();
    Node? m_design, m_goldIcon, m_rubyIcon, m_timeColon;
    int m_seconds = Undrawn, m_nowGold = Undrawn, m_nowRuby = Undrawn;
    int m_destGold, m_destRuby;

    /// <summary>Redraws the hearts. They empty from the left.</summary>
    public void SetLife(int life)
    {
        FreeObjects(m_lives);

        // A life can come back during a story, where there is no header.
        if (!m_minigame) return;
        for (int heart = 0; heart < m_lifeMax; heart++)
        {
            var tile = designTiles[life < m_lifeMax - heart ? HudTile.EmptyHeart : HudTile.FullHeart];
            m_lives[heart] = tile.Clone(At(LifePos).Offset(heart * m_lwidth, 0), uiHolder);
        }
    }

    /// <summary>Draws minutes and seconds, or from an hour on, hours and minutes.</summary>
    public void SetTimer(int sec)
    {
        m_seconds = sec;
        int units = sec < TimeSpan.SecondsPerHour ? sec : sec / 60;
        m_timeMin.SetValue(units / 60, 2);
        m_timeSec.SetValue(units % 60, 2);

        var start = At(LifePos).Offset(m_lifeMax * m_lwidth, 0);
        m_timeMin.Draw(numTimeFontTiles, start, m_twidth, uiHolder);
        m_timeColon?.Destroy();
        m_timeColon = numTimeFontTiles[^1].Clone(start.Offset(ColonPlace * m_twidth, 0), uiHolder);
        m_timeSec.Draw(numTimeFontTiles, start.Offset(SecondHalfPlace * m_twidth, 0), m_twidth, uiHolder);
    }

    /// <param name="sec">The time until the next life; 0 or less hides the timer.</param>
    public void UpdateTimer(float sec)
    {
        int shown = sec > 0 ? (int)MathF.Ceiling(sec) : Undrawn;
        if (shown == m_seconds) return;
        if (shown == Undrawn) HideTimer();
        else SetTimer(shown);
    }

    /// <summary>Sets the value towards which the counter runs.</summary>
    public void UpdateGold(int g) => m_destGold = g;

    /// <inheritdoc cref="UpdateGold"/>
    public void UpdateRuby(int g) => m_destRuby = g;

    public void SetGold(int g) => DrawBalance(m_gold, g, At(GoldPos).Offset(GoldDigitsOffset, 0));

    public void SetRuby(int g) => DrawBalance(m_ruby, g, At(RubyPos).Offset(RubyDigitsOffset, 0));

    /// <summary>Removes the digits of the timer and the balances.</summary>
    public void ClearRes()
    {
        HideTimer();
        FreeSprites(m_gold.GetSprites());
        FreeSprites(m_ruby.GetSprites());
    }

    static Vector3 At((int X, int Y) place) => CameraControll.At(place.X, place.Y);

    void CreateHeader()
    {
        m_design = designTiles[HudTile.Header].Clone(Vector3.Zero, uiHolder);
        m_buttons[ExitButton - 1] = designTiles[HudTile.Exit].Clone(At(ExitPos), uiHolder_u).WithGameCommonSprite("img_1");
        m_goldIcon = designTiles[HudTile.GoldIcon].Clone(At(GoldPos), uiHolder_u);
        m_rubyIcon = designTiles[HudTile.RubyIcon].Clone(At(RubyPos), uiHolder_u);
    }

    void CountBalances()
    {
        if (UiManager.CatchUp(ref m_nowGold, m_destGold)) SetGold(m_nowGold);
        if (UiManager.CatchUp(ref m_nowRuby, m_destRuby)) SetRuby(m_nowRuby);
    }

    void DrawBalance(strValue counter, int value, Vector3 start)
    {
        counter.SetValue(value, -1);
        counter.Draw(numGoldFontTiles, start, m_gwidth, uiHolder);
    }

    void HideTimer()
    {
        FreeSprites(m_timeMin.GetSprites());
        FreeSprites(m_timeSec.GetSprites());
        m_timeColon?.Destroy();
        m_seconds = Undrawn;
    }
}
