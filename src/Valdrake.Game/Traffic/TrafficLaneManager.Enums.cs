namespace Valdrake.Game.Traffic;

public sealed partial class TrafficLaneManager
{
    public enum ActionWhenHit
    {
        NothingIgnoreCollisions,
        StopBecomePhysical,
        SmartAIDynamicallyRejoin,
    }

    /// <summary>How a car that is too far away to see is hidden.</summary>
    public enum ActionWhenFar
    {
        MoveInactiveUnderground,
        DisableGameObject,
    }

    public enum UpdateModes
    {
        OnFrame,
        OnPhysicsStep,
    }

    /// <summary>What stands in a car's way.</summary>
    public enum BlockageType
    {
        Player,
        AI,
        PlayerSiren,
        None,
    }
}
