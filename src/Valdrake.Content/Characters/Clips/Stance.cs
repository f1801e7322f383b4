namespace Valdrake.Content.Characters.Clips;

/// <summary>A pose told by where the hips, feet and hands are. Knees and elbows are worked out from those.</summary>
public sealed record Stance
{
    /// <summary>From the ground under the figure, as are the ankles.</summary>
    public Placing Hips { get; init; } = new(0f, 0.965f, 0f);

    public Placing LeftFoot { get; init; } = new(-0.13f, Skeleton.AnkleHeight, 0f, yaw: -8f);
    public Placing RightFoot { get; init; } = new(0.13f, Skeleton.AnkleHeight, 0f, yaw: 8f);

    /// <summary>Pitch, yaw and roll against the hips.</summary>
    public Vector3 Chest { get; init; }

    /// <summary>Pitch, yaw and roll against the chest.</summary>
    public Vector3 Head { get; init; }

    /// <summary>The wrist, from the waist along the hips' axes. Unturned, the fingers point forward.</summary>
    public Placing LeftHand { get; init; } = new(-0.27f, -0.17f, 0.05f, pitch: 80f);

    public Placing RightHand { get; init; } = new(0.27f, -0.17f, 0.05f, pitch: 80f);

    public Stance LerpTo(Stance other, float t) => new()
    {
        Hips = Hips.LerpTo(other.Hips, t),
        LeftFoot = LeftFoot.LerpTo(other.LeftFoot, t),
        RightFoot = RightFoot.LerpTo(other.RightFoot, t),
        Chest = Chest.LerpTo(other.Chest, t),
        Head = Head.LerpTo(other.Head, t),
        LeftHand = LeftHand.LerpTo(other.LeftHand, t),
        RightHand = RightHand.LerpTo(other.RightHand, t),
    };

    /// <summary>The same stance with its upper body nudged; both hands move together.</summary>
    public Stance Nudged(Placing hips = default, Vector3 chest = default, Vector3 head = default,
        Placing hands = default) =>
        this with
        {
            Hips = Hips + hips,
            Chest = Chest + chest,
            Head = Head + head,
            LeftHand = LeftHand + hands,
            RightHand = RightHand + hands,
        };

    /// <summary>The same stance with the right hand as given and the left as its mirror image.</summary>
    public Stance WithHands(Placing right) => this with { LeftHand = right.Mirrored, RightHand = right };

    public Stance WithFeet(Placing right) => this with { LeftFoot = right.Mirrored, RightFoot = right };

    /// <summary>This upper body on another stance's legs.</summary>
    public Stance On(Stance legs) =>
        this with { Hips = legs.Hips, LeftFoot = legs.LeftFoot, RightFoot = legs.RightFoot };

    /// <summary>Every bone's local rotation, in the order of <see cref="Skeleton.Bones"/>.</summary>
    public Quaternion[] Solve() =>
    [
        Hips.Rotation, Quaternion.Euler(Chest), Quaternion.Euler(Head),
        .. Arm(Skeleton.Left, LeftHand), .. Leg(Skeleton.Left, LeftFoot),
        .. Arm(Skeleton.Right, RightHand), .. Leg(Skeleton.Right, RightFoot),
    ];

    /// <summary>Puts a figure that has no animator into this stance.</summary>
    public void ApplyTo(SceneObject figure)
    {
        figure.Bone(Skeleton.Pelvis).Transform.LocalPosition = Hips.At;
        foreach (var (bone, rotation) in Skeleton.Bones.Zip(Solve()))
            figure.Bone(bone.Name).Transform.LocalRotation = rotation;
    }

    private Quaternion[] Arm(Side side, Placing hand)
    {
        var chest = Quaternion.Euler(Chest);
        var shoulder = chest * side.Shoulder;
        var elbow = TwoBoneIK.Joint(shoulder, hand.At, Skeleton.UpperArmLength, Skeleton.ForearmLength, side.ElbowBend);
        return Limb(chest, elbow - shoulder, hand.At - elbow, -1f, hand.Rotation * Skeleton.HandForward);
    }

    private Quaternion[] Leg(Side side, Placing foot)
    {
        var hip = Hips.At + Hips.Rotation * side.Hip;
        var knee =
            TwoBoneIK.Joint(hip, foot.At, Skeleton.ThighLength, Skeleton.CalfLength, Hips.Rotation * side.KneeBend);
        return Limb(Hips.Rotation, knee - hip, foot.At - knee, 1f, foot.Rotation);
    }

    // Both bones share the joint's hinge as their x axis. A knee folds one way about it (1), an elbow the other (-1).
    private static Quaternion[] Limb(Quaternion parent, Vector3 upperAlong, Vector3 lowerAlong, float fold,
        Quaternion end)
    {
        var hinge = Vector3.Cross(upperAlong, lowerAlong).Normalized * fold;
        var upper = Quaternion.LookRotation(Vector3.Cross(hinge, -upperAlong), -upperAlong);
        var lower = Quaternion.LookRotation(Vector3.Cross(hinge, -lowerAlong), -lowerAlong);
        return [parent.Inverted * upper, upper.Inverted * lower, lower.Inverted * end];
    }
}
