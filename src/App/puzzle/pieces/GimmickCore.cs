namespace Quillmere.App.Puzzle;

/// <summary>The moving part of a special's effect. It only reports cells; the board reads its reports once a frame.</summary>
public abstract class GimmickCore : Component
{
    /// <summary>The cell where it started.</summary>
    public int m_x1, m_y1;

    /// <summary>The cell that it is headed for; for a collector, the cell of the partner.</summary>
    public int m_x2, m_y2;

    public eItem m_gimmick;

    /// <summary>The markers that the board shows on a collector's cells.</summary>
    public readonly List<strEffectWork> m_work = [];

    protected readonly List<strPoint> m_kickpos = [];
    protected EasingObject m_easing1, m_easing2;
    protected bool m_kick;
    protected eItem m_target;
    protected bool m_erase = true;
    protected bool m_effect;

    /// <summary>It turns to face the way that it flies.</summary>
    protected bool m_ahead;
    protected bool m_started;
    protected bool isRunning;

    /// <summary>It outlives its routine, until the board has read its erasing report.</summary>
    protected bool m_lifecheck;

    Body2D? rb2d;
    bool m_alive = true;

    // The current move: its two ends, and the frame in which it began.
    Vector3 m_pos1, m_pos2;
    long m_startTime;

    protected GimmickCore() => (m_easing1, m_easing2) = Course.Straight();

    /// <summary>Its routine has run and ended.</summary>
    protected bool HasFinished => m_started && !isRunning;

    public virtual void SetPos(int x1, int y1, int x2, int y2) => (m_x1, m_y1, m_x2, m_y2) = (x1, y1, x2, y2);

    /// <summary>The board still has to wait for it.</summary>
    public virtual bool IsAlive() => !HasFinished || (m_lifecheck && m_alive);

    /// <summary>A report is waiting.</summary>
    public bool IsKicked() => m_kick;

    public List<strPoint> GetKickPosList() => m_kickpos;

    /// <summary>Takes the report as read.</summary>
    public void Off() => m_kick = false;

    /// <summary>The reported cells are to be erased, rather than marked or turned.</summary>
    public bool IsErasable() => m_erase;

    /// <summary>It brings its target kind to the reported cells.</summary>
    public bool GetEffect() => m_effect;

    /// <summary>The special that a letter carries, or the kind that a collector gathers or turns pieces into.</summary>
    public eItem GetTarget() => m_target;

    public Vector3 GetPosition() => Node.Position;

    public bool IsRunning() => isRunning;

    public void ToDeath() => m_lifecheck = false;

    public void Kill()
    {
        m_alive = false;
        Node.Destroy();
    }

    /// <summary>At 0 degrees it points up.</summary>
    public void SetAngle(float deg) => rb2d?.TurnTo(deg);

    public IEnumerator<Wait> Move(Vector3 end, float time, bool death)
    {
        if (!TryBegin()) yield break;

        (m_pos1, m_pos2, m_startTime) = (Node.Position, end, World.FrameCount);
        float elapsed = 0;
        while (elapsed < time)
        {
            elapsed = MathF.Min(Course.SecondsSince(m_startTime), time);
            var point = Course.PointAt(m_easing1, m_easing2, elapsed, m_pos1, m_pos2, time);
            if (m_ahead) Face(point - Node.Position.XY());
            rb2d?.MoveTo(point);
            yield return Wait.Frame;
        }

        rb2d?.MoveTo(m_pos2.XY());
        if (death) Kill();
        isRunning = false;
    }

    protected override void OnCreate() => rb2d = Node.Find<Body2D>();

    /// <summary>Marks the start of its routine; false when one runs already.</summary>
    protected bool TryBegin()
    {
        if (isRunning) return false;
        (m_started, m_kick, isRunning) = (true, false, true);
        return true;
    }

    protected void Report(int x, int y)
    {
        m_kickpos.Add(new strPoint(x, y));
        m_kick = true;
    }

    void Face(Vector2 heading)
    {
        if (heading != Vector2.Zero) SetAngle(float.RadiansToDegrees(MathF.Atan2(-heading.X, heading.Y)));
    }
}
