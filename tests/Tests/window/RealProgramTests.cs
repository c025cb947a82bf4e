/*
 * Checks the program that the window tests start: that it is the published one compiled ahead of
 * time, and that RealProgram.Checked refuses a copy that is missing or does not match the build
 * beside the tests.
 */
using System.Reflection.PortableExecutable;

namespace Quillmere.Tests.WindowTests;

public sealed class RealProgramTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_window_tests_start_the_published_program_compiled_ahead_of_time()
    {
        var assemblies = Directory.GetFiles(Path.GetDirectoryName(RealProgram.Location)!, "Quillmere.*.dll");

        // Guards the check that follows, which would pass on an empty list.
        Assert.Contains(Path.Combine(Path.GetDirectoryName(RealProgram.Location)!, "Quillmere.App.dll"), assemblies);
        Assert.All(assemblies, assembly => Assert.True(AheadOfTime(assembly), assembly));
        // The tests' own copy is not precompiled, which shows that AheadOfTime can also answer no.
        Assert.False(AheadOfTime(Path.Combine(AppContext.BaseDirectory, "Quillmere.App.dll")));
    }

    [Fact]
    public void A_program_missing_or_published_from_another_build_is_refused()
    {
        string built = AppContext.BaseDirectory, program = Path.Combine(folder.Path, "Quillmere.Desktop.dll");
        string app = Path.Combine(folder.Path, "Quillmere.App.dll");
        Assert.Contains(program, Assert.Throws<FileNotFoundException>(() => RealProgram.Checked(program, built)).Message);

        File.Copy(Path.Combine(built, "Quillmere.Desktop.dll"), program);
        File.Copy(Path.Combine(built, "Quillmere.App.dll"), app);
        Assert.Equal(program, RealProgram.Checked(program, built));

        // Another assembly under the app's name stands for a program published from a different
        // build.
        File.Copy(Path.Combine(built, "Quillmere.Server.dll"), app, overwrite: true);
        Assert.Contains(app, Assert.Throws<InvalidOperationException>(() => RealProgram.Checked(program, built)).Message);
    }

    static bool AheadOfTime(string assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly));
        // An assembly holding only IL has an empty managed native header directory; precompiling
        // fills it.
        return image.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0;
    }
}
