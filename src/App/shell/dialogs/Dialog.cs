namespace Quillmere.App;

/// <summary>
/// The life of every modal dialog. The owner calls the dialog's <c>Init</c>, runs <see cref="ShowStart"/>, waits for it
/// or polls <see cref="IsDone"/>, and reads the result. After another <c>Init</c> the same dialog can be shown again.
/// </summary>
public abstract partial class Dialog : Component
{
    protected bool m_busy, m_start, m_awake;

    public bool m_done { get; protected set; }

    /// <summary>Whether the dialog is in place and waits for the player.</summary>
    public virtual bool IsSelecting => false;

    protected virtual Slide Slide => Slide.FromSide;

    /// <summary>Where the root comes to rest along the slide's axis, measured from the middle of the view.</summary>
    protected virtual float RestOffset => 0;

    public virtual IEnumerator<Wait> ShowStart()
    {
        m_start = true;

        // By the next frame the step has started the show, so the dialog is not taken for finished before it began.
        yield return Wait.Frame;
        yield return Wait.While(() => m_busy);
        Release();
        m_done = true;
    }

    public bool IsDone() => m_done;

    public bool IsSkip() => World.Input.TouchBegan;

    /// <summary>The first step of every <c>Init</c>: clears the state of the last showing.</summary>
    protected virtual void Reset()
    {
        Release();
        m_busy = m_start = m_awake = m_done = false;
    }

    /// <summary>What the player sees, from the first move to the last.</summary>
    protected virtual IEnumerator<Wait> show()
    {
        var pos1 = Root.Position;
        var pos2 = ViewCenter + new Vector3(RestOffset);
        int axis = (int)Slide.Axis;

        OnOpening();
        m_posanm.SetPosition(pos1);
        m_posanm.Ease(Slide.Axis, pos2[axis], Slide.Time, Slide.In.Type, Slide.In.Calc);
        yield return Wait.Until(m_posanm.IsStasis);

        yield return Run(Converse());

        OnClosing();
        m_posanm.Ease(Slide.Axis, pos1[axis], Slide.Time, Slide.Out.Type, Slide.Out.Calc);
        yield return Wait.Until(m_posanm.IsStasis);
    }

    /// <summary>All that happens while the dialog is in place. It slides out when this ends.</summary>
    protected virtual IEnumerator<Wait> Converse()
    {
        yield break;
    }

    /// <summary>The slide in begins.</summary>
    protected virtual void OnOpening() => Darken(true);

    /// <summary>The slide out begins: the moment to store what the player chose.</summary>
    protected virtual void OnClosing() => Darken(false);

    /// <summary>Darkens what lies behind, with the dialog's own mask if it has one, or brightens it again.</summary>
    protected void Darken(bool dark)
    {
        if (m_maskColor.IsAlive()) m_maskColor.Ease(eColor.A, dark ? 1 : 0, Slide.Time);
        else Run(ShadeScreen(dark, Slide.Time));
    }

    protected virtual IEnumerator<Wait> ShadeScreen(bool dark, float time) =>
        dark ? UiManager.instance.ScreenDark(time) : UiManager.instance.ScreenBright(time);

    protected virtual void PlaySfx(eSfx effect) => SoundManager.instance.SfxPlay(effect);

    /// <summary>A dialog that this one opens and keeps on its own node.</summary>
    protected T Companion<T>() where T : Dialog, new() => Node.Find<T>() ?? Node.Add<T>();

    protected override void OnStep()
    {
        if (!m_start || m_awake) return;
        m_awake = true;
        if (!m_busy) Run(ShowWhileBusy());
    }

    protected override void OnDestroy() => Release();

    IEnumerator<Wait> ShowWhileBusy()
    {
        m_busy = true;

        // A popup's mask also covers the fields and lists of the side dialog under it.
        int floor = m_mask?.Priority().GetPriority() ?? int.MinValue;
        Own(new Node("DialogShield")).Add(new PointerShield { SortingLayer = SortingLayers.Dialog, SortingOrder = floor });
        yield return Run(show());
        m_busy = false;
    }
}
