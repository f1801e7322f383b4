namespace Valdrake.Game.Core;

/// <summary>Where a map's levels begin.</summary>
/// <param name="MainSpawnTransform">The vehicle's place at the police station.</param>
/// <param name="HospitalPlayerSpawnTransform">Where the officer stands on leaving the hospital.</param>
public sealed record SpawnTransforms(
    Transform MainSpawnTransform, Transform HospitalVehicleSpawnTransform, Transform HospitalPlayerSpawnTransform);
