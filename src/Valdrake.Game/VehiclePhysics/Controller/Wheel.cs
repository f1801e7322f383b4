namespace Kestrom;

/// <summary>One wheel of a vehicle, and what it is connected to.</summary>
public sealed class Wheel
{
    public required WheelCollider? wheelCollider { get; init; }

    /// <summary>The visible wheel, which spins and steers.</summary>
    public Transform? wheelTransform { get; init; }

    /// <summary>The visible brake caliper, which steers but doesn't spin.</summary>
    public Transform? caliperTransform { get; init; }

    public bool steer { get; init; }

    public bool drive { get; init; }

    public bool brake { get; init; } = true;

    public bool handbrake { get; init; }
}
