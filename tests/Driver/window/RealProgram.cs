namespace Quillmere.Driver;

/// <summary>Starts the program as ./run does.</summary>
public static class RealProgram
{
    public static ChildProcess Start(IReadOnlyDictionary<string, string?>? environment, params string[] arguments) =>
        new("dotnet", [typeof(AppHost).Assembly.Location, .. arguments], environment);

    /// <summary>
    /// Puts the driver inside the program, to answer questions and to end the program when its standard input ends, so
    /// that it never outlives a test process that was killed.
    /// </summary>
    public static Dictionary<string, string?> Observed(Dictionary<string, string?> environment)
    {
        environment["DOTNET_STARTUP_HOOKS"] = typeof(Observer).Assembly.Location;
        return environment;
    }
}
