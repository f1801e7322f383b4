/*
 * Disturbs the game from outside at random times: focus, window, pads, frame length and clock.
 * BeforeFrame waits for nextAt and then either strikes or recovers. Strike keeps the action that
 * undoes the mishap in recover, and while that is set no other mishap can begin. Mishaps with
 * nothing to undo return an empty action, so they take the same path.
 */
namespace Valdrake.Harness.Soak;

/// <summary>What the machine does to a game unasked. It strikes between any two frames, whoever is playing.</summary>
public sealed class Mishaps(HeadlessGame game, Random random, Journal journal)
{
    private const int MeanSecondsBetween = 20;

    private static readonly string[] Pads = [HeadlessGame.PadName, "PLAYSTATION(R)3 Controller", "Arcade Stick", ""];
    private static readonly float[] FrameLengths = [1f / 60f, 1f / 30f, 1f / 30f, 1f / 24f, 1f / 20f, 1f / 12f];
    private static readonly Vector2[] Windows =
        [new(1280f, 720f), new(1024f, 768f), new(2560f, 1080f), new(640f, 480f)];

    private double nextAt;
    private Action? recover;

    public void BeforeFrame()
    {
        if (journal.Seconds < nextAt)
            return;

        if (recover is null)
            Strike();
        else
            Recover();
    }

    /// <summary>Ends a mishap that lasts: the window comes back, the long frame is over.</summary>
    public void Recover()
    {
        recover?.Invoke();
        (recover, nextAt) = (null, journal.Seconds + random.Next(2 * MeanSecondsBetween));
    }

    private void Strike()
    {
        // A mishap lasts for up to two seconds, unless its own method sets nextAt again, as Stall
        // does. That is why this line stands before the switch.
        nextAt = journal.Seconds + 2f * random.NextSingle();
        recover = random.Next(9) switch
        {
            < 2 => LoseFocus(),
            2 => Minimise(),
            < 6 => PlugOrUnplug(random.Pick(Pads)),
            6 => Stall(),
            7 => Resize(),
            _ => ChangeClock(),
        };
    }

    private Action LoseFocus()
    {
        journal.Note("focus lost");
        game.Input.ReleaseAll();
        game.Scene.NotifyFocus(false);
        return () => game.Scene.NotifyFocus(true);
    }

    private Action Minimise()
    {
        game.Scene.NotifyPause(true);
        // The joined action runs in order: the pause ends first, then the focus returns.
        return (() => game.Scene.NotifyPause(false)) + LoseFocus();
    }

    private Action PlugOrUnplug(string pad)
    {
        var wasIn = game.Input.DeviceNames.Remove(pad);
        journal.Note($"pad '{pad}' {(wasIn ? "out" : "in")}");
        if (!wasIn)
            game.Input.DeviceNames.Insert(0, pad);
        return () => { };
    }

    private Action Stall()
    {
        journal.Note("long frame");
        (game.FrameSeconds, nextAt) = (2f, journal.Seconds);
        return () => game.FrameSeconds = random.Pick(FrameLengths);
    }

    private Action Resize()
    {
        game.Host.ScreenSize = random.Pick(Windows);
        journal.Note($"window {game.Host.ScreenSize}");
        return () => { };
    }

    private Action ChangeClock()
    {
        // From 12 hours back to 35 hours on, so the clock can also run backwards and can skip a
        // whole day.
        var hours = random.Next(-12, 36);
        journal.Note($"clock moved by {hours} h");
        game.Clock.Advance(TimeSpan.FromHours(hours));
        return () => { };
    }
}
