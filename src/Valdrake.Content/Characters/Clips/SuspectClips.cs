/*
 * Builds the armed suspect's whole set of clips, which All gathers into one array. Resting poses,
 * moves between stances, shots, weapon handling and flinches blend stances through ClipMaker,
 * steps come from Gait, and falls from FallClips. The clips are told apart by name, and some carry
 * events at set seconds. Those times are written apart from the key times, so when one moves the
 * other must be moved with it.
 */
using static Valdrake.Content.Characters.Clips.ClipMaker;
using static Valdrake.Content.Characters.Clips.Stances;

namespace Valdrake.Content.Characters.Clips;

/// <summary>Everything that an armed suspect does.</summary>
internal static class SuspectClips
{
    /// <summary>
    /// On comes first to put the rifle's upper body on squatting legs; the nudge then adds to its
    /// angles, giving a chest pitch of 8 + 12 = 20 and a head pitch of 2 - 10 = -8.
    /// </summary>
    private static readonly Stance LowRifle =
        Rifle.On(Squatting).Nudged(chest: new(12f, 0f, 0f), head: new(-10f, 0f, 0f));

    /// <summary>
    /// The head pitches back 10 of the 14 degrees that the chest leans forward, which keeps the
    /// face nearly level.
    /// </summary>
    private static readonly Stance Jogging = (Standing with { Chest = new(14f, 0f, 0f), Head = new(-10f, 0f, 0f) })
        .WithHands(new(0.24f, 0.1f, 0.17f, pitch: 5f, yaw: -20f));

    public static AnimationClip[] All() =>
        [.. Rests(), .. Steps(), .. Shots(), .. Handling(), .. Flinches(), .. FallClips.From(Rifle)];

    /// <summary>
    /// Resting makes looping clips, so jump_loop overrides the end. Lying down and standing up pass
    /// through the same low stance in opposite order, but lying down holds its last pose while
    /// standing up returns.
    /// </summary>
    private static AnimationClip[] Rests() =>
    [
        Resting("idle", Braced, glance: 12f),
        Resting("crouch_idle", LowRifle),
        Resting("aim_rifle", Rifle),
        Resting("aim_pistol", Pistol),
        Resting("jump_loop", Carrying.WithFeet(new(0.15f, 0.3f, -0.1f, pitch: 30f))) with { End = ClipEnd.Return },
        Keyed("lie_down", ClipEnd.Hold, (0f, Rifle), (0.45f, LowRifle), (1f, Prone)),
        Keyed("prone_stand_up", ClipEnd.Return, (0f, Prone), (0.55f, LowRifle), (1f, Rifle)),
    ];

    /// <summary>
    /// Gait replaces the hips and feet of the stance it is given, so LowRifle lends only its upper
    /// body here and the crouch's hip height comes from Creep or Scurry. Headings of 90, 180 and
    /// 270 move right, back and left. Without an arm swing the hands stay put on the weapon.
    /// </summary>
    private static AnimationClip[] Steps() =>
    [
        Gait.Walk.Clip("walk_01", Rifle),
        Gait.Walk.Clip("walk_03", Standing.Nudged(hands: new(0f, 0.03f, 0f)), armSwing: 0.17f),
        Gait.Walk.Clip("walk_right", Rifle, 90f),
        Gait.Walk.Clip("walk_back", Rifle, 180f),
        Gait.Walk.Clip("walk_left", Rifle, 270f),
        Gait.Walk.Clip("walk_shooting", Rifle),
        Gait.Run.Clip("run_02", Carrying),
        Gait.Run.Clip("run_03", Jogging, armSwing: 0.2f),
        Gait.Run.Clip("run_right", Carrying, 90f),
        Gait.Run.Clip("run_back", Carrying, 180f),
        Gait.Run.Clip("run_left", Carrying, 270f),
        Gait.Run.Clip("run_shooting", Rifle),
        Gait.Creep.Clip("crouch_walk_01", LowRifle),
        Gait.Creep.Clip("crouch_right", LowRifle, 90f),
        Gait.Creep.Clip("crouch_back", LowRifle, 180f),
        Gait.Creep.Clip("crouch_left", LowRifle, 270f),
        Gait.Creep.Clip("crouch_shooting", LowRifle),
        Gait.Creep.Clip("squat_walk_shoot", LowRifle),
        Gait.Scurry.Clip("crouch_walk_02", Carrying),
        Gait.Scurry.Clip("crouched_walk_02", LowRifle),
    ];

    private static IEnumerable<AnimationClip> Shots()
    {
        for (var variant = 1; variant <= 3; variant++)
        {
            // The climb grows with the variant: 5, 7 and 9 standing, 4, 6 and 8 squatting, and 2,
            // 3 and 4 prone.
            yield return Shot($"firing_0{variant}_standing", Rifle, 3f + 2f * variant);
            yield return Shot($"firing_0{variant}_squat", LowRifle, 2f + 2f * variant);
            yield return Shot($"prone_firing_0{variant}", Prone, 1f + variant);
        }

        yield return Shot("firing_pistol_01", Pistol, 16f);
        yield return Shot("firing_pistol_02", Pistol, 24f);
    }

