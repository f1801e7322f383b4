namespace Valdrake.Game.Missions;

/// <summary>The tutorial's hints, by their place in the lists of hint objects.</summary>
public static class Hint
{
    public const int AcceptJob = 0;
    public const int GetOut = 1;
    public const int ChangeWeapon = 2;
    public const int BackToVehicle = 3;
    public const int BackAfterFailure = 4;
    public const int BuyWeapon = 5;
    public const int NewVehicleAfterSuccess = 6;
    public const int NewVehicleAfterFailure = 7;
    public const int OpenWeaponsForHandcuffs = 8;
    public const int EquipHandcuffs = 9;
}
