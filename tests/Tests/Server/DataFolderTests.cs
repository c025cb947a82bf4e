/*
 * Starts servers on folders with chosen owners and modes, and checks which Unix modes the folder
 * and its database files end up with and what the log says when a mode cannot be changed. The
 * theories hand a folder to another user id or set file attributes, so they are skipped without
 * root. The facts use the server that the fixture has already started. AsGuest changes the file
 * identity of one thread, so a server can meet a foreign folder while the test stays root to
 * prepare and inspect it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Quillmere.Server;
using static System.IO.UnixFileMode;

namespace Quillmere.Tests.ServerTests;

/// <summary>Windows keeps a user's local application data to that user by itself.</summary>
[UnsupportedOSPlatform("windows")]
public class DataFolderTests : ServerFixture
{
    /// <summary>
    /// Neither id is root and neither needs an account, as chown and setfsuid take bare numbers.
    /// They differ, so the guest reaches the shared folder through the mode bits for others.
    /// </summary>
    const int Owner = 4321, Guest = 8765;

    static readonly string[] Files = ["server.db", "server.db-wal", "server.db-shm"];

    /// <summary>
    /// A folder that one user shares with all, and a server that another user starts in it. The server's thread meets
    /// the files as that other user would, without the rights of the root that runs the tests.
    /// </summary>
    [RootTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_server_starts_in_a_shared_folder_of_another_user_keeping_its_own_files_and_warning_once(bool sticky)
    {
        // A temporary folder is created for its own user only. Without the execute bit for others,
        // the guest could not reach anything below it.
        string reachable = Path.GetDirectoryName(DataFolder)!;
        File.SetUnixFileMode(reachable, UserRead | UserWrite | UserExecute | GroupExecute | OtherExecute);
        string shared = Directory.CreateDirectory(Path.Combine(reachable, "shared")).FullName;
        // The sticky bit lets only root and the owner of a file or of the folder remove or rename
        // that file, so both kinds of shared folder are tried.
        var sharedMode = UserRead | UserWrite | UserExecute | GroupRead | GroupWrite | GroupExecute | OtherRead | OtherWrite
            | OtherExecute | (sticky ? StickyBit : 0);
        File.SetUnixFileMode(shared, sharedMode);
        Assert.Equal(0, chown(shared, Owner, Owner));
        // The fixture's server is running as well and has its own log, so the lines counted below
        // come from the second server alone.
        using var log = new StringWriter();

        var options = new ServerOptions
        {
            DataFolder = shared,
            AssetFolder = AssetFolder,
            Clock = Clock,
            Log = TextWriter.Synchronized(log),
        };

        await using var server = await AsGuest(() => GameServer.StartAsync(options));
        // An empty id makes the server create an account, as in the fixture, so the reply shows
        // that the server can work in the folder and not merely start.
        using var login = new FormUrlEncodedContent(
            [new("uid", ""), new("psx", "UnsetRestoreCode"), new("lang", "1"), new("appver", "1.0.0")]);
        using var reply = await Http.PostAsync($"{server.BaseUrl}Quillmere/authuser.php", login);

        Assert.Contains("\"uid\"", await reply.Content.ReadAsStringAsync());
        string warning = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Another user owns {shared}:", warning);
        // The folder belongs to someone else, so its mode must be left as it was, sticky bit
        // included.
        Assert.Equal(sharedMode, File.GetUnixFileMode(shared));
        // The comparison is exact: a leftover helper file would fail it just as a missing one
        // would.
        Assert.Equal(Files.Order(), Directory.GetFiles(shared).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(shared), file => Assert.Equal(UserRead | UserWrite, File.GetUnixFileMode(file)));
    }

    /// <summary>A folder and a file of this user's whose modes the system keeps. Only root may mark them so.</summary>
    [RootTheory]
    [InlineData("i", "marked immutable")]
    [InlineData("a", "marked append-only")]
    public void A_mode_that_the_system_keeps_is_told_as_such_and_not_as_another_users(string attribute, string reason)
    {
        string kept = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(DataFolder)!, "kept")).FullName;
        string file = Path.Combine(kept, "server.db");
        // The file has to exist before the attributes are set, because an immutable folder takes
        // no new entries.
        File.WriteAllBytes(file, []);
        using var log = new StringWriter();
        SetAttributes("+" + attribute, file, kept);
        try
        {
            var ownerOnly = new OwnerOnly();
            // Both paths are tried before Warn, which then has to name them together in one
            // sentence.
            ownerOnly.Folder(kept);
            ownerOnly.Files(file);
            ownerOnly.Warn(log);
        }
        finally
        {
            // While the attributes stand, not even root can delete the file, and the fixture's
            // clean-up of the temporary folder would fail.
            SetAttributes("-" + attribute, file, kept);
        }

        Assert.Equal(
            $"The mode of {kept}, {file} cannot be changed, as it is {reason}: the server cannot keep it to this user, and "
            + "what it lets others do stays as it is.",
            log.ToString().TrimEnd());
    }

    [Fact]
    public async Task The_database_is_for_its_owner_only_even_where_an_earlier_version_left_it_open_to_all()
    {
        await Restart(whileStopped: () =>
        {
            File.SetUnixFileMode(DataFolder, UserRead | UserWrite | UserExecute | GroupRead | GroupExecute | OtherRead | OtherExecute);
            foreach (string file in Files)
            {
                // OpenOrCreate makes those files that the stopped server did not leave behind, so
                // that each of the three can be given the wide mode. The handle is closed at the
                // end of each pass, before the server starts again.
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
        // The check of all files would also pass on an empty folder. This line proves that there
        // were files to check, the write-ahead log among them.
        Assert.Contains(Path.Combine(DataFolder, "server.db-wal"), Directory.GetFiles(DataFolder));
    }

    /// <summary>Runs the start on a thread of its own whose file rights are those of the guest alone.</summary>
    static Task<T> AsGuest<T>(Func<Task<T>> start)
    {
        Task<T>? started = null;
        // setfsuid holds for one thread, so a pool thread must not be used: other work could then
        // run as the guest. Threads started from this one inherit its identity.
        var thread = new Thread(() =>
        {
            int was = setfsuid(Guest);
            try
            {
                started = start();
            }
            catch (Exception problem)
            {
                // An exception that escaped the thread would end the test process. As a failed
                // task it reaches the caller's await instead.
                started = Task.FromException<T>(problem);
            }
            finally
            {
                setfsuid(was);
            }
        });
        thread.Start();
        // This waits until start has returned its task, not until the task is done. By then one of
        // the two branches has set the variable.
        thread.Join();
        return started!;
    }

    static void SetAttributes(string attributes, params string[] paths)
    {
        using var chattr = Process.Start("chattr", [attributes, .. paths]);
        chattr.WaitForExit();
        // chattr fails on file systems without these attributes, and the test then stops here
        // rather than at a puzzling message later.
        Assert.Equal(0, chattr.ExitCode);
    }

    [DllImport("libc")]
    static extern int chown(string path, int owner, int group);

    // The file identity of the calling thread only; the previous one is returned.
    [DllImport("libc")]
    static extern int setfsuid(int fsuid);

    /// <summary>Only root may give a folder to another user.</summary>
    sealed class RootTheoryAttribute : TheoryAttribute
    {
        public RootTheoryAttribute()
        {
            // xUnit reports a test whose Skip is set as skipped, with this text as the reason.
            if (!Environment.IsPrivilegedProcess) Skip = "Giving a folder to another user takes root.";
        }
    }
}
