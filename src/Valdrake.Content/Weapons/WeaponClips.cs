/*
 * Makes the equip, unequip, idle, attack and reload clips of one weapon. The constructor picks the
 * attack and its impact time by kind, and the clips are then read through the properties. Each
 * motion is written as timed poses, which Track splits into position and rotation keys and Clip
 * joins into an animation. The two names are a contract with WeaponBuilder, which must create
 * objects called Arms and Support for the tracks to move.
 */
using static Valdrake.Content.Weapons.WeaponDesign;

namespace Valdrake.Content.Weapons;

/// <summary>A weapon's five animations, made from its kind, its recoil and the length of its reload.</summary>
public sealed class WeaponClips
{
    /// <summary>The object that carries the weapon and both hands.</summary>
    public const string Arms = "Arms";

    /// <summary>The left hand, under that.</summary>
    public const string Support = "Support";

    /// <summary>
    /// The poses are offsets from the place where the object rests, with angles in degrees, so one
    /// set serves weapons held in different places.
    /// </summary>
    private static readonly Pose Rest = new(Vector3.Zero, Vector3.Zero);
    private static readonly Pose Lowered = new(new(0.02f, -0.34f, -0.08f), new(45f, 0f, 0f));
    private static readonly Pose Overshot = new(new(0f, 0.008f, 0f), new(-3f, 0f, 0f));
    private static readonly Pose Exhaled = new(new(0.001f, -0.003f, 0f), new(0.5f, 0f, 0.4f));
    private static readonly Pose BatonRaised = new(new(0.08f, 0.06f, -0.06f), new(-35f, 0f, -25f));
    private static readonly Pose BatonLanded = new(new(-0.24f, 0f, 0.2f), new(65f, -25f, 35f));
    private static readonly Pose CuffsDrawnBack = new(new(0.02f, 0.02f, -0.05f), new(-15f, 0f, 0f));
    private static readonly Pose CuffsHeldOut = new(new(-0.13f, 0.04f, 0.26f), new(22f, 15f, 20f));

    public WeaponClips(WeaponDesign design)
    {
        Equip = Clip("Equip", Track(Arms, (0f, Lowered), (0.26f, Overshot), (0.38f, Rest)));
        Unequip = Clip("Unequip", Track(Arms, (0f, Rest), (0.25f, Lowered)));
        // Begins and ends at Rest, so the loop has no jump. Clip makes clips that hold their last
        // pose, hence the changed End.
        Idle = Clip("Idle", Track(Arms, (0f, Rest), (1.5f, Exhaled), (3f, Rest))) with { End = ClipEnd.Loop };
        (Attack, ImpactTime) = design.Kind switch
        {
            Kinds.Baton => (Blow(BatonRaised, BatonLanded), 0.2f),
            Kinds.Handcuffs => (Blow(CuffsDrawnBack, CuffsHeldOut), 0.2f),
            Kinds.Grenade => (Throw(), 0.42f),
            _ => (Kick(design), 0f),
        };
        // The borrowed Equip clip starts at Lowered, which is where a grenade's throw ends, so the
        // next one rises from the same pose.
        Reload = design.IsGun ? ChangeMagazine(design) : Equip with { Name = "Reload" };
    }

    public AnimationClip Equip { get; }
    public AnimationClip Unequip { get; }
    public AnimationClip Idle { get; }
    public AnimationClip Attack { get; }
    public AnimationClip Reload { get; }

    /// <summary>How far into the attack the blow lands or the grenade leaves the hand.</summary>
    public float ImpactTime { get; }

    /// <summary>
    /// Lands at 0.22, just after the impact time of 0.2 that the constructor gives for both kinds
    /// that use it. Change the two together.
    /// </summary>
    private static AnimationClip Blow(Pose raised, Pose landed) =>
        Clip("Attack", Track(Arms, (0f, Rest), (0.11f, raised), (0.22f, landed), (0.52f, Rest)));

