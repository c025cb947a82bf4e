namespace Quillmere.Platform;

/// <summary>A piece of look or behaviour on a <see cref="Platform.Node"/>. The hooks are listed in the order they run.</summary>
public abstract class Component : SceneObject
{
    bool enabled = true;
    bool toldLive;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            ReportLiveness();
        }
    }

    /// <summary>Enabled, on an active node, and not destroyed: only then does a component step, draw or take touches.</summary>
    public bool IsLive => enabled && !IsDestroyed && Node.IsActiveInTree;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; private set; }

    /// <summary>Starts a routine that ends with this component at the latest. Its first step runs inside this call.</summary>
    public Routine Run(IEnumerator<Wait> steps) => World.Routines.Start(this, steps);

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    /// <summary>Runs when the component is added, or when the template that adds it has put all its values in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs before the first step, at the beginning of the frame after creation.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnStep() { }

    /// <summary>Runs after all steps and routines of the frame.</summary>
    protected virtual void OnLateStep() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The twin that <see cref="Node.Duplicate"/> puts on the copy: by default a fresh one of the same type.</summary>
    protected internal virtual Component CreateCopy() => (Component)Activator.CreateInstance(GetType())!;

    internal void Create()
    {
        IsCreated = true;
        Call(static self => self.OnCreate());
        ReportLiveness();
    }

    internal void StartIfNew()
    {
        if (IsStarted || !IsLive) return;
        IsStarted = true;
        Call(static self => self.OnStart());
    }

    internal void Step()
    {
        if (IsStarted && IsLive) Call(static self => self.OnStep());
    }

    internal void LateStep()
    {
        if (IsStarted && IsLive) Call(static self => self.OnLateStep());
    }

    internal void Pause(bool paused)
    {
        if (IsLive) Call(self => self.OnPause(paused));
    }

    internal void Quit()
    {
        if (IsLive) Call(static self => self.OnQuit());
    }

    internal void ReportLiveness()
    {
        if (!IsCreated || toldLive == IsLive) return;
        toldLive = !toldLive;
        if (toldLive) Call(static self => self.OnEnable());
        else Call(static self => self.OnDisable());
    }

    /// <summary>Destroyed alone, a component leaves its node; destroyed with its node, it stays there to be read.</summary>
    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        DestroyWithNode();
        Node.Detach(this);
    }

    internal void DestroyWithNode()
    {
        if (IsDestroyed) return;
        Enabled = false;
        StopAllRoutines();
        if (IsCreated) Call(static self => self.OnDestroy());
        IsDestroyed = true;
        StopAllRoutines();
    }

    void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception fault)
        {
            World.ReportFault(fault);
        }
    }
}
