using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Platform;

/// <summary>A node or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class SceneObject
{
    public World World { get; } = World.Current;

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys this at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy() => World.DestroyLater(this);

    internal abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>The one way to ask whether something is still there: <c>is null</c> does not see destruction.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };
}
