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
            if (instance is null && World.Current.FindAll<T>().FirstOrDefault() is { } found) InstanceSlot<T>.Hold(found);
            if (instance is null) World.Current.Log.Warning($"{typeof(T).FullName} をアタッチしているオブジェクトはシーンにありません");
            return instance;
        }
    }

    /// <summary>The instance, for callers that cannot work without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    static T? instance => InstanceSlot<T>.Live;

    protected override void OnCreate() => CheckInstance();

    protected bool CheckInstance()
    {
        if (instance is null)
        {
            // One that serves another's T, as the second downloader does, never becomes the instance, and stays.
            if (this is T self) InstanceSlot<T>.Hold(self);
            return true;
        }

        if (instance == this) return true;
        Destroy();
        return false;
    }
}
