namespace Valdrake.Game.Traffic;

/// <summary>
/// Fixes a seated driver's hands to the steering wheel, and bends each arm in its vertical plane to follow them.
/// </summary>
public sealed class DriveyTootToot : Component
{
    /// <summary>Turns each upper arm by this many degrees about its up axis.</summary>
    public float adjustArmSpacing { get; init; }

    public bool adjustElbowPositions { get; init; }

    public bool doRotateLowerArms { get; init; }

    public List<DriveyBodyPart> bodyParts { get; init; } = [];

    public static Vector3 GetMidPoint(Transform a, Transform b) => (a.Position + b.Position) / 2f;

    protected override void OnCreate()
    {
        foreach (var arm in bodyParts)
        {
            arm.maximumExtension_ShoulderToElbow = Vector3.Distance(arm.shoulder.Position, arm.elbow.Position);
            arm.maximumExtension_ElbowToHand = Vector3.Distance(arm.elbow.Position, arm.hand.Position);
            arm.upperArm = RestPose(arm.shoulder, arm.elbow);
            arm.lowerArm = RestPose(arm.elbow, arm.hand);
            arm.hand.SceneObject.SetParent(arm.followTarget.SceneObject);
            arm.originalShoulderAngle = HandElevation(arm);
            arm.originalElbowAngle = -ElbowAngle(arm);
        }
    }

    protected override void OnFrame()
    {
        var root = Transform.Rotation;
        foreach (var arm in bodyParts)
        {
            var lift = Quaternion.Euler(arm.originalShoulderAngle - HandElevation(arm), 0f, 0f);
            var bend = Quaternion.Euler(ElbowAngle(arm) + arm.originalElbowAngle, 0f, 0f);
            arm.shoulder.Rotation = root * arm.upperArm.originalStartRotation
                * (arm.lateralOffsetSign < 0f ? lift : lift.Inverted) * Quaternion.Euler(0f, adjustArmSpacing, 0f);

            if (adjustElbowPositions)
            {
                var direction = root * arm.upperArm.originalArmQuat * lift * Vector3.Forward;
                arm.elbow.Position = arm.shoulder.Position + direction * arm.maximumExtension_ShoulderToElbow;
            }

            if (doRotateLowerArms)
                arm.elbow.Rotation = root * arm.lowerArm.originalStartRotation * bend;
        }
    }

    /// <summary>
    /// The angle inside the elbow. An arm that can't reach is straight, and one that is too long is folded.
    /// </summary>
    private static float ElbowAngle(DriveyBodyPart arm)
    {
        var (a, b) = (arm.maximumExtension_ShoulderToElbow, arm.maximumExtension_ElbowToHand);
        var cosine = (a * a + b * b - Vector3.DistanceSquared(arm.hand.Position, arm.shoulder.Position)) / (2f * a * b);
        return MathF.Acos(Scalar.Clamp(cosine, -1f, 1f)) * Scalar.RadToDeg;
    }

    // Measured against the driver's own horizontal, so that the arms stay put when the vehicle climbs a hill.
    private float HandElevation(DriveyBodyPart arm)
    {
        var reach = Transform.InverseTransformDirection(arm.hand.Position - arm.shoulder.Position);
        return MathF.Atan2(reach.Y, reach.Flat.Length()) * Scalar.RadToDeg;
    }

    private DriveyArmData RestPose(Transform bone, Transform next)
    {
        var undo = Transform.Rotation.Inverted;
        return new(undo * Quaternion.LookRotation(next.Position - bone.Position, Transform.Up), undo * bone.Rotation);
    }
}
