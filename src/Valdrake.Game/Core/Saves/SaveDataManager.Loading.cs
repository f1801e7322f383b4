/*
 * Reads the saved records back from the scene's store and fits them to the current catalogues.
 * LoadData asks Load for each record; Load finds its key, has DecryptString turn the Base64 text
 * into an object, and falls back to a new record when the entry is empty or can't be decoded, in
 * the latter case after KeepBackup has copied the text. LoadData also repairs what was decoded, so
 * that list lengths, last-used ids and dent slots agree with the counts. The saving methods refuse
 * to write until it has set hasDataLoaded.
 */
using System.Globalization;

namespace Valdrake.Game.Core.Saves;

public sealed partial class SaveDataManager
{
    /// <summary>Appended to the key of an entry that can't be decoded, under which it is then kept.</summary>
    public const string BackupSuffix = "_backup";

    /// <summary>Of an entry that can't be decoded, the most that is kept, in characters: many times a record.</summary>
    public const int MostBackupChars = 64 << 10;

    /// <summary>Copies kept of one entry: the first under the suffix alone, the others numbered from 2.</summary>
    public const int MostBackups = 5;

    private const int MissionTypeCount = 5;
    private const int RememberedJobs = 10;
    private const int RememberedMissionTypes = 2;

    // The sizes of the scene's catalogues, which the records follow.
    public required int VehicleCount { get; init; }
    public required int WeaponCount { get; init; }
    public required int JobCount { get; init; }
    public required int BonusCount { get; init; }

    /// <summary>Rebuilds every record from the store.</summary>
    public void LoadData()
    {
        PlayerSettings = Load<SettingsStore>(SaveDataTypes.SavedData_Settings);
        PlayerAnalytics = Load<AnalyticsStore>(SaveDataTypes.SavedData_Analytics);
        FitToCatalogues(PlayerAnalytics);

        // DeleteSaveData loads again, and this list is refilled rather than replaced, so without
        // the clearing its records would double.
        PlayerVehicleData.Clear();
        for (var index = 0; index < VehicleCount; index++)
        {
            PlayerVehicleData.Add(Load<VehicleStore>(SaveDataTypes.SavedData_VehicleData, index));
            DropBrokenDents(PlayerVehicleData[index].VehicleDamage);
        }

        PlayerWeaponData = Load<List<WeaponStore>>(SaveDataTypes.SavedData_WeaponData);
        // Records are added but not removed: with 3 stored and 5 in the catalogue, two blank ones
        // follow and the stored ones keep their ids.
        while (PlayerWeaponData.Count < WeaponCount)
            PlayerWeaponData.Add(new WeaponStore());

        // Set last, so that a first load that throws leaves saving blocked.
        hasDataLoaded = true;
    }

    private static T Load<T>(SaveDataTypes type, int index = 0)
        where T : class, new()
    {
        var key = KeyOf(type, index);
        var stored = Scene.Current.Store.GetString(key);
        if (stored == "")
            return new T();

        if (DecryptString<T>(stored) is { } record)
            return record;

        // The next save of this record overwrites its key, so the text has to be copied before a
        // new record is handed out.
        KeepBackup(key, stored);
        return new T();
    }

    /// <summary>Keeps the start of an entry that can't be decoded, beside those kept before.</summary>
    private static void KeepBackup(string key, string stored)
    {
        var store = Scene.Current.Store;
        for (var copy = 1; copy <= MostBackups; copy++)
        {
            var backup = key + BackupSuffix + (copy == 1 ? "" : copy.ToString(CultureInfo.InvariantCulture));
            // A copy already kept is passed over, not overwritten: for the settings the keys run
            // from SavedData_Settings_backup to SavedData_Settings_backup5.
            if (store.HasKey(backup))
                continue;

            store.SetString(backup, stored.Length <= MostBackupChars ? stored : stored[..MostBackupChars]);
            return;
        }

        Log.Warning($"{key} could not be read, and {MostBackups} earlier copies of it are kept already.");
    }

    /// <summary>
    /// Gives null for text that isn't Base64 and for an InvalidDataException; other exceptions pass
    /// through and end the load.
    /// </summary>
    private static T? DecryptString<T>(string loadedRawData)
        where T : class
    {
        try
        {
            return Nrbf.Deserialize<T>(Convert.FromBase64String(loadedRawData));
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            Log.Warning("Load data serialization failed! Reason: " + failure.Message);
            return null;
        }
    }

    /// <summary>
    /// A list of any other length loses its contents and starts over with blanks.
    /// </summary>
    private static void Resize<T>(List<T> list, int count, T blank)
    {
        if (list.Count == count)
            return;

        list.Clear();
        list.AddRange(Enumerable.Repeat(blank, count));
    }

    private static void DropBrokenDents(VehicleStatusData status)
    {
        List<byte>[] axes =
            [status.KestromMainMeshDamageX, status.KestromMainMeshDamageY, status.KestromMainMeshDamageZ];
        // A slot must exist on all three axes, so the shortest sets the limit: with 8, 8 and 6
        // bytes, one dent at slot 6 drops all the dents.
        var slots = axes.Min(axis => axis.Count);
        if (status.KestromMainMeshId.All(dent => dent.Key >= 0 && dent.Value >= 0 && dent.Value < slots))
            return;

        status.KestromMainMeshId.Clear();
        foreach (var axis in axes)
            axis.Clear();
    }

    private void FitToCatalogues(AnalyticsStore progress)
    {
        Resize(progress.LevelsPrompted, JobCount, false);
        Resize(progress.MissionTypesPlayed, MissionTypeCount, false);
        Resize(progress.LastLevelsPrompted, RememberedJobs, -1);
        Resize(progress.LastMissionTypePrompted, RememberedMissionTypes, -1);
        Resize(progress.HasCollectedBonus, BonusCount, false);

        // With 4 vehicles the ids 0 to 3 stay, while -1 or 4 becomes 0.
        if (progress.LastSelectedVehicleID < 0 || progress.LastSelectedVehicleID >= VehicleCount)
            progress.LastSelectedVehicleID = 0;

        if (progress.LastEquippedWeaponId < 0 || progress.LastEquippedWeaponId >= WeaponCount)
            progress.LastEquippedWeaponId = 0;
    }
}
