using System.Runtime.CompilerServices;
using Valdrake.Content;

namespace Valdrake.Harness;

/// <summary>
/// The real game without a window, as fast as it will go, played through the player's own inputs. Disposing of it
/// throws if an error was logged that nobody took.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    /// <summary>Builds the scene. No frame has run yet, so no start event has either.</summary>
    public HeadlessGame(Installation? installation = null)
    {
        Installation = installation ?? new Installation();

        // The game reseeds its generator from the clock as it starts, so the seed has to show there too.
        Clock.Advance(TimeSpan.FromMilliseconds(Installation.Seed));
        Boot();
    }

    public Installation Installation { get; }
    public Scene Scene { get; private set; } = null!;
    public ErrorWatch Errors { get; private set; } = null!;
    public HeadlessHost Host => Installation.Host;
    public ManualClock Clock => Installation.Clock;
    public InputState Input => Scene.Input;

    /// <summary>How long each frame claims to have taken.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Raised before every frame: the place for whatever plays or watches the game.</summary>
    public event Action? BeforeFrame;

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            BeforeFrame?.Invoke();
            Answers.RunPending();
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Scene.RunFrame(FrameSeconds);
            CloseAnyInterstitial();
        }
    }

    public void Run(float seconds) => RunFrames(Scalar.RoundToInt(seconds / FrameSeconds));

    /// <summary>Runs until the condition holds, and returns the seconds that took.</summary>
    /// <exception cref="TimeoutException">It didn't come to hold within the limit.</exception>
    public float RunUntil(
        Func<bool> condition, float limitSeconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        float seconds = 0f;
        for (; !condition(); seconds += FrameSeconds)
        {
            if (seconds > limitSeconds)
                throw new TimeoutException($"Waited {limitSeconds} s for {what}.");

            RunFrames();
        }

        return seconds;
    }

    /// <summary>Presses a key or button for one frame, and runs another with it released.</summary>
    public void Press(Key key)
    {
        Input.Press(key);
        Input.Release(key);
        RunFrames(2);
    }

    public void Hold(Key key, float seconds)
    {
        Input.Press(key);
        Run(seconds);
        Input.Release(key);
    }

    /// <summary>Quits as the player would, and builds the scene again on the same installation.</summary>
    public void Restart()
    {
        Scene.NotifyQuit();
        Shut();
        Boot();
    }

    public void Dispose()
    {
        try
        {
            Shut();
        }
        finally
        {
            Host.Dispose();
        }
    }

    private void Boot()
    {
        Scene = new Scene(Installation.Seed, Clock, Host, Installation.Store);
        Errors = new ErrorWatch();
        if (!Installation.Settings.Touch)
            Input.DeviceNames.Add(InputState.KeyboardName);

        try
        {
            Connect();
            GameScene.Build(Scene, Installation.Settings, Services);
        }
        catch
        {
            Scene.Dispose();
            throw;
        }
    }

    private void Shut()
    {
        Services.Dispose();
        Scene.Dispose();
        Errors.ThrowIfAny();
    }
}
