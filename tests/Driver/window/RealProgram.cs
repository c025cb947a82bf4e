using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quillmere.Driver;

/// <summary>Starts the program as ./run does: the published one, compiled ahead of time.</summary>
public static class RealProgram
{
    static readonly Lazy<string> Published = new(() => Checked(
        Path.GetFullPath(
            AppContext.GetData("Quillmere.Program") as string ?? throw new InvalidOperationException(
                "This process does not say where the published program lies"),
            AppContext.BaseDirectory),
        AppContext.BaseDirectory));

    /// <summary>The program's main assembly.</summary>
    public static string Location => Published.Value;

    public static ChildProcess Start(IReadOnlyDictionary<string, string?>? environment, params string[] arguments) =>
        new("dotnet", [Location, .. arguments], environment);

    /// <summary>
    /// Puts the driver inside the program, to answer questions and to end the program when its standard input ends, so
    /// that it never outlives a test process that was killed.
    /// </summary>
    public static Dictionary<string, string?> Observed(Dictionary<string, string?> environment)
    {
        environment["DOTNET_STARTUP_HOOKS"] = typeof(Observer).Assembly.Location;
        return environment;
    }

    /// <summary>
    /// Fails unless <paramref name="program"/> exists and each of its own assemblies comes from the same build as the one
    /// of that name in <paramref name="built"/>, so that a program published before the last build is never the one
    /// tested, nor one that the driver put inside it does not fit.
    /// </summary>
    /// <returns><paramref name="program"/>.</returns>
    internal static string Checked(string program, string built)
    {
        if (!File.Exists(program))
            throw new FileNotFoundException($"{program} is missing: build the tests again, which publishes it", program);
        foreach (string published in Directory.EnumerateFiles(Path.GetDirectoryName(program)!, "Quillmere.*.dll"))
        {
            string own = Path.Combine(built, Path.GetFileName(published));
            if (File.Exists(own) && BuildOf(own) != BuildOf(published))
                throw new InvalidOperationException($"{published} is not from the build of {own}: build the tests again");
        }

        return program;
    }

    /// <summary>The identity that the compiler gives each build of an assembly, which compiling ahead of time keeps.</summary>
    static Guid BuildOf(string assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly));
        var metadata = image.GetMetadataReader();
        return metadata.GetGuid(metadata.GetModuleDefinition().Mvid);
    }
}
