/*
 * Plants temporary files in the data folder of a player, kills it and checks which of them the
 * next start has removed. Each entry pairs a path with whether it should survive, and one random
 * name part serves all three.
 */
namespace Quillmere.Tests.DesktopTests;

public sealed class DeviceServicesTests
{
    [Fact]
    public void A_start_clears_what_a_killed_write_left_in_the_services_folders_and_leaves_the_inbox_alone()
    {
        using var player = Player.WithoutScreens();
        string random = Guid.NewGuid().ToString("N");
        (string Name, bool Stays)[] files =
        [
            ($"store/open-purchases.json.unfinished.{random}.tmp", false),
            ($"push/token.unfinished.{random}.tmp", false),

            // Whoever puts messages in the inbox makes its files, not this program.
            ($"push/inbox/message.json.unfinished.{random}.tmp", true),
        ];
        foreach (var (name, _) in files)
        {
            string path = Path.Combine(player.Folders.Data, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "half a file");
            // Backdated by a minute, each file is clearly older than the start that follows.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow - TimeSpan.FromMinutes(1));
        }

        player.Kill().World.Outside.FinishWriting();

        Assert.Equal(files, files.Select(file => (file.Name, File.Exists(Path.Combine(player.Folders.Data, file.Name)))));
    }
}
