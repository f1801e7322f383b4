namespace Valdrake.Game.Core.Saves;

/// <summary>What is saved of one catalogue weapon. Names and order of the fields are part of the stored form.</summary>
public sealed class WeaponStore
{
    public bool WeaponPurchased;
    public bool WeaponRewarded;
    public int RemainingReloadsAvailable;
    public int UnlockTimestamp = -1;
}
