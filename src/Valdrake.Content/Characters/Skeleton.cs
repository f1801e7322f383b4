namespace Valdrake.Content.Characters;

/// <summary>
/// The bones that every person has. At rest none is turned: the figure stands on its origin, faces +z, and its
/// limbs hang along -y.
/// </summary>
public static class Skeleton
{
    public const string Pelvis = "Bip01_Pelvis";
    public const string Spine = "Bip01_Spine";
    public const string Head = "Bip01_Head";

    public const float HipHeight = 0.98f;
    public const float AnkleHeight = 0.08f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.27f;
    public const float ThighLength = 0.43f;
    public const float CalfLength = 0.42f;

    public static readonly Side Left = new("L", -1f);
    public static readonly Side Right = new("R", 1f);

    public static readonly Vector3 SpineOffset = new(0f, 0.1f, 0f);

    /// <summary>Parents come before their children.</summary>
    public static readonly (string Name, string? Parent, Vector3 Offset)[] Bones =
    [
        (Pelvis, null, new(0f, HipHeight, 0f)),
        (Spine, Pelvis, SpineOffset),
        (Head, Spine, new(0f, 0.46f, 0f)),
        .. Limbs(Left),
        .. Limbs(Right),
    ];

    public static readonly IKLimb[] IKLimbs =
    [
        new(IKGoal.LeftHand, Left.UpperArm, Left.Forearm, Left.Hand, Left.ElbowBend),
        new(IKGoal.RightHand, Right.UpperArm, Right.Forearm, Right.Hand, Right.ElbowBend),
        new(IKGoal.LeftFoot, Left.Thigh, Left.Calf, Left.Foot, Left.KneeBend),
        new(IKGoal.RightFoot, Right.Thigh, Right.Calf, Right.Foot, Right.KneeBend),
    ];

    /// <summary>
    /// Turns a hand bone, which hangs down at rest, to point its fingers forward with the thumb on top.
    /// </summary>
    public static readonly Quaternion HandForward = Quaternion.Euler(-90f, 0f, 0f);

    /// <summary>A figure of bare bones.</summary>
    public static SceneObject Build(string name)
    {
        var figure = new SceneObject(name);
        foreach (var (bone, parent, offset) in Bones)
            (parent is null ? figure : figure.Bone(parent)).AddChild(bone, offset);
        return figure;
    }

    public static SceneObject Bone(this SceneObject figure, string bone) =>
        figure.FindChild(bone) ?? throw new ArgumentException($"{figure.Name} has no bone {bone}.", nameof(bone));

    private static (string, string?, Vector3)[] Limbs(Side side) =>
    [
        (side.UpperArm, Spine, side.Shoulder),
        (side.Forearm, side.UpperArm, Vector3.Down * UpperArmLength),
        (side.Hand, side.Forearm, Vector3.Down * ForearmLength),
        (side.Thigh, Pelvis, side.Hip),
        (side.Calf, side.Thigh, Vector3.Down * ThighLength),
        (side.Foot, side.Calf, Vector3.Down * CalfLength),
    ];
}
