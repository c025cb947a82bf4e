namespace Quillmere.App;

/// <summary>
/// Where a class of which one lives at a time keeps that one: among the world's services, so that each world has its
/// own. A destroyed instance counts as absent.
/// </summary>
static class InstanceSlot<T> where T : Component
{
    public static T? Live => World.Current.FindService<T>() is { } held && held.IsAlive() ? held : null;

    public static void Hold(T instance) => World.Current.Provide(instance);

    /// <summary>Empties the slot before its instance's destruction at the frame's end.</summary>
    public static void Clear() => World.Current.Withdraw<T>();
}
