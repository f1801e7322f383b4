/*
 * Holds the armoury as one ordered array of designs, in which a weapon's index is its id. The Id
 * properties look a row up by its exact name, so renaming one of those rows means changing its
 * property as well. The Grenade helper fills in what the two grenades share, and each row then
 * states its differences. Rows carry shape methods and not meshes, so building the array models
 * nothing.
 */
using Valdrake.Content.Sounds;
using static Valdrake.Content.Weapons.WeaponDesign;

namespace Valdrake.Content.Weapons;

/// <summary>
/// The armoury. Saved games know a weapon by its place here, so a new one goes at the end and none is ever taken out.
/// The rules know the few weapons that they treat apart by the places that this hands them.
/// </summary>
public static class WeaponCatalogue
{
    /// <summary>
    /// What a row leaves out stays at zero, false or an empty array. That matters for the smoke
    /// grenade: its missing Damage is what makes WeaponBuilder give it smoke, where the frag
    /// grenade's 3 gives it a blast. Setting WarmUp likewise does more than delay a shot, since it
    /// also brings the separate spinning barrels and their sounds.
    /// </summary>
    public static readonly WeaponDesign[] All =
    [
        new("Baton", WeaponModels.Baton, Kinds.Baton, Price: 0, Badges: 0)
        {
            // A row that is not a gun may leave out ReloadSound, because its reload clip is
            // borrowed from Equip. A gun must give at least one sound there, since WeaponClips
            // takes the length of its reload from the first.
            Damage = 1, Range = 3.5f, Cooldown = 0.55f, Accuracy = 1000, Sound = WeaponSounds.Swing,
        },
        new("Service Pistol", WeaponModels.Pistol, Kinds.Handgun, Price: 500, Badges: 4)
        {
            Damage = 1, Magazine = 12, Cooldown = 0.28f,
            Range = 80f, Accuracy = 550, Recoil = 300,
            Sound = WeaponSounds.Pistol, ReloadSound = WeaponSounds.PistolReload,
        },
        new("Revolver", WeaponModels.Revolver, Kinds.Handgun, Price: 2_300, Badges: 10)
        {
            Damage = 2, Magazine = 6, Cooldown = 0.55f,
            Range = 90f, Accuracy = 680, Recoil = 650,
            Sound = WeaponSounds.HeavyPistol, ReloadSound = WeaponSounds.HeavyPistolReload,
        },
        new("Handcuffs", WeaponModels.Handcuffs, Kinds.Handcuffs, Price: 0, Badges: 0)
        {
            Damage = 0, Range = 4f, Cooldown = 0.6f, Accuracy = 1000, Sound = WeaponSounds.Swing,
        },
        new("Machine Pistol", WeaponModels.MachinePistol, Kinds.Handgun, Price: 4_000, Badges: 16)
        {
            Damage = 1, Magazine = 20, Cooldown = 0.12f,
            Range = 50f, Accuracy = 350, Recoil = 380,
            Sound = WeaponSounds.Submachine, ReloadSound = WeaponSounds.PistolReload,
        },
        new("Pump Shotgun", WeaponModels.Shotgun, Kinds.LongGun, Price: 7_000, Badges: 24)
        {
            Damage = 3, Magazine = 6, Cooldown = 0.85f,
            Range = 40f, Accuracy = 250, Recoil = 950, FiresPellets = true,
            Sound = WeaponSounds.Shotgun, ReloadSound = WeaponSounds.ShotgunReload,
        },
        new("Submachine Gun", WeaponModels.Submachine, Kinds.LongGun, Price: 11_000, Badges: 34)
        {
            Damage = 1, Magazine = 32, Cooldown = 0.09f,
            Range = 80f, Accuracy = 560, Recoil = 250,
            Sound = WeaponSounds.Submachine, ReloadSound = WeaponSounds.SubmachineReload,
        },
        new("Heavy Pistol", WeaponModels.HeavyPistol, Kinds.Handgun, Price: 15_000, Badges: 44)
        {
            Damage = 3, Magazine = 7, Cooldown = 0.45f,
            Range = 100f, Accuracy = 720, Recoil = 820,
            Sound = WeaponSounds.HeavyPistol, ReloadSound = WeaponSounds.HeavyPistolReload,
        },
        new("Patrol Carbine", WeaponModels.Carbine, Kinds.LongGun, Price: 24_000, Badges: 60)
        {
            Damage = 2, Magazine = 30, Cooldown = 0.14f,
            Range = 150f, Accuracy = 800, Recoil = 400,
            Sound = WeaponSounds.Rifle, ReloadSound = WeaponSounds.RifleReload,
        },
        new("Marksman Rifle", WeaponModels.MarksmanRifle, Kinds.LongGun, Price: 32_000, Badges: 76)
        {
            Damage = 3, Magazine = 10, Cooldown = 0.38f,
            Range = 300f, Accuracy = 980, Recoil = 750,
            Sound = WeaponSounds.Sniper, ReloadSound = WeaponSounds.RifleReload,
        },
        new("Machine Gun", WeaponModels.MachineGun, Kinds.LongGun, Price: 55_000, Badges: 110)
        {
            Damage = 2, Magazine = 80, Cooldown = 0.11f,
            Range = 150f, Accuracy = 600, Recoil = 520,
            Sound = WeaponSounds.Rifle, ReloadSound = WeaponSounds.RifleReload,
        },
        new("Minigun", WeaponModels.Minigun, Kinds.LongGun, Price: 95_000, Badges: 160)
        {
            Damage = 2, Magazine = 200, Cooldown = 0.05f,
            Range = 150f, Accuracy = 450, Recoil = 300, WarmUp = 1f,
            Sound = WeaponSounds.Minigun, ReloadSound = WeaponSounds.RifleReload,
        },
        Grenade("Frag Grenade", WeaponModels.FragGrenade, price: 1_500, badges: 6) with { Damage = 3 },
        Grenade("Smoke Grenade", WeaponModels.SmokeGrenade, price: 800, badges: 4),
    ];

    /// <summary>
    /// Searches the array on every read, and gives 0 for the present order.
    /// </summary>
    public static int BatonId => IdOf("Baton");
    public static int PistolId => IdOf("Service Pistol");
    /// <summary>
    /// Gives 3, since the revolver stands between the service pistol and this row.
    /// </summary>
    public static int HandcuffsId => IdOf("Handcuffs");
    /// <summary>
    /// Gives 12, the first of the two grenades at the end.
    /// </summary>
    public static int FragGrenadeId => IdOf("Frag Grenade");
    public static int SmokeGrenadeId => IdOf("Smoke Grenade");

    /// <summary>
    /// FindIndex returns -1 when no name matches, which fails the pattern and throws, so a mistyped
    /// name cannot pass for an id. When the index is zero or more, the pattern binds it to id.
    /// Matching is case-sensitive, and the first of two equal names wins.
    /// </summary>
    private static int IdOf(string name) => Array.FindIndex(All, design => design.Name == name) is >= 0 and var id
        ? id
        : throw new InvalidOperationException($"The armoury has no {name}.");

    // A grenade has no range, so that its attack never hits and it is always thrown.
    private static WeaponDesign Grenade(string name, Action<MeshBuilder> shape, int price, int badges) =>
        new(name, shape, Kinds.Grenade, price, badges)
        {
            Magazine = 1,
            Reloads = 3,
            Cooldown = 1f,
            Accuracy = 400,
            Sound = WeaponSounds.GrenadePin,
        };
}
