using Valdrake.Content.Sounds;
using static Valdrake.Content.Weapons.WeaponDesign;

namespace Valdrake.Content.Weapons;

/// <summary>
/// The armoury. Saved games know a weapon by its place in <see cref="All"/>, so a new one goes at the end and none is
/// ever taken out. The rules know the few weapons that they treat apart by the places that this hands them.
/// </summary>
public static class WeaponCatalogue
{
    // Drawn when the officer has nothing else left.
    public static readonly WeaponDesign Baton = new("Baton", WeaponModels.Baton, Kinds.Baton, 0, 0)
    {
        Damage = 1,
        Range = 3.5f,
        Cooldown = 0.55f,
        Accuracy = 1000,
        Sound = WeaponSounds.Swing,
    };

    // The first that a new player is taught to buy.
    public static readonly WeaponDesign Pistol =
        Gun("Service Pistol", WeaponModels.Pistol, Kinds.Handgun, 500, 4, damage: 1, magazine: 12, cooldown: 0.28f) with
        {
            Range = 80f,
            Accuracy = 550,
            Recoil = 300,
            Sound = WeaponSounds.Pistol,
            ReloadSound = WeaponSounds.PistolReload,
        };

    public static readonly WeaponDesign Handcuffs = new("Handcuffs", WeaponModels.Handcuffs, Kinds.Handcuffs, 0, 0)
    {
        Damage = 0,
        Range = 4f,
        Cooldown = 0.6f,
        Accuracy = 1000,
        Sound = WeaponSounds.Swing,
    };

    public static readonly WeaponDesign FragGrenade =
        Grenade("Frag Grenade", WeaponModels.FragGrenade, 1_500, 6) with { Damage = 3 };

    public static readonly WeaponDesign SmokeGrenade = Grenade("Smoke Grenade", WeaponModels.SmokeGrenade, 800, 4);

    public static readonly WeaponDesign[] All =
    [
        Baton,
        Pistol,
        Gun("Revolver", WeaponModels.Revolver, Kinds.Handgun, 2_300, 10, damage: 2, magazine: 6, cooldown: 0.55f) with
        {
            Range = 90f, Accuracy = 680, Recoil = 650,
            Sound = WeaponSounds.HeavyPistol, ReloadSound = WeaponSounds.HeavyPistolReload,
        },
        Handcuffs,
        Gun("Machine Pistol", WeaponModels.MachinePistol, Kinds.Handgun, 4_000, 16, 1, 20, 0.12f) with
        {
            Range = 50f, Accuracy = 350, Recoil = 380,
            Sound = WeaponSounds.Submachine, ReloadSound = WeaponSounds.PistolReload,
        },
        Gun("Pump Shotgun", WeaponModels.Shotgun, Kinds.LongGun, 7_000, 24, 3, 6, 0.85f) with
        {
            Range = 40f, Accuracy = 250, Recoil = 950, FiresPellets = true,
            Sound = WeaponSounds.Shotgun, ReloadSound = WeaponSounds.ShotgunReload,
        },
        Gun("Submachine Gun", WeaponModels.Submachine, Kinds.LongGun, 11_000, 34, 1, 32, 0.09f) with
        {
            Range = 80f, Accuracy = 560, Recoil = 250,
            Sound = WeaponSounds.Submachine, ReloadSound = WeaponSounds.SubmachineReload,
        },
        Gun("Heavy Pistol", WeaponModels.HeavyPistol, Kinds.Handgun, 15_000, 44, 3, 7, 0.45f) with
        {
            Range = 100f, Accuracy = 720, Recoil = 820,
            Sound = WeaponSounds.HeavyPistol, ReloadSound = WeaponSounds.HeavyPistolReload,
        },
        Gun("Patrol Carbine", WeaponModels.Carbine, Kinds.LongGun, 24_000, 60, 2, 30, 0.14f) with
        {
            Range = 150f, Accuracy = 800, Recoil = 400,
            Sound = WeaponSounds.Rifle, ReloadSound = WeaponSounds.RifleReload,
        },
        Gun("Marksman Rifle", WeaponModels.MarksmanRifle, Kinds.LongGun, 32_000, 76, 3, 10, 0.38f) with
        {
            Range = 300f, Accuracy = 980, Recoil = 750,
            Sound = WeaponSounds.Sniper, ReloadSound = WeaponSounds.RifleReload,
        },
        Gun("Machine Gun", WeaponModels.MachineGun, Kinds.LongGun, 55_000, 110, 2, 80, 0.11f) with
        {
            Range = 150f, Accuracy = 600, Recoil = 520,
            Sound = WeaponSounds.Rifle, ReloadSound = WeaponSounds.RifleReload,
        },
        Gun("Minigun", WeaponModels.Minigun, Kinds.LongGun, 95_000, 160, 2, 200, 0.05f) with
        {
            Range = 150f, Accuracy = 450, Recoil = 300, WarmUp = 1f,
            Sound = WeaponSounds.Minigun, ReloadSound = WeaponSounds.RifleReload,
        },
        FragGrenade,
        SmokeGrenade,
    ];

    public static int BatonId => IdOf(Baton);
    public static int PistolId => IdOf(Pistol);
    public static int HandcuffsId => IdOf(Handcuffs);
    public static int FragGrenadeId => IdOf(FragGrenade);
    public static int SmokeGrenadeId => IdOf(SmokeGrenade);

    private static int IdOf(WeaponDesign design) => Array.IndexOf(All, design);

    private static WeaponDesign Gun(
        string name, Action<MeshBuilder> shape, Kinds kind, int price, int badges, int damage, int magazine,
        float cooldown) =>
        new(name, shape, kind, price, badges) { Damage = damage, Magazine = magazine, Cooldown = cooldown };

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
