namespace Valdrake.Game.Traffic;

public sealed partial class TrafficLaneManager
{
    /// <summary>What stands in a car's way.</summary>
    public enum BlockageType
    {
        Player,
        AI,
        PlayerSiren,
        None,
    }
}
