namespace Quillmere.App;

/// <summary>Owns one mesh object under a handle of the engine's.</summary>
public sealed class vusk_Object : Component
{
    int m_Handle;

    public Node? Object { get; private set; }
    public int Handle => m_Handle;

    public void Create(int handle, string name)
    {
        Destroy();
        m_Handle = handle;
        Object = new Node(name);
        Object.Add<MeshView>();
    }

    /// <summary>Destroys the owned object, not this component.</summary>
    public new void Destroy()
    {
        Object?.Destroy();
        Object = null;
    }

    public void Process(float step) { }
}
