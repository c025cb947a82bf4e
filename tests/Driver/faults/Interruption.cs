namespace Quillmere.Driver;

/// <summary>Breaks off a person's steps between two frames.</summary>
public sealed class Interruption : Exception
{
    /// <returns>Whether the condition came true, and the steps were broken off.</returns>
    public static bool Of(Stage stage, Func<bool> when, Action steps)
    {
        stage.Stepped += Watch;
        try
        {
            steps();
            return false;
        }
        catch (Interruption)
        {
            return true;
        }
        finally
        {
            stage.Stepped -= Watch;
        }

        void Watch()
        {
            if (when()) throw new Interruption();
        }
    }
}
