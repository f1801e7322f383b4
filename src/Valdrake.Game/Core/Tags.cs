namespace Valdrake.Game.Core;

/// <summary>The tags by which the rules recognise what they have touched or seen.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Sun = "Sun";
    public const string Water = "Water";
    public const string Border = "Border";

    /// <summary>The escorted vehicle, as its attackers look for it.</summary>
    public const string PlayerEasierFallOff = "PlayerEasierFallOff";

    /// <summary>A fleeing car.</summary>
    public const string PlayerWontFallOff = "PlayerWontFallOff";

    public const string AIBike = "AIBike";
    public const string AIBikeRider = "AIBikeRider";
    public const string Soldier = "Soldier";
    public const string Hostage = "Hostage";
}
