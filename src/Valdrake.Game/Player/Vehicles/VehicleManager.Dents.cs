/*
 * Keeps the dents of the active vehicle's body in its record and puts them back when the vehicle
 * is brought out. RecordVehicleDamage queues vertex positions, and a task moves them into the
 * record in slices, packing each coordinate into a byte. A dictionary gives each dented vertex a
 * slot in three coordinate lists, so all four collections must stay equally long. Queued dents
 * don't name their vehicle, so the queue has to be emptied before the active vehicle changes.
 */
namespace Valdrake.Game.Player;

// Dents are saved with the vehicle, in three bytes for each vertex that has moved.
public sealed partial class VehicleManager
{
    /// <summary>The furthest that a saved coordinate can lie from the body's origin, in metres.</summary>
    private const float MaxValue = 5f;

    private const int MaxSteps = 254;
    private const int DentsPerFrame = 300;

    /// <summary>The weights of a byte's bits 1 to 7. Bit 0 is the sign.</summary>
    private static readonly int[] BinaryMultiTable = [128, 64, 32, 16, 8, 4, 2];

    private readonly Queue<(int Vertex, Vector3 Position)> PendingMeshDamage = [];
    private SceneTask? DamageRoutine;

    public bool IsDamageCalculationRunning => DamageRoutine is { IsRunning: true };

    /// <summary>A vertex's slot in the stored lists, or -1.</summary>
    public static int GetKeyByVertId(Dictionary<int, int> vertIds, int vertId) => vertIds.GetValueOrDefault(vertId, -1);

    /// <summary>The vertex of each slot.</summary>
    public static int[] DictionaryToArray(Dictionary<int, int> vertDictionary) =>
        [.. vertDictionary.OrderBy(dent => dent.Value).Select(dent => dent.Key)];

    /// <summary>
    /// Scales the size so that 5 m is 254 steps, and clamps anything beyond. The weights have no 1,
    /// so an odd step count loses one: 1 m gives 51 steps, kept as 32 + 16 + 2 with the sign bit,
    /// which is byte 153 and reads back as about 0.984 m.
    /// </summary>
    public static byte FloatToByte(float inFloat)
    {
        int steps = Scalar.RoundToInt(Math.Min(MathF.Abs(inFloat), MaxValue) / MaxValue * MaxSteps);
        int bits = inFloat >= 0f ? 1 : 0;
        for (int i = 0; i < BinaryMultiTable.Length; i++)
            bits |= (steps & BinaryMultiTable[i]) != 0 ? 2 << i : 0;
        return (byte)bits;
    }

    public static float ByteToFloat(byte inByte)
    {
        int steps = 0;
        for (int i = 0; i < BinaryMultiTable.Length; i++)
            steps += (inByte & 2 << i) != 0 ? BinaryMultiTable[i] : 0;
        return ((inByte & 1) != 0 ? steps : -steps) * MaxValue / MaxSteps;
    }

    /// <summary>Notes where vertices of the active vehicle's body now are, for its next save.</summary>
    public void RecordVehicleDamage(IReadOnlyList<int> vertIds, IReadOnlyList<Vector3> meshDamage)
    {
        for (int i = 0; i < vertIds.Count; i++)
            PendingMeshDamage.Enqueue((vertIds[i], meshDamage[i]));
        AttemptRecordVehicleDamage();
    }

    public void AttemptRecordVehicleDamage()
    {
        // A running task checks the queue again after each slice, so it also takes dents that are
        // added meanwhile.
        if (!IsDamageCalculationRunning)
            DamageRoutine = StartTask(RecordInSlices());
    }

    /// <summary>
    /// Empties only the queue; a running task then finds nothing left and ends by itself.
    /// </summary>
    public void ForceCancelVehicleDamageRecord() => PendingMeshDamage.Clear();

    public void ClearVehicleDamage()
    {
        ForceCancelVehicleDamageRecord();
        ForgetDents(Condition);
        SaveRecords();
    }

    public void RestoreVehicleDamage(int vehicleId)
    {
        if (vehicleId >= Records.Count || Records[vehicleId].VehicleDamage is not { KestromMainMeshId.Count: > 0 } car)
            return;

        VehicleData vehicle = Vehicles[vehicleId];
        // Without a mesh the vertex count is 0, so no saved dent fits and the dents are dropped.
        if (!DentsFit(car, vehicle.VehicleBodyRenderer.Mesh?.Vertices.Length ?? 0))
        {
            ForgetDents(car);
            return;
        }

        // Both arrays are in slot order, which pairs each vertex with its own position.
        vehicle.CarScript.SelfVehicleDamage.RestoreDamage(
            DictionaryToArray(car.KestromMainMeshId),
            [.. car.KestromMainMeshId.Values.Order().Select(slot => new Vector3(
                ByteToFloat(car.KestromMainMeshDamageX[slot]),
                ByteToFloat(car.KestromMainMeshDamageY[slot]),
                ByteToFloat(car.KestromMainMeshDamageZ[slot])))]);
    }

    private static bool DentsFit(VehicleStatusData car, int vertexCount)
    {
        int slots = car.KestromMainMeshId.Count;
        // The casts turn a negative vertex or slot into a huge number, so one comparison checks
        // both ends of the range.
        return car.KestromMainMeshDamageX.Count == slots
            && car.KestromMainMeshDamageY.Count == slots
            && car.KestromMainMeshDamageZ.Count == slots
            && car.KestromMainMeshId.All(dent => (uint)dent.Key < vertexCount && (uint)dent.Value < slots);
    }

    private static void ForgetDents(VehicleStatusData car)
    {
        car.KestromMainMeshId.Clear();
        car.KestromMainMeshDamageX.Clear();
        car.KestromMainMeshDamageY.Clear();
        car.KestromMainMeshDamageZ.Clear();
    }

    private static void Put(List<byte> bytes, int slot, float coordinate)
    {
        if (slot < bytes.Count)
            bytes[slot] = FloatToByte(coordinate);
        else
            bytes.Add(FloatToByte(coordinate));
    }

    private IEnumerable<Wait> RecordInSlices()
    {
        while (PendingMeshDamage.Count > 0)
        {
            // A queue of 700 dents is spread over three frames, as 300, 300 and 100.
            yield return Wait.Frame;
            RecordPendingDents(DentsPerFrame);
        }
    }

    private void RecordPendingDents(int most)
    {
        // The limit is tested before dequeuing; the other way round, each full slice would take
        // one dent out and lose it.
        for (int i = 0; i < most && PendingMeshDamage.TryDequeue(out var dent); i++)
        {
            VehicleStatusData car = Condition;
            int slot = GetKeyByVertId(car.KestromMainMeshId, dent.Vertex);
            // The new slot is the count before the add, so the first dent gets 0 and Put appends
            // to each list. A vertex dented again keeps its slot, and its bytes are overwritten.
            if (slot < 0)
                car.KestromMainMeshId.Add(dent.Vertex, slot = car.KestromMainMeshId.Count);

            Put(car.KestromMainMeshDamageX, slot, dent.Position.X);
            Put(car.KestromMainMeshDamageY, slot, dent.Position.Y);
            Put(car.KestromMainMeshDamageZ, slot, dent.Position.Z);
        }
    }
}
