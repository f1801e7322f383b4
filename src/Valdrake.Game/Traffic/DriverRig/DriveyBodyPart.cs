namespace Valdrake.Game.Traffic;

/// <summary>One arm of a driver, and the point on the wheel that its hand holds.</summary>
/// <param name="lateralOffsetSign">
/// Tells the sides of a mirrored skeleton apart, whose shoulders turn oppositely.
/// </param>
public sealed record DriveyBodyPart(string name = "unset", float lateralOffsetSign = 1f)
{
    public required Transform shoulder { get; init; }
    public required Transform elbow { get; init; }
    public required Transform hand { get; init; }
    public required Transform followTarget { get; init; }

    internal float maximumExtension_ShoulderToElbow { get; set; }
    internal float maximumExtension_ElbowToHand { get; set; }
    internal DriveyArmData upperArm { get; set; }
    internal DriveyArmData lowerArm { get; set; }
    internal float originalShoulderAngle { get; set; }
    internal float originalElbowAngle { get; set; }
}
