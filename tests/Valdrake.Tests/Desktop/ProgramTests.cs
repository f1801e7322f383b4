/*
 * Runs the built game as a separate process on a temporary data folder of its own, and judges it
 * by its exit code, its error output and the files it leaves. Start launches it and keeps the
 * process for Dispose, while AssertRefused and PeakUntilSaved see it through to its end. Tests
 * that need a window are skipped where there is no virtual screen, and a few call the settings and
 * folder classes directly, without a process.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Valdrake.Desktop;
using Valdrake.Desktop.Startup;
using Valdrake.Tests.Engine.Storage;

namespace Valdrake.Tests.Desktop;

/// <summary>Starts the real program, as a player would.</summary>
public sealed class ProgramTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>In bytes, what a start in an empty data folder takes at most, until its first save.</summary>
    private static readonly Lazy<long> UsualPeak = new(() =>
    {
        using ProgramTests plain = new();
        // Worked out at the first request and then kept, so the cases that need it share one
        // measurement. It has an instance of its own, and so a folder without any hostile files.
        return plain.PeakUntilSaved();
    });

    private readonly string folder = Directory.CreateTempSubdirectory("valdrake-").FullName;
    private Process? program;

    [Theory]
    [InlineData("--help", "--fullscreen")]
    [InlineData("--help", "--tier", "7")]
    [InlineData("like 1280x720", "--size", "big")]
    public void A_bad_option_is_refused_in_one_sentence(string advice, params string[] args) =>
        AssertRefused(advice, Start(args));

    [Theory]
    [InlineData("{ \"size\": ")]
    [InlineData("{ \"edition\": \"gold\" }")]
    [InlineData("{ \"colour\": 3 }")]
    [InlineData("{ \"size\": null }")]
    public void A_bad_settings_file_is_named(string json)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), json);

        Assert.Contains("settings.json", Assert.Throws<StartupException>(() => SettingsFile.Read(folder)).Message);
    }

    [Fact]
    public void The_command_line_holds_over_the_settings_file()
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "edition": "tv", "touch": true, "tier": 2 }""");

        // Only the tier is given in both places, so 0 replaces 2 while the edition and touch stay
        // as the file has them.
        var settings = new CommandLine(["--tier", "0"]).ApplyTo(SettingsFile.Read(folder));

        Assert.Equal((Edition.Tv, true, 0), (settings.Edition, settings.Touch, settings.Tier));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        // An ordinary file stands where the folder should be, so no folder can be made there.
        string file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");

        Assert.Contains("--data-dir", Assert.Throws<StartupException>(() => new DataFolderLock(file)).Message);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused()
    {
        using DataFolderLock first = new(folder);

        // The test's own process holds the lock, so one started copy is enough.
        AssertRefused("already running", Start([]));
    }

    [Theory]
    [InlineData("no display", "DISPLAY", "")]
    [InlineData("OpenGL 3.3", "MESA_GL_VERSION_OVERRIDE", "2.1")]
    public void A_machine_that_cannot_show_the_game_is_told_why(string advice, string variable, string value)
    {
        Assert.SkipUnless(VirtualScreen.IsAvailable, VirtualScreen.Missing);

        // The Wayland variable is overridden too, so that a Wayland session on the machine can't
        // stand in for the display under test.
        AssertRefused(advice, Start([], (variable, value), ("WAYLAND_DISPLAY", "none")));
    }

    [Fact]
    public void A_signal_ends_the_game_in_good_order_and_its_launch_is_saved()
    {
        Assert.SkipUnless(VirtualScreen.IsAvailable, VirtualScreen.Missing);
        Process game = Start(["--size", "320x240", "--tier", "0"]);
        string store = Path.Combine(folder, "store.db");
        // Watching for an exit as well keeps a failed start from using up all the patience.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(store) || game.HasExited, Patience));

        // Process.Kill would end the game at once on Linux, with no chance to save, so the shell
        // sends a signal that can be handled.
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();

        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Exception", game.StandardError.ReadToEnd());
        using var saved = KeyValueStore.Open(store);
        Assert.True(saved.HasKey("SavedData_Analytics"));
    }

    [Theory]
    [InlineData(Hostile.Pipe)]
    [InlineData(Hostile.Huge)]
    [InlineData(Hostile.Endless)]
    public void What_is_no_usable_file_is_passed_over_and_the_game_starts_as_usual(Hostile kind)
    {
        Assert.SkipUnless(VirtualScreen.IsAvailable, VirtualScreen.Missing);
        var usual = UsualPeak.Value;
        // The last is a write-ahead log without its database. Its suffix has to stay at the end
        // when it is set aside, as SQLite finds a log by the database's name plus "-wal".
        foreach (var name in (string[])["settings.json", "store.db", "services.db-wal"])
            HostileFiles.Make(kind, Path.Combine(folder, name));

        var peak = PeakUntilSaved();

        string[] told = [.. program!.StandardError.ReadToEnd().Split('\n').Where(line => line.StartsWith("Warning"))];
        Assert.Contains(told, line => line.Contains("settings.json") && line.Contains("usual settings"));
        Assert.Contains(told, line => line.Contains($"set aside as {folder}/store.db.unreadable-1."));
        Assert.Contains(told, line => line.Contains($"set aside as {folder}/services.db.unreadable-1-wal."));
        // The allowance is 100 MiB, or 104,857,600 bytes, so reading a huge or endless file into
        // memory shows up here.
        Assert.InRange(peak, 0, usual + (100 << 20));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 8, 1)]
    [InlineData("Some graphics card", 8, 2)]
    [InlineData("Some graphics card", 2, 0)]
    public void The_tier_suits_the_machine(string renderer, int cores, int tier) =>
        Assert.Equal(tier, GameWindow.ChooseTier(renderer, cores));

    public void Dispose()
    {
        // The process must be gone before its folder is deleted, or it could still be writing
        // there. The field holds only the latest process, so a test that starts two has to end the
        // first itself.
        program?.Kill();
        program?.WaitForExit();
        program?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts the game, waits for its first save, and ends it by a signal, taken in good order.</summary>
    /// <returns>The most memory that the game held, in bytes.</returns>
    private long PeakUntilSaved()
    {
        Process game = Start(["--size", "320x240", "--tier", "0"]);
        Assert.True(SpinWait.SpinUntil(() => HasSaved() || game.HasExited, Patience), "The game did not start.");
        // Read before the signal, because the entry in /proc goes away with the process. VmHWM is
        // the highest resident memory so far.
        var peak = File.ReadLines($"/proc/{game.Id}/status").Single(line => line.StartsWith("VmHWM:"));

        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        // The line gives the figure in kB as its second part, and the shift turns it into bytes:
        // 200000 becomes 204,800,000.
        return long.Parse(peak.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) << 10;
    }

    private bool HasSaved()
    {
        string path = Path.Combine(folder, "store.db");
        // A missing file, a locked one or a table not yet made raises SqliteException, which here
        // means "not yet". Opening read-only keeps the check from creating the store itself, and
        // without pooling the file is let go at once.
        try
        {
            // What the game has yet to set aside might keep this waiting.
            if (!DataFile.IsRegularOrAbsent(path))
                throw new SqliteException("Not set aside yet.", 0);

            using SqliteConnection store = new($"Data Source={path};Mode=ReadOnly;Pooling=false");
            store.Open();
            using SqliteCommand command = new("SELECT count(*) FROM entries WHERE key = 'SavedData_Analytics'", store);
            return (long)command.ExecuteScalar()! > 0;
        }
        catch (SqliteException)
        {
            // Spaces out the attempts while the store can't be read, as SpinUntil calls again
            // straight away.
            Thread.Sleep(100);
            return false;
        }
    }

    private static void AssertRefused(string advice, Process game)
    {
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(1, game.ExitCode);
        // Trimmed before the split, since a closing line break would give a second, empty line and
        // fail Single. A stack trace would fail it too.
        Assert.Contains(advice, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    private Process Start(string[] args, params (string Name, string Value)[] environment)
    {
        // The library is run through dotnet from where the tests loaded it, so it is the same
        // build that they call directly.
        ProcessStartInfo start = new("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", folder, .. args])
        {
            RedirectStandardError = true,
        };
        // These are laid over the inherited environment, so variables that aren't named keep their
        // values.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return program = Process.Start(start)!;
    }
}
