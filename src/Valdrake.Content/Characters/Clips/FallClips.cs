/*
 * Builds the clips in which a figure goes down, all starting from a stance that the caller passes
 * in. From derives the struck poses from that stance and hands them to Fall with one of three
 * fixed lying poses; sitting down is keyed directly instead. Feet and hips are placed from the
 * ground, but hands along the hips' axes, so in a lying pose a hand's y runs roughly along the
 * ground.
 */
using static Valdrake.Content.Characters.Clips.ClipMaker;
using static Valdrake.Content.Characters.Clips.Stances;

namespace Valdrake.Content.Characters.Clips;

/// <summary>The ways of going down, from whichever stance the figure was in.</summary>
internal static class FallClips
{
    /// <summary>
    /// With the hips pitched back 88 degrees their forward axis points up, so a hand's z of -0.07
    /// lies below the hips' 0.13, near the ground.
    /// </summary>
    private static readonly Stance OnBack = new()
    {
        Hips = new(0f, 0.13f, -0.65f, pitch: -88f),
        Head = new(0f, 35f, 0f),
        LeftFoot = new(-0.24f, 0.1f, 0.2f, pitch: -60f, yaw: -35f),
        RightFoot = new(0.17f, 0.09f, 0.02f, pitch: -20f, yaw: 15f),
        LeftHand = new(-0.62f, 0.12f, -0.07f, pitch: 50f, yaw: -80f),
        RightHand = new(0.55f, 0.62f, -0.07f, pitch: -50f, yaw: 90f),
    };

    /// <summary>
    /// Here the hips' forward axis points down, so a positive z of 0.08 is what brings the hands
    /// towards the ground.
    /// </summary>
    private static readonly Stance OnFace = new()
    {
        Hips = new(0f, 0.14f, 0.5f, pitch: 88f),
        Head = new(-10f, -60f, 0f),
        LeftFoot = new(-0.15f, 0.1f, -0.39f, pitch: 140f),
        RightFoot = new(0.25f, 0.1f, -0.37f, pitch: 140f, yaw: 20f),
        LeftHand = new(-0.4f, 0.72f, 0.08f, pitch: -90f),
        RightHand = new(0.36f, -0.12f, 0.08f, pitch: 90f),
    };

    /// <summary>
    /// Rolled onto the right side, hence the right foot is the lower one, at 0.08 against 0.14.
    /// </summary>
    private static readonly Stance OnSide = new()
    {
        Hips = new(0.35f, 0.19f, 0f, pitch: 5f, roll: -84f),
        Chest = new(25f, 0f, 0f),
        Head = new(20f, 0f, -22f),
        LeftFoot = new(-0.3f, 0.14f, 0.05f, pitch: 30f, roll: -80f),
        RightFoot = new(-0.42f, 0.08f, -0.2f, pitch: 30f, roll: -80f),
        LeftHand = new(0.1f, 0.12f, 0.4f, pitch: 20f, yaw: 40f),
        RightHand = new(0.15f, 0.5f, 0.55f, pitch: -30f),
    };

    public static AnimationClip[] From(Stance start)
    {
        // Thrown back: hips, chest and head all pitch backwards, and the hands fly out to the
        // sides.
        var reeling = start.Nudged(new(0f, -0.03f, -0.14f, pitch: -12f), new(-24f, 0f, 0f), new(-25f, 0f, 0f))
            .WithHands(new(0.45f, 0.35f, 0.25f, pitch: -30f, yaw: 40f));
        var doubled = start.Nudged(new(0f, -0.08f, -0.06f), new(30f, 0f, 0f), new(15f, 0f, 0f))
            .WithHands(new(0.1f, 0.08f, 0.24f, pitch: 30f, yaw: -70f));
        // On swaps in the kneeling hips as well as the feet, so the folded upper body drops to a
        // hip height of 0.53.
        var sinking = doubled.On(Kneeling);
        // The third fall is struck 60% of the way from doubled to sinking: from a rifle stance the
        // hips go from 0.83 towards 0.53 and reach 0.65.
        return
        [
            Fall("death_01", start, reeling, OnBack),
            Fall("death_02", start, sinking, OnFace),
            Fall("death_03", start, doubled.LerpTo(sinking, 0.6f), OnSide),
            Keyed("sit_down", ClipEnd.Hold, (0f, start), (0.3f, HandsUp.On(start)), (0.55f, HandsUp.On(start)),
                (1f, Cuffed.On(Squatting)), (1.4f, Cuffed)),
        ];
    }

    // A recoil, a drop that gathers speed, and one small bounce.
    private static AnimationClip Fall(string name, Stance start, Stance struck, Stance down)
    {
        // Shares of the clip, not seconds: in 1.1 seconds they fall at 0.33 and about 0.86.
        const float Struck = 0.3f, Landed = 0.78f;
        // The arms meet without a jump: both sides of 0.3 give the struck pose and both sides of
        // 0.78 the lying one. The square root does half the recoil in its first quarter, and the
        // square leaves three quarters of the drop for its second half. The bounce goes at most 6%
        // back towards the struck pose and is 0 again at the end.
        var clip = Sampled(name, 1.1f, ClipEnd.Hold, share => share switch
        {
            < Struck => start.LerpTo(struck, MathF.Sqrt(share / Struck)),
            < Landed => struck.LerpTo(down, MathF.Pow(Scalar.InverseLerp(Struck, Landed, share), 2f)),
            _ => down.LerpTo(struck, 0.06f * MathF.Sin(MathF.PI * Scalar.InverseLerp(Landed, 1f, share))),
        });
        return clip with { Events = [new(clip.Length, "OnDeathComplete")] };
    }
}
