using System.Runtime.Versioning;
using static System.IO.UnixFileMode;

namespace Quillmere.Tests.ServerTests;

/// <summary>Windows keeps a user's local application data to that user by itself.</summary>
[UnsupportedOSPlatform("windows")]
public class DataFolderTests : ServerFixture
{
    static readonly string[] Files = ["server.db", "server.db-wal", "server.db-shm"];

    [Fact]
    public async Task The_database_is_for_its_owner_only_even_where_an_earlier_version_left_it_open_to_all()
    {
        await Restart(whileStopped: () =>
        {
            File.SetUnixFileMode(DataFolder, UserRead | UserWrite | UserExecute | GroupRead | GroupExecute | OtherRead | OtherExecute);
            foreach (string file in Files)
            {
                using var _ = File.Open(Path.Combine(DataFolder, file), FileMode.OpenOrCreate);
                File.SetUnixFileMode(Path.Combine(DataFolder, file), UserRead | UserWrite | GroupRead | OtherRead);
            }
        });

        Assert.Equal("OK", await Result(Post("mg_gold.php", "gold=1")));

        Assert.Equal(UserRead | UserWrite | UserExecute, File.GetUnixFileMode(DataFolder));
        Assert.All(Files, file => Assert.Equal(UserRead | UserWrite, File.GetUnixFileMode(Path.Combine(DataFolder, file))));
    }

    [Fact]
    public void A_new_database_is_for_its_owner_only()
    {
        Assert.Equal(UserRead | UserWrite | UserExecute, File.GetUnixFileMode(DataFolder));
        Assert.All(
            Directory.GetFiles(DataFolder), file => Assert.Equal(UserRead | UserWrite, File.GetUnixFileMode(file)));
        Assert.Contains(Path.Combine(DataFolder, "server.db-wal"), Directory.GetFiles(DataFolder));
    }
}
