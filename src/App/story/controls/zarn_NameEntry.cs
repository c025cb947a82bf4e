/*
 * Runs the open panel as a small state machine that advances at most one state per step. It rests
 * in Finish until Create restarts it and marks the engine busy, then waits in Main for the check
 * button. Once pressed, it sends the names, and two steps later Quit clears the busy mark and has
 * the manager hide the panel.
 */
namespace Quillmere.App;

/// <summary>The open name panel: waits for the check button, sends the names, and closes.</summary>
public sealed class zarn_NameEntry : Component
{
    Node m_FirstName = null!;
    Node m_FamilyName = null!;
    internal Node m_MainWindow = null!;
    Node m_Check = null!;
    internal int m_Type;
    Routine m_Routine = Routine.Finish;

    /// <summary>
    /// The order matters, because OnStep moves on by incrementing the value.
    /// </summary>
    public enum Routine { Init, Open, Main, Close, Quit, Finish }

    public void Create(int type)
    {
        (m_Type, m_Routine) = (type, Routine.Init);
        World.StoryEngine().game_NameEntryBusy(true);
    }

    public void Close() => World.StoryEngine().game_NameEntryBusy(false);

    protected override void OnCreate()
    {
        (m_FirstName, m_FamilyName) = (Node.Child("InputFirstName"), Node.Child("InputFamilyName"));
        (m_MainWindow, m_Check) = (Node.Child("InputWindow"), Node.Child("CheckButton"));
    }

    protected override void OnStep()
    {
        switch (m_Routine)
        {
            // Comparing with true also keeps waiting while the button has no zarn_NameEntryCheck
            // yet.
            case Routine.Main when m_Check.Find<zarn_NameEntryCheck>()?.IsPressed() != true:
            case Routine.Finish:
                return;
            case Routine.Main:
                if (m_FirstName.Active) m_FirstName.Get<zarn_InputField>().SetName();
                if (m_FamilyName.Active) m_FamilyName.Get<zarn_InputField>().SetName();
                break;
            case Routine.Quit:
                Close();
                zarn_NameEntryManager.Required.CloseDialog();
                break;
        }

        m_Routine++;
    }
}
