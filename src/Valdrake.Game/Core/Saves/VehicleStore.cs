namespace Valdrake.Game.Core.Saves;

/// <summary>
/// What is saved of one catalogue vehicle. Names and order of the fields are part of the stored form.
/// </summary>
public sealed class VehicleStore
{
    public float MilesDriven;
    public bool VehiclePurchased;
    public bool VehicleRewarded;
    public int UnlockTimestamp = -1;
    public bool IsDestroyed;
    public VehicleStatusData VehicleDamage = new();
}
