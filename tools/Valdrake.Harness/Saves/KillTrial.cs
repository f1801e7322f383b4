/*
 * Tests that saves survive a sudden kill, with one program in two roles. The parent, in Run,
 * starts this same assembly with the hidden --be-victim option, lets it save for a moment, kills
 * it and opens the store itself. The victim, in SaveForEver, puts one rising number into several
 * records each frame and prints it once the frame has run. The store lasts from round to round,
 * and the printed numbers tell the parent what it must at least find there.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Valdrake.Harness.Saves;

/// <summary>
/// Kills a process at random moments while it saves, and checks what the next start finds. Every frame of the victim
/// writes its number into all four records, so a torn save shows as records that disagree.
/// </summary>
public static class KillTrial
{
    private const int LongestLifeMilliseconds = 60;

    public static Command CreateCommand()
    {
        Option<int> rounds = new("--rounds") { DefaultValueFactory = _ => 50 };
        Option<string> victim = new("--be-victim") { Hidden = true };
        Command command = new("kill", "Kills a game while it saves, and checks the saves.") { rounds, victim };
        command.SetAction(line =>
        {
            // A victim never gets past this call: the loop inside has no exit, so only the kill or
            // an exception ends it.
            if (line.GetValue(victim) is { } path)
                SaveForEver(path);

            var frames = Run(line.GetValue(rounds));
            Console.WriteLine($"{line.GetValue(rounds)} kills in {frames} saved frames: none torn, none lost.");
        });
        return command;
    }

    /// <summary>Returns how many frames were saved in all.</summary>
    /// <exception cref="InvalidDataException">A start found torn or outdated records.</exception>
    public static int Run(int rounds)
    {
        var folder = Directory.CreateTempSubdirectory("valdrake-");
        try
        {
            var path = Path.Combine(folder.FullName, "store.db");
            var found = 0;
            for (var round = 0; round < rounds; round++)
            {
                var committed = StartAndKill(path);
                using var store = KeyValueStore.Open(path);
                using var scene = new Scene(store: store);
                var marks = Marks(Load(scene));
                found = marks[0];
                // Marks that differ mean a torn save; a mark below the printed number means a lost
                // one. A higher mark is allowed: a victim that dies between saving frame 8 and
                // printing it leaves 8 found against 7 committed.
                if (marks.Distinct().Count() > 1 || found < committed)
                    throw new InvalidDataException($"Frame {committed} was saved; found {string.Join(", ", marks)}.");
            }

            return found;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Returns the last frame that the victim reported as committed.</summary>
    private static int StartAndKill(string path)
    {
        string[] arguments = [typeof(KillTrial).Assembly.Location, "kill", "--be-victim", path];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Waiting for the first number puts the kill among the saves and not in the start-up.
        var first = victim.StandardOutput.ReadLine() ?? throw new InvalidDataException("The victim never saved.");
        Thread.Sleep(Random.Shared.Next(LongestLifeMilliseconds));
        victim.Kill();
        victim.WaitForExit();
        return $"{first}\n{victim.StandardOutput.ReadToEnd()}".Split('\n').SkipLast(1).Max(int.Parse);
    }

    private static void SaveForEver(string path)
    {
        using var store = KeyValueStore.Open(path);
        using var scene = new Scene(store: store);
        var saves = Load(scene);
        // Going on from the stored number keeps the frames rising over all the rounds, so a stale
        // save shows as a mark that is too low.
        for (var frame = Marks(saves)[0] + 1; ; frame++)
        {
            saves.PlayerAnalytics.XP = saves.PlayerWeaponData[0].RemainingReloadsAvailable = frame;
            saves.PlayerSettings.RotationSensitivity = frame;
            saves.PlayerVehicleData.ForEach(vehicle => vehicle.MilesDriven = frame);
            saves.SaveData();
            scene.RunFrame(0f);
            // Must come after the frame that carries the save, since the parent takes a printed
            // number as proof that it is stored.
            Console.WriteLine(frame);
        }
    }

    private static SaveDataManager Load(Scene scene)
    {
        SaveDataManager saves = new()
        {
            VehicleCount = 8,
            WeaponCount = 1,
            JobCount = 20,
            BonusCount = 0,
            EncryptionKey = "",
        };
        scene.Add(new SceneObject("Saves", saves));
        scene.RunFrame(0f);
        return saves;
    }

    private static int[] Marks(SaveDataManager saves) =>
    [
        saves.PlayerAnalytics.XP,
        saves.PlayerWeaponData[0].RemainingReloadsAvailable,
        (int)saves.PlayerSettings.RotationSensitivity,
        .. saves.PlayerVehicleData.Select(vehicle => (int)vehicle.MilesDriven),
    ];
}
