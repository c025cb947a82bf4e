namespace Quillmere.App.Puzzle;

/// <summary>A piece as it is seen: it fades, scales and moves, and knows nothing of the grid. A new one is invisible.</summary>
public sealed class Item : Component
{
    public const string ItemTag = "item";
    public const string GimmickTag = "gimmick";

    const int FlyingOrder = 4;

    public eSfx soundVanish = eSfx.GET;
    public int m_id;

    Body2D? rb2d;
    SpriteColor m_colanm = null!;
    SpriteScale m_sclanm = null!;
    SpritePriority m_prio = null!;
    bool isRunning;

    // The current move: its seconds, the frame in which it began, its curves for x and y, and where it began.
    float moveTime;
    long startTime;
    EasingObject easing = null!, easing2 = null!;
    Vector3 s_pos;

    /// <summary>The control point of <see cref="Fly"/>.</summary>
    Vector3 m_pos;
    bool deathByFadeOut;
    bool deathByVanish;

    public void SetAlpha(float a) => m_colanm.SetAlpha(a);

    public void SetColor(float r, float g, float b, float a) => m_colanm.SetColor(new Color(r, g, b, a));

    public void SetFade(float a, float time, float delay, bool deathbyzero)
    {
        m_colanm.SetAnimation(eColor.A, a, 0, time, delay, EASING_LINEAR, CALC_IN);
        deathByFadeOut = deathbyzero;
    }

    public void SetScale(float s) => m_sclanm.SetScale(s, s, 1);

    public void SetScale(float s, float time, float delay, bool deathbyzero)
    {
        m_sclanm.SetAnimation(eScale.X, s, 0, time, delay, EASING_LINEAR, CALC_IN);
        m_sclanm.SetAnimation(eScale.Y, s, 0, time, delay, EASING_LINEAR, CALC_IN);
        deathByVanish = deathbyzero;
    }

    public float GetScale() => m_sclanm.GetScale(eScale.X);

    public void SetPosition(float x, float y, float z) => Node.Position = new Vector3(x, y, z);

    public void SetOrder(int order) => m_prio.SetPriority(order);

    public void SetSortingLayer(string name, int order) => m_prio.SetLayer(name, order);

    public int GetID() => m_id;

    public bool IsTagItem() => Node.Tag == ItemTag;

    public bool IsTagGimmick() => Node.Tag == GimmickTag;

    public bool IsRunning() => isRunning;

    /// <summary>The piece neither fades, scales nor moves.</summary>
    public bool IsStasis() => !isRunning && m_colanm.IsStasis() && m_sclanm.IsStasis();

    public void Kill() => Node.Destroy();

    public void PlaySe(float pitch) => MGSoundManager.instance.SfxPlay(soundVanish, pitch);

    /// <summary>Moves in a straight line. While another move runs, this one is ignored.</summary>
    public IEnumerator<Wait> Move(float x, float y, float z, float time) =>
        Travel(Course.Straight(), new Vector3(x, y, z), time);

    public void SetMidPoint(float w, float h) =>
        m_pos = new Vector3(World.DecorRandom.Between(0, w), World.DecorRandom.Between(0, h), 0);

    /// <summary>Moves in a curve that bends towards the mid point, and ends the piece on arrival.</summary>
    public IEnumerator<Wait> Fly(float x, float y, float z, float time)
    {
        if (isRunning) yield break;
        SetOrder(FlyingOrder);
        yield return Run(Travel(Course.BentTowards(m_pos), new Vector3(x, y, z), time));
        Kill();
    }

    protected override void OnCreate()
    {
        rb2d = Node.Find<Body2D>();
        (m_colanm, m_sclanm, m_prio) = (Node.ColorTween(), Node.ScaleTween(), Node.Priority());
        SetAlpha(0);
        SetScale(0);
    }

    protected override void OnStep()
    {
        if ((deathByFadeOut && m_colanm.GetColor(eColor.A) == 0) || (deathByVanish && GetScale() == 0)) Kill();
    }

    IEnumerator<Wait> Travel((EasingObject X, EasingObject Y) curves, Vector3 end, float time)
    {
        if (isRunning) yield break;

        isRunning = true;
        (easing, easing2) = curves;
        (s_pos, startTime, moveTime) = (Node.Position, World.FrameCount, time);
        float elapsed = 0;
        while (elapsed < moveTime)
        {
            elapsed = MathF.Min(Course.SecondsSince(startTime), moveTime);
            rb2d?.MoveTo(Course.PointAt(easing, easing2, elapsed, s_pos, end, moveTime));
            yield return Wait.Frame;
        }

        rb2d?.MoveTo(end.XY());
        isRunning = false;
    }
}
