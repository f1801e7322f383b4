using System.Buffers;
using System.Buffers.Text;

namespace Valdrake.Game.Core.Saves;

/// <summary>
/// Owns the save records. Others change a record in place and then save it; nothing is saved by itself.
/// </summary>
public sealed partial class SaveDataManager : Singleton<SaveDataManager>
{
    /// <summary>For each key, the number of the newest copy that has been written under it.</summary>
    private readonly Dictionary<string, int> newestCopies = [];
    private readonly MemoryStream scratch = new();
    private int copiesMade;
    private bool hasDataLoaded;

    /// <summary>The names are the storage keys.</summary>
    public enum SaveDataTypes
    {
        SavedData_Settings,
        SavedData_Analytics,
        SavedData_VehicleData,
        SavedData_WeaponData,
    }

    public AnalyticsStore PlayerAnalytics { get; private set; } = new();

    public SettingsStore PlayerSettings { get; private set; } = new();

    /// <summary>One record per catalogue vehicle, in the catalogue's order.</summary>
    public List<VehicleStore> PlayerVehicleData { get; } = [];

    /// <summary>At least one record per catalogue weapon, indexed by the weapon's id.</summary>
    public List<WeaponStore> PlayerWeaponData { get; private set; } = [];

    /// <summary>Before every start event that reads the records.</summary>
    protected override int StartOrder => int.MinValue;

    /// <summary>Saves the progress record, which is the one that nearly every rule changes.</summary>
    public static void SaveProgress() => Instance.SaveSingle(SaveDataTypes.SavedData_Analytics);

    public void SaveSingle(SaveDataTypes selectedSave)
    {
        if (!MaySave(selectedSave))
            return;

        for (var index = 0; index < EntryCount(selectedSave); index++)
            SaveEncryptedString(CopyOf(selectedSave, index));
    }

    /// <summary>Saves over several frames, serialising or writing one entry in each.</summary>
    public void SaveSingleAsync(SaveDataTypes selectedSave)
    {
        if (MaySave(selectedSave))
            StartTask(SaveOverFrames(selectedSave));
    }

    public void SaveData()
    {
        if (!hasDataLoaded)
        {
            Log.Error("Attempted to save data before it has been loaded!");
            return;
        }

        foreach (var type in Enum.GetValues<SaveDataTypes>())
            SaveSingle(type);
    }

    /// <summary>Empties the whole store, not just the records, and starts again from the defaults.</summary>
    public void DeleteSaveData()
    {
        Log.Info("Clearing all saved data!");
        Scene.Current.Store.DeleteAll();
        LoadData();
        SaveData();
    }

    protected override void OnStart()
    {
        LoadData();
        NoteSetAsideStore();
    }

    private static string KeyOf(SaveDataTypes type, int index) =>
        type == SaveDataTypes.SavedData_VehicleData ? $"{type}{index}" : type.ToString();

    /// <summary>
    /// The record as Base64, or the empty text if it can't be serialised. Every crash saves all the vehicles, so a
    /// record that hasn't changed gets its stored text back and not a large new one.
    /// </summary>
    private string EncryptData(object record, string stored)
    {
        try
        {
            var bytes = Nrbf.Serialize(record, scratch);
            using var buffer = MemoryPool<char>.Shared.Rent(Base64.GetMaxEncodedToUtf8Length(bytes.Length));
            Convert.TryToBase64Chars(bytes, buffer.Memory.Span, out var length);
            var text = buffer.Memory.Span[..length];
            return text.SequenceEqual(stored) ? stored : text.ToString();
        }
        catch (NotSupportedException failure)
        {
            Log.Error("Save data serialization failed! Reason: " + failure.Message);
            return "";
        }
    }

    private bool MaySave(SaveDataTypes type)
    {
        if (!hasDataLoaded)
            Log.Error($"Attempted to save {type} data before it has been loaded!");

        return hasDataLoaded;
    }

    private IEnumerable<Wait> SaveOverFrames(SaveDataTypes type)
    {
        for (var index = 0; index < EntryCount(type); index++)
        {
            yield return Wait.Frame;
            var copy = CopyOf(type, index);
            yield return Wait.Frame;
            SaveEncryptedString(copy);
        }
    }

    private int EntryCount(SaveDataTypes type) =>
        type == SaveDataTypes.SavedData_VehicleData ? PlayerVehicleData.Count : 1;

    private Copy CopyOf(SaveDataTypes type, int index)
    {
        object record = type switch
        {
            SaveDataTypes.SavedData_Settings => PlayerSettings,
            SaveDataTypes.SavedData_Analytics => PlayerAnalytics,
            SaveDataTypes.SavedData_VehicleData => PlayerVehicleData[index],
            _ => PlayerWeaponData,
        };
        var key = KeyOf(type, index);
        return new Copy(key, EncryptData(record, Scene.Current.Store.GetString(key)), ++copiesMade);
    }

    private void SaveEncryptedString(Copy copy)
    {
        if (copy.Data == "" || copy.Number < newestCopies.GetValueOrDefault(copy.Key))
            return;

        newestCopies[copy.Key] = copy.Number;
        Scene.Current.Store.SetString(copy.Key, copy.Data);
    }

    /// <summary>A serialised record. Copies are numbered so that a slow save can't undo a later one.</summary>
    private readonly record struct Copy(string Key, string Data, int Number);
}
