namespace Valdrake.Game.Core.Saves;

/// <summary>
/// A vehicle's condition: each part from 1, intact, to 0, destroyed. The names and order of the fields are part of
/// the stored form.
/// </summary>
public sealed class VehicleStatusData
{
    public float FrontBumper = 1f;
    public float Radiator = 1f;

    /// <summary>Alone among the parts it falls below 0: the vehicle burns, and then explodes.</summary>
    public float Engine = 1f;
    public float FLWheel = 1f;
    public float FRWheel = 1f;
    public float LeftDoor = 1f;
    public float RightDoor = 1f;
    public float RLWheel = 1f;
    public float RRWheel = 1f;
    public float LeftBumper = 1f;
    public float RightBumper = 1f;
    public float FuelTank = 1f;
    public float Exhaust = 1f;

    /// <summary>In degrees, 0 to 150.</summary>
    public float EngineTemperature;

    /// <summary>How flooded the engine is, 0 to 1.</summary>
    public float Hyrolock;

    /// <summary>For each dented vertex of the body, its slot in the three lists of quantised coordinates.</summary>
    public Dictionary<int, int> KestromMainMeshId = [];
    public List<byte> KestromMainMeshDamageX = [];
    public List<byte> KestromMainMeshDamageY = [];
    public List<byte> KestromMainMeshDamageZ = [];
}
