/*
 * Describes one weapon and makes its meshes and clips when they are first asked for. Shape is run
 * through a fresh builder by Model, and the bounds join the body with any spinning barrels.
 */
namespace Valdrake.Content.Weapons;

/// <summary>One row of the weapon catalogue.</summary>
public sealed record WeaponDesign(
    string Name, Action<MeshBuilder> Shape, WeaponDesign.Kinds Kind, int Price, int Badges)
{
    public enum Kinds
    {
        Baton,
        Handcuffs,
        Handgun,
        LongGun,
        Grenade,
    }

    public int Damage { get; init; }
    public float Range { get; init; }
    public float Cooldown { get; init; }
    public int Magazine { get; init; }
    public int Reloads { get; init; }
    public float Accuracy { get; init; }
    public float Recoil { get; init; }
    public bool FiresPellets { get; init; }

    /// <summary>The barrels spin for this long before the first shot.</summary>
    public float WarmUp { get; init; }

    public AudioClip[] Sound { get; init; } = [];
    public AudioClip[] ReloadSound { get; init; } = [];

    public bool IsGun => Kind is Kinds.Handgun or Kinds.LongGun;

    /// <summary>
    /// Kept after the first read. A copy made using with carries the kept value along, as it does
    /// for Barrels and Clips, so change a design before reading these.
    /// </summary>
    public Mesh Mesh => field ??= Model(Shape);

    /// <summary>
    /// Null unless the design has a warm-up, which is how other code tells that a gun has spinning
    /// barrels.
    /// </summary>
    public Mesh? Barrels => WarmUp > 0f ? field ??= Model(WeaponModels.MinigunBarrels) : null;

    public WeaponClips Clips => field ??= new WeaponClips(this);

    /// <summary>The weapon's extent, spinning barrels included.</summary>
    public Bounds Bounds => Barrels is null
        ? Mesh.Bounds
        : Mesh.Bounds.Including(WeaponModels.BarrelHub + (Vector3.UnitZ * Barrels.Bounds.Size.X));

    private static Mesh Model(Action<MeshBuilder> shape)
    {
        // Satin is only the starting finish; a shape may replace it, as Handcuffs does.
        var builder = new MeshBuilder { Finish = Finish.Satin };
        shape(builder);
        return builder.ToMesh();
    }
}
