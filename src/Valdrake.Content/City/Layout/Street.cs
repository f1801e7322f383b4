namespace Valdrake.Content.City.Layout;

/// <summary>A street of the plan. Junctions arise wherever streets meet.</summary>
/// <param name="Width">Metres between the kerbs.</param>
public sealed record Street(string Name, float Width, Polyline Line)
{
    public const float TwoLanes = 11f;
    public const float FourLanes = 16f;
    public const float PavementWidth = 4.5f;
    public const float KerbHeight = 0.12f;

    /// <summary>The radius to which kerbs are rounded at junctions.</summary>
    public const float CornerRadius = 7f;

    private static readonly float[] SingleLane = [2.4f];
    private static readonly float[] DoubleLane = [5.8f, 2.1f];

    /// <summary>Bridges carry no ambient traffic: each district's stays at home.</summary>
    public bool IsBridge { get; init; }

    public bool IsAvenue => Width >= FourLanes;

    /// <summary>How far left of the centre line each lane of one direction runs, the kerbside lane first.</summary>
    public float[] LaneOffsets => IsAvenue ? DoubleLane : SingleLane;

    /// <summary>From the centre line to the back of the pavement.</summary>
    public float BuildingLine => Width / 2f + PavementWidth;
}
