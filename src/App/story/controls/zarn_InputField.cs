/*
 * Wraps a text field and its labels, which OnCreate finds by name among the node's children and
 * Initialize then fills for one name. When the panel is confirmed, SetName passes the typed value
 * to the engine, or the default if the field is empty, together with the type given to Initialize.
 */
namespace Quillmere.App;

/// <summary>One field of the name panel.</summary>
public sealed class zarn_InputField : Component
{
    int m_Type;
    string m_Name = "";
    TextField m_Input = null!;
    Label m_Label = null!;
    Label m_Placeholder = null!;
    Label m_Text = null!;

    /// <summary>The whole value, however much of it is visible, or the default name while there is none.</summary>
    public string Name => m_Input.Text.Length > 0 ? m_Input.Text : m_Name;

    public int Limit
    {
        get => m_Input.CharacterLimit;
        set => m_Input.CharacterLimit = value;
    }

    /// <summary>
    /// Also shows the field, even one that InitDialog has just hidden; zarn_NameEntry sends the
    /// name of each field that is active.
    /// </summary>
    public void Initialize(int type, string font_name, string label_txt, string default_name, string user_name, int limit)
    {
        Node.Active = true;
        m_Label.Font = m_Placeholder.Font = m_Text.Font = StoryFonts.Find(font_name);
        (m_Label.Text, m_Placeholder.Text, m_Input.Text) = (label_txt, default_name, user_name);
        (m_Type, m_Name, Limit) = (type, default_name, limit);
    }

    /// <summary>Sends the name to the engine.</summary>
    public void SetName()
    {
        World.StoryEngine().vusk_DialogSetName(m_Type, Name);
        World.Log.Info($"name: {m_Type}:{Name}");
    }

    protected override void OnCreate()
    {
        m_Input = Node.Get<TextField>();
        m_Input.Activate();
        World.Log.Info(Node.Name + "/InputField");
        m_Label = Node.Child("Label").Get<Label>();
        m_Placeholder = Node.Child("Placeholder").Get<Label>();
        m_Text = Node.Child("Text").Get<Label>();
        // Logs what the label displays, which may be less than the whole value that Name returns.
        m_Input.EditingEnded += _ => World.Log.Info(m_Text.Text);
        World.Log.Info(Node.Name + "/Text");
    }
}
