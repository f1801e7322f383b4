namespace Valdrake.Game.Core;

/// <summary>The tags by which the rules recognise what they have touched or seen.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Water = "Water";
    public const string Border = "Border";

    /// <summary>The escorted vehicle, as its attackers look for it.</summary>
    public const string PlayerEasierFallOff = "PlayerEasierFallOff";
}
