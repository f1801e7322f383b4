namespace Valdrake.Game.Core;

/// <summary>The layers that objects are on, for collisions, casts and cameras.</summary>
public static class Layers
{
    /// <summary>Buildings, walls and whatever else stands still and is solid.</summary>
    public const int Default = 0;

    public const int IgnoreCasts = LayerMask.IgnoreCastsLayer;
    public const int Water = 4;
    public const int Road = 8;
    public const int Terrain = 9;
    public const int Trees = 10;
    public const int DynamicProps = 11;

    /// <summary>The player's vehicle.</summary>
    public const int Player = 12;

    public const int WalkingPlayer = 13;
    public const int Traffic = 14;
    public const int EnemyVehicle = 15;
    public const int Enemy = 16;
    public const int Ragdoll = 17;

    /// <summary>The weapon in the officer's hands, which has a camera of its own.</summary>
    public const int HeldWeapon = 18;

    /// <summary>The models of the selection screens, which have a camera of their own.</summary>
    public const int Showroom = 19;

    /// <summary>The exact shape of the player's vehicle, which only shots meet.</summary>
    public const int BulletTarget = 20;

    /// <summary>Awnings and the like, which hang over the pavement: only the chase camera keeps out of them.</summary>
    public const int Canopy = 21;
}
