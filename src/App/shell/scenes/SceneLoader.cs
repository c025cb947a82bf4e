namespace Quillmere.App;

/// <summary>Creates, one frame after its scene, the managers that the scene needs and that do not exist yet.</summary>
public abstract class SceneLoader : Component
{
    /// <returns>Whether the manager was absent and has been created.</returns>
    protected static bool Create<T>(Template template) where T : Manager<T>
    {
        if (Manager<T>.Exists) return false;
        template.Clone();
        return true;
    }

    protected abstract void CreateManagers();

    protected sealed override void OnCreate() => Run(Launch());

    IEnumerator<Wait> Launch()
    {
        yield return Wait.Frame;
        CreateManagers();
    }
}
