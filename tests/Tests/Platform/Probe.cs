/*
 * Hands its life-cycle calls, as short names, to one optional delegate, so that a test can record
 * their order or act at a given moment.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.PlatformTests;

/// <summary>A component that runs whatever a test hangs on its hooks.</summary>
sealed class Probe : Component
{
    public Action<string>? Hook { get; set; }

    /// <summary>
    /// The hook is set before the node receives the component, so "create" reaches it too.
    /// </summary>
    public static Probe Add(Action<string>? hook = null, Node? parent = null) =>
        new Node("Probe", parent).Add(new Probe { Hook = hook });

    protected override void OnCreate() => Hook?.Invoke("create");

    protected override void OnStart() => Hook?.Invoke("start");

    protected override void OnStep() => Hook?.Invoke("step");

    protected override void OnLateStep() => Hook?.Invoke("late");

    protected override void OnDestroy() => Hook?.Invoke("destroy");
}
