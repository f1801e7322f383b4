/*
 * Holds a bone's local placement as a plain value, so that poses can be worked out in arrays
 * before ApplyTo moves the real bone.
 */
namespace Valdrake.Engine.Animation;

/// <summary>A bone's position and rotation in its parent's frame.</summary>
public record struct BonePose(Vector3 Position, Quaternion Rotation)
{
    public static BonePose Of(Transform bone) => new(bone.LocalPosition, bone.LocalRotation);

    /// <summary>
    /// Amount 0 gives the first pose, 1 the second.
    /// </summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float amount) =>
        new(Vector3.Lerp(from.Position, to.Position, amount), Quaternion.Lerp(from.Rotation, to.Rotation, amount));

    public readonly void ApplyTo(Transform bone)
    {
        bone.LocalPosition = Position;
        bone.LocalRotation = Rotation;
    }
}
