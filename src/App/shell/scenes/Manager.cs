namespace Quillmere.App;

/// <summary>A component of which one lives at a time. The first one created wins; a later one removes itself.</summary>
public abstract class Manager<T> : Component where T : Manager<T>
{
    /// <summary>Whether there is an instance. One that was destroyed, say with its scene, counts as absent.</summary>
    public static bool Exists => World.Current.FindService<T>().IsAlive();

    /// <summary>The live instance; ask <see cref="Exists"/> where it may be absent.</summary>
    public static T instance => World.Current.FindService<T>() is { } live && live.IsAlive()
        ? live
        : throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Whether the instance outlives the scene in which it was created.</summary>
    protected virtual bool KeptAcrossScenes => false;

    public static T GetInstance() => instance;

    /// <summary>The creation step of the one that became the instance.</summary>
    protected virtual void OnBecomeInstance() { }

    /// <summary>The creation step of one that came second.</summary>
    protected virtual void OnDuplicate() => Node.Destroy();

    /// <summary>Destroys the instance's node, and makes room for a new instance at once.</summary>
    protected void Retire()
    {
        World.Withdraw<T>();
        Node.Destroy();
    }

    protected sealed override void OnCreate()
    {
        if (Exists)
        {
            OnDuplicate();
            return;
        }

        World.Provide((T)this);
        Node.KeptAcrossScenes |= KeptAcrossScenes;
        OnBecomeInstance();
    }
}
