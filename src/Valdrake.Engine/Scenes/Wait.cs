namespace Valdrake.Engine.Scenes;

/// <summary>What a task yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float amount) => (Kind, Amount) = (kind, amount);

    /// <summary>The next frame, after its frame events.</summary>
    public static Wait Frame => Frames(1);

    /// <summary>The end of this frame, after the late events.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    /// <summary>The end of the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f);

    internal WaitKind Kind { get; }

    internal float Amount { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    /// <summary>Game seconds, which don't pass while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}

internal enum WaitKind
{
    Frames,
    Seconds,
    RealSeconds,
    EndOfFrame,
    PhysicsStep,
}
