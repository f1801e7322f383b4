/*
 * Checks which listening addresses count as plain http that other machines can reach, and that the
 * files both stores create can be read and written by their owner alone. The first check only
 * looks at a url; the second writes real files in a temporary folder and reads back their modes.
 */
using Valdrake.Server;
using Valdrake.Services.Backend;

namespace Valdrake.Tests.Server;

public sealed class ListeningTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5170", false)]
    [InlineData("http://localhost:5170", false)]
    [InlineData("http://[::1]:5170", false)]
    [InlineData("https://0.0.0.0:5170", false)]
    [InlineData("http://0.0.0.0:5170", true)]
    [InlineData("http://[::]:5170", true)]
    [InlineData("http://*:5170", true)]
    [InlineData("http://+:5170", true)]
    [InlineData("http://192.0.2.1:5170", true)]
    public void Plain_http_beyond_this_machine_is_warned_of(string url, bool isWarned) =>
        Assert.Equal(isWarned, Listening.IsPlainBeyondThisMachine(url));

    [Fact]
    public void Files_that_hold_keys_are_made_for_their_owner_alone()
    {
        // Windows has no Unix file modes and GetUnixFileMode throws there, so the test ends
        // without checking anything.
        if (OperatingSystem.IsWindows())
            return;

        var folder = Directory.CreateTempSubdirectory("valdrake-");
        using (var keys = KeyValueStore.Open(Path.Combine(folder.FullName, "store.db")))
        {
            keys.SetString("device_key", "a secret");
            keys.Commit();
        }

        using (var backend = new ServiceBackend(Path.Combine(folder.FullName, "services.db"), TimeProvider.System))
            backend.Config.Set("a", "b");

        // Whatever the folder holds is checked, so a file that a store leaves beside its .db must
        // have the same mode.
        foreach (var file in folder.GetFiles())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file.FullName));

        folder.Delete(recursive: true);
    }
}
