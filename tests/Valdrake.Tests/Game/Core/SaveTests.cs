/*
 * Tests how progress, settings, vehicles and weapons are written to the key-value store and read
 * back. The constructor adds a save manager for small catalogues to a scene, and the first frame
 * loads the records, so a test puts its stored data in place before running that frame. Records
 * are Base64 text around NRBF bytes: Put writes one with the game's serializer, and Decode reads
 * one with the decoder from .NET, which checks the form independently. Other tests damage records,
 * or let a slow save and a quick one overlap.
 */
using System.Formats.Nrbf;
using static Valdrake.Game.Core.Saves.SaveDataManager.SaveDataTypes;

namespace Valdrake.Tests.Game.Core;

public sealed class SaveTests : IDisposable
{
    private readonly TestScene scene = new();
    private readonly SaveDataManager saves;

    public SaveTests()
    {
        // These counts decide how long the loaded lists must be and which vehicle numbers are
        // valid, so the expected values below depend on them.
        saves = scene.Add(
            new SaveDataManager
            {
                VehicleCount = 3,
                WeaponCount = 2,
                JobCount = 4,
                BonusCount = 1,
                EncryptionKey = "b",
            });
    }

    private KeyValueStore Store => scene.Scene.Store;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Nothing_is_saved_before_the_load()
    {
        saves.SaveSingle(SavedData_Analytics);
        saves.SaveSingleAsync(SavedData_Settings);
        saves.SaveData();
        // The asynchronous save may report or write later than its call, so frames pass before
        // errors and keys are counted.
        scene.RunFrames(3);

        // Each of the three calls must report its own error, and none may write: saving the
        // defaults before the load would wipe real progress.
        Assert.Equal(3, scene.Errors.Take("before it has been loaded!"));
        Assert.Empty(Store.Keys);
    }

    [Fact]
    public void The_stored_form_is_plain_nrbf_with_the_members_in_order()
    {
        scene.RunFrames();
        saves.PlayerSettings.ControlMethod = GameManager.ControlMethods.Tilt;
        saves.SaveData();

        var settings = Decode("SavedData_Settings");
        Assert.Equal("SettingsStore", settings.TypeName.FullName);
        Assert.Equal(
            "SoundEnabled MusicEnabled ControlMethod IsRightHanded IsFPSRightHanded RotationSensitivity UseAimAssist",
            string.Join(' ', settings.MemberNames));
        // An enum is stored as a record of its own, with the number in value__; Tilt is 2.
        // Renumbering the enum would change the meaning of existing saves.
        Assert.Equal(2, settings.GetClassRecord("ControlMethod")!.GetInt32("value__"));
        Assert.Equal(
            "MilesDriven VehiclePurchased VehicleRewarded UnlockTimestamp IsDestroyed VehicleDamage",
            string.Join(' ', Decode("SavedData_VehicleData2").MemberNames));

        var progress = Decode("SavedData_Analytics");
        string[] members = [.. progress.MemberNames];
        // The count and three positions pin the long list without spelling it out. A member that
        // is added, removed or moved past one of these places shows up here.
        Assert.Equal(
            (55, "TotalPlays", "PlayerCash", "DoubleXPDateTime"),
            (members.Length, members[0], members[20], members[^1]));
        Assert.Equal((500, -1L), (progress.GetInt32("PlayerCash"), progress.GetInt64("LastSessionTimestamp")));
        Assert.True(progress.GetClassRecord("LastLevelsPrompted")!.TypeNameMatches(typeof(List<int>)));
        // A list is stored with its internal fields, and _size holds its length, here the two
        // weapons.
        Assert.Equal(2, Decode("SavedData_WeaponData").GetInt32("_size"));
    }

