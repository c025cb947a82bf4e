/*
 * Shows a ring of dots once a wait has outlasted the quiet time. OnCreate clones the dots up front
 * and starts the move coroutine, which launches one dot per time slot in turn until Release clears
 * m_running. Launch puts a dot back at its start and leaves the flight and fade to its tweens, so
 * the same nodes serve every round.
 */
namespace Quillmere.App;

/// <summary>
/// The busy indicator: after two seconds, dots fly out from the middle of the screen, one after another clockwise.
/// </summary>
public sealed class Popup_waiting : Component
{
    const int m_num = 8;
    /// <summary>
    /// Seconds between launches: 0.125, so a round of eight takes one second, and a dot's
    /// half-second flight is over before its turn returns.
    /// </summary>
    const float m_time = 1f / m_num;
    const float m_decay = 0.5f;
    const float m_iniScale = 0.5f;
    const float EndScale = 1.5f, StartRadius = 10, EndRadius = 150, QuietTime = 2;

    readonly Template m_dotTemplate = Tiles.BuiltIn("shell/busy_dot", SortingLayers.Top, 200);
    readonly Vector3[] m_base = Ring(StartRadius), m_dest = Ring(EndRadius);
    Node[] m_obj = [];
    bool m_running;

    public static Template<Popup_waiting> Template { get; } = Platform.Template.Of<Popup_waiting>();

    /// <summary>Ends the indicator; dots in flight finish their fade.</summary>
    public void Release()
    {
        m_running = false;
        foreach (var dot in m_obj.Where(dot => dot.IsAlive()))
        {
            if (dot.ColorTween().GetColor(eColor.A) > 0) dot.ColorTween().VanishDeath();
            else dot.Destroy();
        }

        Node.Destroy();
    }

    protected override void OnCreate()
    {
        m_obj = [.. m_base.Select(start => m_dotTemplate.Clone(start).Cleared())];
        m_running = true;
        Run(move());
    }

    /// <summary>
    /// Dots start at the right, 45 degrees apart, and the negated sine turns them clockwise: dot 2
    /// of the outer ring lies at about (0, -150). The division is between integers, exact for 8 but
    /// not for every count.
    /// </summary>
    static Vector3[] Ring(float radius) =>
    [
        .. Enumerable.Range(0, m_num)
            .Select(dot => Math.SinCos(double.DegreesToRadians(360 / m_num * dot)))
            .Select(angle => new Vector3((float)(radius * angle.Cos), (float)(-radius * angle.Sin), 0)),
    ];

    IEnumerator<Wait> move()
    {
        yield return Wait.Seconds(QuietTime);
        int next = 0;
        for (float time = World.FrameTime; m_running; time += World.FrameTime)
        {
            if (time >= m_time)
            {
                // Keeps the remainder instead of restarting at zero, so uneven frames do not slow
                // the pace: 0.130 leaves 0.005 for the next slot.
                time -= m_time;
                if (m_obj[next].IsAlive()) Launch(next);
                next = (next + 1) % m_num;
            }

            yield return Wait.Frame;
        }
    }

    void Launch(int dot)
    {
        // Start values are set before each easing because, from the second round on, the dot still
        // holds the end of its last flight: transparent, enlarged and on the outer ring.
        var (color, scale, position) = (m_obj[dot].ColorTween(), m_obj[dot].ScaleTween(), m_obj[dot].PositionTween());
        color.SetAlpha(1);
        color.Ease(eColor.A, 0, m_decay);
        scale.SetScale(m_iniScale, m_iniScale, 1);
        scale.Ease(eScale.X, EndScale, m_decay);
        scale.Ease(eScale.Y, EndScale, m_decay);
        position.SetPosition(m_base[dot]);
        position.Ease(ePosition.X, m_dest[dot].X, m_decay, EASING_QUAD, CALC_OUT);
        position.Ease(ePosition.Y, m_dest[dot].Y, m_decay, EASING_QUAD, CALC_OUT);
    }
}
