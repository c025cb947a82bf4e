namespace Quillmere.App;

/// <summary>A bare window with a place for an input field, for a name panel that wants to carry its own canvas.</summary>
public sealed class zarn_NameEntryInput : Component
{
    internal Node? m_Window;
    internal Node? m_InputField;

    protected override void OnCreate()
    {
        m_Window = new Node("window").Add<Canvas>().Node;
        m_InputField = new Node("inputfield", m_Window);
    }
}

/// <summary>Marks the window of a name panel.</summary>
public sealed class zarn_NameEntryWindow : Component;
