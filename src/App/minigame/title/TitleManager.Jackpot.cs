namespace Quillmere.App;

// The banner: the gauge, or during a jackpot the minutes that are left.
public sealed partial class TitleManager
{
    const int BannerY = 238, GaugeY = 290;
    const int GaugeStep = 5, NearlyFull = 99;
    const float MinuteDigitStep = 52;

    static readonly Vector2 LastMinuteDigitOffset = new(14, -112);

    static readonly Template GaugeFrameTile = Tiles.BuiltIn("minigame/gauge_frame", SortingLayers.Background, PictureOrder + 1);
    static readonly Template GaugeFillTile = Tiles.Blank("GaugeFill", SortingLayers.Background, PictureOrder + 2);
    static readonly Template[] jpTimeNumTiles = Tiles.Digits("minigame/minute_digit_", SortingLayers.Background, PictureOrder + 2);

    static readonly string[] gaugename =
        [.. Enumerable.Sequence(0, NearlyFull, GaugeStep).Append(NearlyFull).Select(per => $"UI_05_1_jackpot_a3_g{per:00}per")];

    readonly strValue m_jpTime = new();

    /// <summary>The banner, which carries the gauge or the digits.</summary>
    Node? m_jpbg;
    int m_gaugePercent, m_leftTime;

    static int CalcGauge(int per) => per == NearlyFull ? gaugename.Length - 1 : per / GaugeStep;

    static int CalcMinute(int time) => time / 60;

    void FollowJackpot()
    {
        if (m_jpbg is null) return;
        if (m_gaugePercent != Game.GetJPGauge() || CalcMinute(m_leftTime) != CalcMinute(Game.GetJPRemain())) CreateJackpotBanner();
    }

    void CreateJackpotBanner()
    {
        (m_gaugePercent, m_leftTime) = (Game.GetJPGauge(), Game.GetJPRemain());
        m_jpbg?.Destroy();
        m_jpbg = Place(PictureTile, BannerY);
        if (m_gaugePercent >= MGParamManager.FullGauge) ShowMinutes(m_jpbg);
        else ShowGauge(m_jpbg);
    }

    void ShowGauge(Node banner)
    {
        banner.WithGameSprite("UI_05_1_jackpot_a1");
        Place(GaugeFrameTile, GaugeY).SetParent(banner);
        Place(GaugeFillTile, GaugeY).SetParent(banner).WithGameCommonSprite(gaugename[CalcGauge(m_gaugePercent)]);
    }

    void ShowMinutes(Node banner)
    {
        banner.WithGameSprite("Title_JP_on");
        LogController.Log($"JP remain:{CalcMinute(m_leftTime)}, {m_leftTime}");
        m_jpTime.SetValue(CalcMinute(m_leftTime), -1);
        var first = banner.Position.Offset(LastMinuteDigitOffset).Offset(-MinuteDigitStep * (m_jpTime.GetKeta() - 1), 0);
        m_jpTime.Draw(jpTimeNumTiles, first, MinuteDigitStep, banner);
    }
}
