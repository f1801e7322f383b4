namespace Valdrake.Game.Traffic.MissionVehicles;

/// <summary>Where a rider's hands and feet belong on the bike.</summary>
public sealed record RiderGrips(Transform RightHand, Transform LeftHand, Transform RightFoot, Transform LeftFoot);
