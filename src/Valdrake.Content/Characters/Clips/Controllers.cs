/*
 * Assembles clips, layers and parameter-driven poses into controllers, built once in static
 * initialisers and shared by whoever reads the fields. The suspect and both hostages go through
 * TwoLayers, and differ in their clips. The officer has a single resting clip, while the rider
 * adds poses that follow parameters such as speed on top of one.
 */
using static Valdrake.Content.Characters.Clips.ClipMaker;
using static Valdrake.Content.Characters.Clips.Stances;

namespace Valdrake.Content.Characters.Clips;

/// <summary>The animator controllers of the people in the game.</summary>
public static class Controllers
{
    public static readonly AnimatorController Suspect = TwoLayers(SuspectClips.All());
    public static readonly AnimatorController KneelingHostage = Hostage(Kneeling);
    public static readonly AnimatorController StandingHostage = Hostage(HandsUp);

    /// <summary>An officer at ease, thumbs in the belt, watching the street.</summary>
    public static readonly AnimatorController OnWatch = new()
    {
        Clips = [Resting("idle", Standing.WithFeet(new(0.18f, Skeleton.AnkleHeight, 0f, yaw: 14f))
            .WithHands(new(0.19f, 0.02f, 0.09f, pitch: 45f, yaw: -50f)), glance: 28f)],
        Layers = [new("idle")],
    };

    /// <summary>
    /// Tucks in with speed, leans into turns, sits back under throttle and rises off the seat in a jump.
    /// </summary>
    public static readonly AnimatorController Rider = new()
    {
        Clips = [Resting("ride", Riding)],
        Layers = [new("ride")],
        Limbs = Skeleton.IKLimbs,
        ParameterPoses =
        [
            Bend("speed", 0f, 80f, Vector3.Zero, new(12f, 0f, 0f)),
            Bend("right", -1f, 1f, new(0f, -8f, 16f), new(0f, 8f, -16f)),
            Bend("wheelie", 0f, 1f, Vector3.Zero, new(-5f, 0f, 0f)),
            new("grounded", 0f, 1f, new("rise", 1f, ClipEnd.Hold, new BoneTrack(Skeleton.Pelvis)
            {
                Positions = [new(0f, Vector3.Up * 0.12f), new(1f, Vector3.Zero)],
            })),
        ],
    };

    /// <summary>
    /// Idle and falls are built from the same stance, so a fall starts from the pose being held,
    /// give or take the breathing and a glance of up to 25 degrees.
    /// </summary>
    private static AnimatorController Hostage(Stance stance) =>
        TwoLayers([Resting("idle", stance, glance: 25f), .. FallClips.From(stance)]);

    /// <summary>
    /// The clips must include one named "idle", which the first layer rests on. The second layer
    /// starts at the spine and names no rest clip; each layer has its own speed parameter.
    /// </summary>
    private static AnimatorController TwoLayers(AnimationClip[] clips) => new()
    {
        Clips = clips,
        Layers =
        [
            new(RestClip: "idle", SpeedParameter: "PlaybackSpeed_Layer0"),
            new(TopBone: Skeleton.Spine, SpeedParameter: "PlaybackSpeed_Layer1"),
        ],
    };

    /// <summary>
    /// Makes a one-second clip that turns the spine alone, with the first angles at 0 and the
    /// second at 1, and pairs it with the parameter's range. For "speed", 0 to 80 goes with a
    /// forward pitch of 0 to 12 degrees.
    /// </summary>
    private static ParameterPose Bend(string parameter, float low, float high, Vector3 from, Vector3 to) =>
        new(parameter, low, high, new(parameter, 1f, ClipEnd.Hold, new BoneTrack(Skeleton.Spine)
        {
            Rotations = [new(0f, Quaternion.Euler(from)), new(1f, Quaternion.Euler(to))],
        }));
}
