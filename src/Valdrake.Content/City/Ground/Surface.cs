/*
 * Pairs each ground colour with one of three shared physics materials, which Shore also uses for
 * surfaces of its own.
 */
namespace Valdrake.Content.City.Ground;

/// <summary>A kind of ground: how it looks, and whether tyres find it hard or soft.</summary>
public sealed record Surface(Color Color, PhysicsMaterial Feel)
{
    /// <summary>
    /// The materials must stay above the surfaces: static fields are set from top to bottom, and a
    /// surface made earlier would get null for its feel.
    /// </summary>
    public static readonly PhysicsMaterial Hard = new("Road");
    public static readonly PhysicsMaterial Turf = new("Grass");
    public static readonly PhysicsMaterial Loose = new("Sand");

    public static readonly Surface Asphalt = new(Palette.Asphalt.Shade(1.25f), Hard);
    public static readonly Surface Forecourt = new(Palette.Asphalt.Shade(1.7f), Hard);
    public static readonly Surface Kerb = new(Color.Hex(0xD8D4C8), Hard);
    public static readonly Surface Pavement = new(Color.Hex(0xB4AEA2), Hard);
    public static readonly Surface Flagstones = new(Color.Hex(0xC4AE8C), Hard);
    public static readonly Surface Concrete = new(Color.Hex(0x969892), Hard);
    public static readonly Surface Grass = new(Palette.Leaf, Turf);
    public static readonly Surface Sand = new(Palette.Sand, Loose);
}
