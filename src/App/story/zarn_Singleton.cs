namespace Quillmere.App;

/// <summary>
/// Gives a class one instance in each world. The first to be created wins; a later one still runs its own creation,
/// and loses its component at the end of the frame.
/// </summary>
public abstract class zarn_Singleton<T> : Component where T : Component
{
    /// <summary>Null, with a warning, when no object carries a <typeparamref name="T"/>.</summary>
    public static T? Instance
    {
        get
        {
            instance ??= World.Current.FindAll<T>().FirstOrDefault();
            if (instance is null) World.Current.Log.Warning($"{typeof(T).FullName} をアタッチしているオブジェクトはシーンにありません");
            return instance;
        }
    }

    /// <summary>The instance, for callers that cannot work without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    static T? instance
    {
        get => World.Current.FindService<Slot>()?.Holder is { } holder && holder.IsAlive() ? holder : null;
        set
        {
            if (value != instance) World.Current.Provide(new Slot(value));
        }
    }

    protected override void OnCreate() => CheckInstance();

    protected bool CheckInstance()
    {
        if (instance is null) instance = this as T;
        else if (Instance != this) Destroy();
        return instance is null || instance == this;
    }

    sealed record Slot(T? Holder);
}
