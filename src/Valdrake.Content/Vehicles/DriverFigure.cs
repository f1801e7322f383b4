using Valdrake.Content.Characters;
using Valdrake.Content.Characters.Clips;
using Valdrake.Content.Characters.Wardrobe;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Traffic;

namespace Valdrake.Content.Vehicles;

/// <summary>The officer in the driver's seat, with both hands on the wheel.</summary>
public sealed class DriverFigure
{
    /// <summary>The hands never change their grip, so the wheel turns only as far as arms can follow it.</summary>
    public const float LockToLockDegrees = 70f;

    private const float HipsAboveCushion = 0.1f;

    /// <summary>The right wrist in the wheel's space, when the hand holds the rim a little above its middle.</summary>
    private static readonly Vector3 Wrist = new(VehicleModel.SteeringWheelRadius, 0.02f, -0.075f);

    internal DriverFigure(SceneObject vehicle, BodyShape shape, Transform steeringWheel)
    {
        Root = vehicle.AddChild(Outfit.Officer.Build("Driver").At(shape.DriverSeat - Vector3.Up * HipsAboveCushion));
        Stances.Driving.ApplyTo(Root);

        // The car's own outline throws a shadow that holds the seated officer's whole.
        foreach (var worn in Root.FindAllInChildren<JointedRenderer>())
            worn.CastShadows = false;
        foreach (var part in Root.FindAllInChildren<MeshRenderer>())
            part.CastShadows = false;
        Garment[] bare = [Outfit.Officer.Head, Gear.BareHands];
        Skin = [.. bare.Select(part => Root.Bone(part.Name).Get<JointedRenderer>())];

        // It comes last, because the clothes must find the hands before it moves them onto the wheel.
        Root.AddChild("Arm rig").Add(new DriveyTootToot
        {
            bodyParts = [Arm(Skeleton.Left, steeringWheel), Arm(Skeleton.Right, steeringWheel)],
        });
    }

    public SceneObject Root { get; }

    /// <summary>The head and the hands.</summary>
    public JointedRenderer[] Skin { get; }

    private DriveyBodyPart Arm(Side side, Transform steeringWheel)
    {
        var grip = steeringWheel.SceneObject.AddChild("Grip", Wrist with { X = Wrist.X * side.Sign }).Transform;

        // Both arms bend about x in the same sense, so for the rig they are on the same side.
        var arm = new DriveyBodyPart(side.Letter, lateralOffsetSign: -1f)
        {
            shoulder = Root.Bone(side.UpperArm).Transform,
            elbow = Root.Bone(side.Forearm).Transform,
            hand = Root.Bone(side.Hand).Transform,
            followTarget = grip,
        };
        TwoBoneIK.Reach(arm.shoulder, arm.elbow, arm.hand, grip.Position, new Vector3(0.15f * side.Sign, -1f, 0f));

        // The rig lifts the arm about the shoulder's x axis, which must therefore lie across the car.
        var (forearm, upArm) = (arm.elbow.Rotation, arm.shoulder.Up);
        arm.shoulder.Rotation = Quaternion.LookRotation(Vector3.Cross(Root.Transform.Right, upArm), upArm);
        arm.elbow.Rotation = forearm;
        arm.hand.Rotation = grip.Rotation * Quaternion.Euler(-30f, 0f, 0f) * Skeleton.HandForward;
        return arm;
    }
}
