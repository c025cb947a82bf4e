namespace Quillmere.App;

/// <summary>A component of which one lives at a time. The first one created wins; a later one removes itself.</summary>
public abstract class Manager<T> : Component where T : Manager<T>
{
    /// <summary>Whether there is an instance. One that was destroyed, say with its scene, counts as absent.</summary>
    public static bool Exists => InstanceSlot<T>.Live is not null;

    /// <summary>The live instance; ask <see cref="Exists"/> where it may be absent.</summary>
    public static T instance => InstanceSlot<T>.Live ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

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
        InstanceSlot<T>.Clear();
        Node.Destroy();
    }

    protected sealed override void OnCreate()
    {
        if (Exists)
        {
            OnDuplicate();
            return;
        }

        InstanceSlot<T>.Hold((T)this);
        Node.KeptAcrossScenes |= KeptAcrossScenes;
        OnBecomeInstance();
    }
}