    /// <summary>
    /// The arm is furthest forward at 0.42, the impact time for grenades. The repeated Lowered key
    /// keeps the empty hand out of sight until 0.8.
    /// </summary>
    private static AnimationClip Throw() => Clip("Attack", Track(
        Arms,
        (0f, Rest),
        (0.3f, new(new(0.12f, 0.12f, -0.14f), new(-45f, 10f, 0f))),
        (0.42f, new(new(-0.04f, 0.14f, 0.16f), new(15f, 0f, 0f))),
        (0.52f, Lowered),
        (0.8f, Lowered)));

    private static AnimationClip Kick(WeaponDesign design)
    {
        // Scales the whole kick by recoil. The service pistol, at 300, gets 0.3 of it: 6 degrees
        // of climb and 0.018 backwards.
        var force = design.Recoil / 1000f;
        var climb = design.Kind == Kinds.Handgun ? 20f : 7f;
        var kicked = new Pose(new Vector3(0f, 0.012f, -0.06f) * force, new Vector3(-climb * force, 0f, 0f));
        // Fits the kick inside the cooldown, within limits. The shotgun's 0.765 is cut to 0.75,
        // and the minigun's 0.045 is raised to 0.1, which keeps the return key after the kicked
        // one at 0.03.
        var length = Math.Clamp(design.Cooldown * 0.9f, 0.1f, 0.75f);
        var kick = Track(Arms, (0f, Rest), (0.03f, kicked), (MathF.Min(length, 0.35f), Rest));
        var pumped = new Pose(new Vector3(0f, 0f, -0.08f), Vector3.Zero);
        // The pump keys run at 0.3, 0.48 and length, so a gun that fires pellets needs a cooldown
        // above about 0.54 to keep them in order.
        return design.FiresPellets
            ? Clip("Attack", kick, Track(Support, (0.3f, Rest), (0.48f, pumped), (length, Rest)))
            : Clip("Attack", kick);
    }

    private static AnimationClip ChangeMagazine(WeaponDesign design)
    {
        // Every key below is a fraction of the first reload sound, so the movement keeps pace with
        // it. An empty array fails here.
        var length = design.ReloadSound[0].Length;
        // A long gun's left hand rests forward on the guard and must come back to reach the
        // magazine; on a handgun it is already at the grip.
        var back = design.Kind == Kinds.LongGun ? -0.14f : 0f;
        var canted = new Pose(new Vector3(-0.03f, 0.02f, 0f), new Vector3(-16f, -22f, -26f));
        var slapped = canted with { Position = canted.Position + new Vector3(0f, 0.018f, 0f) };
        var atWell = new Pose(new Vector3(0f, -0.08f, back), Vector3.Zero);
        var atBelt = new Pose(new Vector3(-0.08f, -0.42f, back - 0.1f), Vector3.Zero);
        return Clip(
            "Reload",
            Track(Arms, (0f, Rest), (0.18f * length, canted), (0.62f * length, canted), (0.68f * length, slapped),
                (length, Rest)),
            Track(Support, (0f, Rest), (0.16f * length, atWell), (0.38f * length, atBelt), (0.66f * length, atWell),
                (0.9f * length, Rest)));
    }

    /// <summary>
    /// The clip lasts as long as its latest track. For the shotgun the arms end at 0.35 and the
    /// pump at 0.75, so it lasts 0.75. Needs at least one track, each with its keys in time order.
    /// </summary>
    private static AnimationClip Clip(string name, params BoneTrack[] tracks) =>
        new(name, tracks.Max(track => track.Positions[^1].Time), ClipEnd.Hold, tracks) { Eased = true };

    private static BoneTrack Track(string bone, params (float Time, Pose Pose)[] keys) => new(bone)
    {
        Positions = [.. keys.Select(key => new Keyframe<Vector3>(key.Time, key.Pose.Position))],
        Rotations = [.. keys.Select(key => new Keyframe<Quaternion>(key.Time, Quaternion.Euler(key.Pose.Angles)))],
    };

    private readonly record struct Pose(Vector3 Position, Vector3 Angles);
}