    /// <summary>
    /// The climb is the upward pitch of the hands in degrees, and also lifts them 3 millimetres per
    /// degree: 16 gives 0.048 metres.
    /// </summary>
    private static AnimationClip Shot(string name, Stance aim, float climb)
    {
        var kicked = aim.Nudged(chest: new(-4f, 3f, 0f), hands: new(0f, 0.003f * climb, -0.05f, pitch: -climb));
        // The first frame is already fully kicked, with no easing in. The repeated key holds it
        // for 0.07 seconds before the arms settle back into the aim by 0.3, when the event fires.
        return Keyed(name, ClipEnd.Return, (0f, kicked), (0.07f, kicked), (0.3f, aim))
            with
        { Events = [new(0.3f, "OnBulletFireComplete")] };
    }

    private static AnimationClip[] Handling()
    {
        // The right hand goes behind the hip, fingers down, to be there at 0.35 seconds, when the
        // grab event fires.
        var reaching = Braced with { Chest = new(8f, 22f, 0f), RightHand = new(0.25f, -0.04f, -0.14f, pitch: 95f) };
        var looking =
            Carrying with { Head = new(24f, -8f, 0f), RightHand = new(0.15f, 0.16f, 0.2f, pitch: -25f, yaw: -30f) };
        // Just the left hand differs between this pose and the next, so during the reload it
        // travels while the head and the right hand stay still.
        var atMagazine = looking with { LeftHand = new(0f, 0.1f, 0.3f, pitch: -20f, yaw: 50f) };
        var atBelt = looking with { LeftHand = new(-0.2f, -0.08f, 0.12f, pitch: 70f) };
        // Turning the chest 40 degrees left takes the left shoulder back, with the hand above it
        // for an overhand throw.
        var woundUp = Carrying with { Chest = new(-8f, -40f, 0f), LeftHand = new(-0.35f, 0.6f, -0.3f, pitch: -100f) };
        // The same wind-up with the hand below the waist, for an underhand throw.
        var swungBack = woundUp with { LeftHand = new(-0.3f, -0.08f, -0.35f, pitch: 120f) };
        // From either wind-up the chest swings from -40 to 35 degrees, 75 in all, within 0.2
        // seconds.
        var thrown = Carrying with { Chest = new(20f, 35f, 0f), LeftHand = new(-0.08f, 0.45f, 0.68f) };
        // Both throws reach the thrown pose at 0.6 seconds, so they share this event; it comes
        // before the clip's end at 1.
        ClipEvent[] release = [new(0.6f, "OnGrenadeThrowComplete")];
        return
        [
            Keyed("change_weapon", ClipEnd.Return, (0f, Braced), (0.35f, reaching), (0.7f, Carrying), (1f, Rifle))
                with { Events = [new(0.35f, "OnChangeWeaponNewWeaponGrab"), new(1f, "OnChangeWeaponComplete")] },
            Keyed("reload_rifle", ClipEnd.Return, (0f, Rifle), (0.35f, atMagazine), (0.75f, atBelt), (0.95f, atBelt),
                    (1.35f, atMagazine), (1.5f, atMagazine.Nudged(hands: new(0f, 0.04f, 0f))), (2f, Rifle))
                with { Events = [new(2f, "OnReloadComplete")] },
            Keyed("throw_grenade_01", ClipEnd.Return, (0f, Carrying), (0.4f, woundUp), (0.6f, thrown), (1f, Carrying))
                with { Events = release },
            Keyed("throw_grenade_02", ClipEnd.Return, (0f, Carrying), (0.4f, swungBack), (0.6f, thrown), (1f, Carrying))
                with { Events = release },
        ];
    }

    private static AnimationClip[] Flinches() =>
    [
        Flinch("hit_01", chest: new(-22f, 0f, 0f), hands: new(0.05f, 0.1f, -0.14f, pitch: -30f)),
        Flinch("hit_02", chest: new(26f, -10f, 0f), hands: new(0f, -0.2f, -0.05f, pitch: 35f)),
        Flinch("hit_03", chest: new(-6f, 32f, -10f), hands: new(0.14f, -0.05f, -0.12f, yaw: 35f)),
    ];

    /// <summary>
    /// Knocks the body off the rifle stance in 0.12 seconds and takes 0.48 to recover. The head
    /// adds 0.6 of the chest's angles, on top of the chest itself: for hit_01, -22 gives a further
    /// -13.2 degrees.
    /// </summary>
    private static AnimationClip Flinch(string name, Vector3 chest, Placing hands) => Keyed(name, ClipEnd.Return,
        (0f, Rifle), (0.12f, Rifle.Nudged(new(0f, -0.06f, -0.1f), chest, chest * 0.6f, hands)), (0.6f, Rifle));
}
