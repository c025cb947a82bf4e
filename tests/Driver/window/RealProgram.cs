namespace Quillmere.Driver;

/// <summary>Starts the program as ./run does.</summary>
public static class RealProgram
{
    public static ChildProcess Start(IReadOnlyDictionary<string, string?>? environment, params string[] arguments) =>
        new("dotnet", [typeof(AppHost).Assembly.Location, .. arguments], environment);
}