    [Fact]
    public void Records_follow_catalogues_that_have_changed()
    {
        Put("SavedData_Analytics", new AnalyticsStore
        {
            LevelsPrompted = [true, true],
            HasCollectedBonus = [true],
            LastSelectedVehicleID = 7,
        });
        Put("SavedData_WeaponData", new List<WeaponStore> { new() { WeaponPurchased = true } });
        scene.RunFrames();

        var progress = saves.PlayerAnalytics;
        // Two stored entries don't fit four jobs, so the list is started afresh and both true
        // values are dropped. The bonus list has the right length and is kept.
        Assert.Equal([false, false, false, false], progress.LevelsPrompted);
        Assert.Equal([true], progress.HasCollectedBonus);
        Assert.Equal([-1, -1], progress.LastMissionTypePrompted);
        // Vehicle 7 does not exist among three, so the choice falls back to the first.
        Assert.Equal(0, progress.LastSelectedVehicleID);
        // Unlike the job list, the weapon list is extended: the purchase is kept and the missing
        // second weapon is added as not bought.
        Assert.Equal([true, false], saves.PlayerWeaponData.Select(weapon => weapon.WeaponPurchased));
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_and_costs_no_other()
    {
        Store.SetString("SavedData_VehicleData1", "not Base64!");
        Put("SavedData_VehicleData2", new VehicleStore { MilesDriven = 12f });
        scene.RunFrames();
        saves.SaveData();

        // Vehicle 0 has no record and vehicle 1 a bad one, so both start at 0, while vehicle 2
        // keeps its 12 miles.
        Assert.Equal([0f, 0f, 12f], saves.PlayerVehicleData.Select(vehicle => vehicle.MilesDriven));
        Assert.Equal("not Base64!", Store.GetString("SavedData_VehicleData1_backup"));
        // The later save replaces the bad record with a good one, which is why its old text had to
        // be copied first.
        Assert.Equal(0f, Decode("SavedData_VehicleData1").GetSingle("MilesDriven"));
    }

    [Fact]
    public void Backups_of_bad_records_are_bounded_and_never_overwritten()
    {
        scene.RunFrames();
        var huge = new string('!', 3 * SaveDataManager.MostBackupChars);
        // Each round acts as one launch that finds a bad record. The last round is one more than
        // there are places for backups, so its text must be dropped and not replace an older one.
        for (var launch = 1; launch <= SaveDataManager.MostBackups + 1; launch++)
        {
            Store.SetString("SavedData_Settings", launch == 2 ? huge : $"bad {launch}");
            saves.LoadData();
        }

        // The first copy has no number and the next ones count from 2. The second record was three
        // times too long and is cut to the limit.
        Assert.Equal(
            ["bad 1", huge[..SaveDataManager.MostBackupChars], "bad 3", "bad 4", "bad 5"],
            new[] { "", "2", "3", "4", "5" }.Select(copy => Store.GetString("SavedData_Settings_backup" + copy)));
        Assert.Equal(SaveDataManager.MostBackups, Store.Keys.Count(key => key.Contains("_backup")));
    }

    [Fact]
    public void Truncated_and_mutated_records_always_load_as_something_usable()
    {
        scene.RunFrames();
        // Gives the mesh damage one entry, with part 5 pointing to place 0 in the lists for X, Y
        // and Z. Without an entry the damaged records could not break the link between them.
        var dents = saves.PlayerVehicleData[0].VehicleDamage;
        (dents.KestromMainMeshId[5], dents.KestromMainMeshDamageX) = (0, [1]);
        (dents.KestromMainMeshDamageY, dents.KestromMainMeshDamageZ) = ([2], [3]);
        saves.SaveData();
        // Keeps the undamaged bytes, so that each round starts from a good record and damage does
        // not add up.
        var sound = Store.Keys.ToDictionary(key => key, key => Convert.FromBase64String(Store.GetString(key)));

        // The fixed seed makes a failing round come back in the next run.
        Random random = new(1);
        for (var round = 0; round < 500; round++)
        {
            foreach (var (key, whole) in sound)
            {
                // Every fourth round cuts the record short, possibly to nothing. The others copy
                // it and change one to three bytes; the copy matters because the original is
                // needed again.
                var bytes = round % 4 == 0 ? whole[..random.Next(whole.Length)] : whole[..];
                // The second-last change writes 0x7F and the others a random byte. Round 3, for
                // example, writes random, 0x7F and random.
                for (var flips = round % 4; flips > 0; flips--)
                    bytes[random.Next(bytes.Length)] = (byte)(flips == 2 ? 0x7F : random.Next());
                Store.SetString(key, Convert.ToBase64String(bytes));
            }

            saves.LoadData();
            // Saving is part of the test, since a record that loads but can't be written again is
            // not usable.
            saves.SaveData();

            dents = saves.PlayerVehicleData[0].VehicleDamage;
            // A part that points past the end of the lists would fail later, when the damage is
            // applied, so loading must already have removed it.
            Assert.All(
                dents.KestromMainMeshId.Values,
                slot => Assert.InRange(slot, 0, dents.KestromMainMeshDamageZ.Count - 1));
            Assert.InRange(saves.PlayerAnalytics.LastSelectedVehicleID, 0, 2);
            Assert.True(Enum.IsDefined(saves.PlayerSettings.ControlMethod) && float.IsFinite(dents.Engine));
        }
    }

    [Fact]
    public void A_slow_save_takes_two_frames_a_vehicle_and_never_undoes_a_later_one()
    {
        scene.RunFrames();
        saves.SaveSingleAsync(SavedData_VehicleData);
        // Three vehicles at two frames each take six frames, so the last record is still missing
        // after five and there after the sixth.
        scene.RunFrames(5);
        Assert.False(Store.HasKey("SavedData_VehicleData2"));
        scene.RunFrames();
        Assert.True(Store.HasKey("SavedData_VehicleData2"));

        saves.SaveSingleAsync(SavedData_VehicleData);
        // The slow save is under way when the purchase is made and saved at once. Six more frames
        // let the slow one run to its end, and it must not write back the state from before the
        // purchase.
        scene.RunFrames();
        saves.PlayerVehicleData[0].VehiclePurchased = true;
        saves.SaveSingle(SavedData_VehicleData);
        scene.RunFrames(6);

        Assert.True(Decode("SavedData_VehicleData0").GetBoolean("VehiclePurchased"));
    }

    /// <summary>
    /// Each character is combined with the key and leaves just the first decimal digit of the
    /// result, so equal texts give zeros and 162 gives 1. The é takes two bytes in UTF-8 but yields
    /// one digit, from its first byte.
    /// </summary>
    [Theory]
    [InlineData("patrol", "patrol", "000000")]
    [InlineData("aZ", "", "35")] // 97 ^ 98 = 3, 90 ^ 98 = 56
    [InlineData("é", "a", "1")] // 0xC3 ^ 97 = 162
    [InlineData(null, "a", "")]
    public void Xor_gives_the_first_digit_of_each_difference(string? input, string key, string digits) =>
        Assert.Equal(digits, saves.XORString(input, key));

    /// <summary>
    /// In a long text every second character is converted and the one after it is copied. An a
    /// against the key a gives 0, hence 500 times 0a, and the length stays 1000.
    /// </summary>
    [Fact]
    public void Xor_skips_through_a_long_text() =>
        Assert.Equal(string.Concat(Enumerable.Repeat("0a", 500)), saves.XORString(new string('a', 1000), "a"));

    private ClassRecord Decode(string key) =>
        NrbfDecoder.DecodeClassRecord(new MemoryStream(Convert.FromBase64String(Store.GetString(key))));

    private void Put(string key, object record) => Store.SetString(key, Convert.ToBase64String(Nrbf.Serialize(record)));
}
