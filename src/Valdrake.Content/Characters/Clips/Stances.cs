/*
 * Defines the fixed poses that clips blend between, many of them as changed copies of an earlier
 * one. Static fields are initialised in the order written, so Standing and Braced must stay above
 * the poses that copy them. Positions are in metres with x to the right, y up and z forward; hips
 * and feet are measured from the ground, or from the seat in Riding and Driving, and hands from
 * the waist along the hips' axes.
 */
namespace Valdrake.Content.Characters.Clips;

/// <summary>The key poses that the clips are made from.</summary>
public static class Stances
{
    private const float Ankle = Skeleton.AnkleHeight;

    /// <summary>
    /// Takes all of Stance's defaults, so changing those changes this pose and HandsUp, which
    /// copies it.
    /// </summary>
    public static readonly Stance Standing = new();

    /// <summary>Knees loose, left foot leading.</summary>
    public static readonly Stance Braced = new()
    {
        Hips = new(0f, 0.91f, 0f),
        LeftFoot = new(-0.17f, Ankle, 0.17f, yaw: 5f),
        RightFoot = new(0.19f, Ankle, -0.17f, yaw: 35f),
        Chest = new(6f, 0f, 0f),
    };

    /// <summary>
    /// The right foot is higher and pitched 35 degrees, its heel off the ground, while the left
    /// stays flat.
    /// </summary>
    public static readonly Stance Squatting = new()
    {
        Hips = new(0f, 0.47f, -0.1f),
        LeftFoot = new(-0.17f, Ankle, 0.2f),
        RightFoot = new(0.16f, 0.14f, -0.24f, pitch: 35f, yaw: 15f),
    };

    /// <summary>
    /// The head turns against the chest, so -30 on top of 32 leaves it facing almost ahead. The
    /// wrists don't follow the chest's turn, as they are placed from the hips; only the shoulders
    /// move, and the elbows are solved again.
    /// </summary>
    public static readonly Stance Rifle = Braced with
    {
        Chest = new(8f, 32f, 0f),
        Head = new(2f, -30f, -6f),
        RightHand = new(0.13f, 0.27f, 0.2f),
        LeftHand = new(0.04f, 0.27f, 0.47f, yaw: 35f, roll: 50f),
    };

    /// <summary>
    /// The chest's -6 and the head's 6 cancel out, so the face points straight ahead, with the
    /// hands close together in front.
    /// </summary>
    public static readonly Stance Pistol = Braced with
    {
        Chest = new(7f, -6f, 0f),
        Head = new(-2f, 6f, 0f),
        RightHand = new(0.05f, 0.38f, 0.52f),
        LeftHand = new(-0.03f, 0.35f, 0.5f, yaw: 25f),
    };

    /// <summary>The weapon across the body, muzzle down.</summary>
    public static readonly Stance Carrying = Braced with
    {
        Chest = new(10f, 12f, 0f),
        Head = new(-6f, -12f, 0f),
        RightHand = new(0.17f, 0.13f, 0.17f, pitch: 20f, yaw: -45f),
        LeftHand = new(-0.12f, 0.03f, 0.32f, pitch: 10f, yaw: 20f, roll: 50f),
    };

    /// <summary>
    /// The hips are pitched 88 degrees, so a hand's y reaches forward along the ground, and its
    /// pitch of -88 levels the fingers again. The head ends near level too: 88 - 22 - 50 = 16
    /// degrees.
    /// </summary>
    public static readonly Stance Prone = new Stance
    {
        Hips = new(0f, 0.14f, -0.3f, pitch: 88f),
        Chest = new(-22f, 0f, 0f),
        Head = new(-50f, 0f, 0f),
        RightHand = new(0.1f, 0.6f, -0.1f, pitch: -88f),
        LeftHand = new(0.02f, 0.82f, -0.08f, pitch: -88f),
    }.WithFeet(new(0.22f, 0.16f, -1.17f, pitch: 110f));

    /// <summary>
    /// The hands are 0.6 above the waist; WithHands takes the right one and mirrors it for the
    /// left.
    /// </summary>
    public static readonly Stance HandsUp = (Standing with { Head = new(8f, 0f, 0f) })
        .WithHands(new(0.36f, 0.6f, 0.14f, pitch: -85f, roll: 70f));

    /// <summary>On both knees, hands behind the head.</summary>
    public static readonly Stance Kneeling = new Stance { Hips = new(0f, 0.53f, 0f), Head = new(14f, 0f, 0f) }
        .WithFeet(new(0.13f, 0.15f, -0.36f, pitch: 75f))
        .WithHands(new(0.14f, 0.64f, -0.03f, pitch: -20f, yaw: -110f));

    /// <summary>On the ground, wrists together behind the back.</summary>
    public static readonly Stance Cuffed = new Stance
    {
        Hips = new(0f, 0.14f, -0.15f, pitch: -14f),
        Chest = new(26f, 0f, 0f),
        Head = new(24f, 0f, 0f),
    }.WithFeet(new(0.2f, Ankle, 0.5f, pitch: -20f, yaw: 15f)).WithHands(
        new(0.06f, -0.02f, -0.16f, pitch: 70f, yaw: -90f));

    /// <summary>Astride a motorbike, from the seat.</summary>
    public static readonly Stance Riding = new Stance
    {
        Hips = new(0f, 0.1f, 0f, pitch: 18f),
        Chest = new(22f, 0f, 0f),
        Head = new(-32f, 0f, 0f),
    }.WithFeet(new(0.25f, -0.42f, 0.05f, pitch: 15f)).WithHands(new(0.3f, 0.25f, 0.55f, roll: 80f));

    /// <summary>At the wheel of a car, from the seat.</summary>
    public static readonly Stance Driving = new Stance
    {
        Hips = new(0f, 0.1f, 0f, pitch: -18f),
        Chest = new(6f, 0f, 0f),
        Head = new(12f, 0f, 0f),
    }.WithFeet(new(0.14f, -0.08f, 0.74f, pitch: -35f)).WithHands(new(0.17f, 0.12f, 0.46f, pitch: -10f));
}
