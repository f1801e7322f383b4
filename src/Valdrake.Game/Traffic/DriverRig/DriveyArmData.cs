namespace Valdrake.Game.Traffic;

/// <summary>A bone of a driver's arm at rest, relative to the driver.</summary>
/// <param name="originalArmQuat">Looks along the bone.</param>
/// <param name="originalStartRotation">The bone's own rotation.</param>
public readonly record struct DriveyArmData(Quaternion originalArmQuat, Quaternion originalStartRotation);
