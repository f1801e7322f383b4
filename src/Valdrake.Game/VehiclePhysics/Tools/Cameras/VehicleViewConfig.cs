namespace Kestrom.Tools;

/// <summary>How the test cameras should look at the vehicle that carries this.</summary>
public sealed class VehicleViewConfig : Component
{
    public Transform? lookAtPoint { get; init; }
    public Transform? driverView { get; init; }
    public float viewDistance { get; init; } = 10f;
    public float viewHeight { get; init; } = 3.5f;
    public float viewDamping { get; init; } = 3f;
    public float viewMinDistance { get; init; } = 3.8f;

    /// <summary>The lowest angle, in degrees, from which the orbiting camera may look at it.</summary>
    public float viewMinHeight { get; init; }
}
