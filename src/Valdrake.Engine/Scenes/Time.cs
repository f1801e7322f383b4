namespace Valdrake.Engine.Scenes;

/// <summary>The running scene's clock, in seconds. Game time is scaled and can stand still; real time can't.</summary>
public static class Time
{
    private static double game;
    private static double real;
    private static double stepped;
    private static float frameDelta;
    private static float realFrameDelta;
    private static float lastStep = 0.02f;

    /// <summary>Game seconds per real second; 0 pauses the game.</summary>
    public static float Scale { get; set; } = 1f;

    public static float PhysicsStep { get; set; } = 0.02f;

    /// <summary>The most that one frame may advance the game, however long it took.</summary>
    public static float MaxFrameStep { get; set; } = 0.1f;

    /// <summary>The frames a second that a window aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>Game time since the scene began; inside a physics step, the time of that step.</summary>
    public static float Now => (float)(InPhysicsStep ? stepped : game);

    public static float RealNow => (float)real;

    /// <summary>This frame's game time; inside a physics step, the step's length.</summary>
    public static float Delta => InPhysicsStep ? lastStep : frameDelta;

    /// <summary>This frame's real time; inside a physics step, the step's length.</summary>
    public static float RealDelta => InPhysicsStep ? lastStep : realFrameDelta;

    /// <summary>How far the frame has got from the last physics step (0) to the next (1).</summary>
    public static float StepFraction => Scalar.Clamp01((float)(game - stepped) / lastStep);

    public static DateTime UtcNow => Scene.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Scene.Current.Clock.GetLocalNow().DateTime;

    internal static double PreciseNow => game;

    internal static double PreciseRealNow => real;

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        realFrameDelta = realSeconds;
        frameDelta = MathF.Min(realSeconds, MaxFrameStep) * Scale;
        real += realFrameDelta;
        game += frameDelta;
    }

    /// <summary>Enters the next physics step, if game time owes one.</summary>
    internal static bool TryBeginStep()
    {
        InPhysicsStep = Scale > 0f && stepped + PhysicsStep <= game + 1e-6;
        if (InPhysicsStep)
            stepped += lastStep = PhysicsStep;
        return InPhysicsStep;
    }
}
