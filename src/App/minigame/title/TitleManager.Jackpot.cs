/*
 * Draws the title's banner in one of two modes: a gauge with frame and fill below
 * MGParamManager.FullGauge, and from there on the whole minutes that a jackpot has left. OnStep
 * calls FollowJackpot, which compares the values drawn last with the current ones and lets
 * CreateJackpotBanner store the new ones, free the old nodes and draw again. Build makes the first
 * banner; until then m_jpbg is null and nothing is redrawn.
 */
namespace Quillmere.App;

// The banner: the gauge, or during a jackpot the minutes that are left.
public sealed partial class TitleManager
{
    const int BannerY = 238, GaugeY = 290;
    const int GaugeFrameOrder = PictureOrder + 1, ReadingOrder = PictureOrder + 2;
    const int GaugeStep = 5, NearlyFull = 99;
    const float MinuteDigitStep = 52;

    static readonly Vector2 LastMinuteDigitOffset = new(14, -112);

    /// <summary>The gauge's banner and its frame.</summary>
    static readonly Template[] jackpotTemplates =
    [
        Tiles.Blank("GaugeBanner", SortingLayers.Background, PictureOrder),
        Tiles.BuiltIn("minigame/gauge_frame", SortingLayers.Background, GaugeFrameOrder),
    ];

    static readonly Template[] jackpotGauges = [Tiles.Blank("GaugeFill", SortingLayers.Background, ReadingOrder)];
    static readonly Template[] jpTimeNumTiles = Tiles.Digits("minigame/minute_digit_", SortingLayers.Background, ReadingOrder);

    /// <summary>
    /// Twenty names from 00 to 95 in steps of five, then one for 99 at index 20.
    /// </summary>
    static readonly string[] gaugename =
        [.. Enumerable.Sequence(0, NearlyFull, GaugeStep).Append(NearlyFull).Select(per => $"UI_05_1_jackpot_a3_g{per:00}per")];

    readonly strValue m_jpTime = new();

    /// <summary>The banner, and outside a jackpot the gauge's frame and fill.</summary>
    Node? m_jpbg, m_jpgf, m_jpgg;
    int m_gaugePercent, m_leftTime;

    bool m_nowJackpot => m_gaugePercent >= MGParamManager.FullGauge;

    /// <summary>
    /// Plain division would turn 99 into 19, the picture for 95, so that reading gets the last
    /// index instead. A reading of 37 gives 7, the picture for 35.
    /// </summary>
    static int CalcGauge(int per) => per == NearlyFull ? gaugename.Length - 1 : per / GaugeStep;

    static int CalcMinute(int time) => time / 60;

    void FollowJackpot()
    {
        // The time counts by whole minutes: 125 and 121 seconds both give 2 and leave the banner
        // alone, while 119 gives 1 and redraws it.
        bool changed = m_gaugePercent != Game.GetJPGauge() || CalcMinute(m_leftTime) != CalcMinute(Game.GetJPRemain());
        if (changed && m_jpbg is not null) CreateJackpotBanner();
    }

    void CreateJackpotBanner()
    {
        (m_gaugePercent, m_leftTime) = (Game.GetJPGauge(), Game.GetJPRemain());
        MGUiManager.FreeObjects([m_jpbg, m_jpgf, m_jpgg]);
        if (m_nowJackpot) ShowMinutes();
        else ShowGauge();
    }

    void ShowGauge()
    {
        m_jpbg = Place(jackpotTemplates[0], BannerY).WithGameSprite("UI_05_1_jackpot_a1");
        m_jpgf = Place(jackpotTemplates[1], GaugeY);
        m_jpgg = Place(jackpotGauges[0], GaugeY).WithGameCommonSprite(gaugename[CalcGauge(m_gaugePercent)]);
    }

    void ShowMinutes()
    {
        var banner = MGAssetManager.instance.GetTemplate("Title_JP_on") ?? jackpotTemplates[0];
        m_jpbg = Place(banner, BannerY).OnLayer(SortingLayers.Background, PictureOrder);
        LogController.Log($"JP remain:{CalcMinute(m_leftTime)}, {m_leftTime}");
        m_jpTime.SetValue(CalcMinute(m_leftTime), -1);
        // Each digit beyond the first moves the start 52 to the left, so the last one stays put:
        // two digits start at 14 - 52 = -38 and end at 14.
        var first = m_jpbg.Position.Offset(LastMinuteDigitOffset).Offset(-MinuteDigitStep * (m_jpTime.GetKeta() - 1), 0);
        m_jpTime.Draw(jpTimeNumTiles, first, MinuteDigitStep, m_jpbg);
    }
}
