namespace Valdrake.Game.Traffic.Cars;

/// <summary>The parts of a traffic car that the manager needs, listed on its template.</summary>
public sealed class VehicleRefData : Component
{
    public required Transform[] Wheels { get; init; }
    public required AudioSource HornAudio { get; init; }
    public required AICarHandler CarHandlerScript { get; init; }
    public required RigidBody Rigidbody { get; init; }
    public required Transform HazardLightsOff { get; init; }
    public required Transform HazardLightsOn { get; init; }
}
