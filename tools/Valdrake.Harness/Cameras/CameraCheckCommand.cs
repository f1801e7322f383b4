/*
 * Builds a command whose action plays a scripted drive in a headless game while a watcher inspects
 * the camera, then prints the faults and totals and turns the verdict into the exit code.
 */
using System.CommandLine;

namespace Valdrake.Harness.Cameras;

/// <summary>The "camera-check" verb: whether the chase camera always has the car in sight, and from behind.</summary>
public static class CameraCheckCommand
{
    public static Command Create()
    {
        Option<bool> quick = new("--quick") { Description = "Fewer crashes and a short patrol" };
        Command command = new(
            "camera-check",
            "Drives, crashes, reverses, spins and orbits, and counts the frames in which the chase camera is inside "
            + "something or doesn't see the car.") { quick };
        command.SetAction(parsed => Run(parsed.GetValue(quick)));
        return command;
    }

    private static int Run(bool isQuick)
    {
        // Disposal comes after the result is computed and throws on any logged error nobody took,
        // so even a clean watch can end in an exception.
        using var game = HeadlessGame.OnPatrol();
        CameraWatch watch = new();
        // Subscribed before the run adds its own driving, so each look sees the camera as the
        // previous frame left it.
        game.BeforeFrame += watch.Look;
        // Each speed gives one parked-car crash plus two per angle: quick makes 1 × (1 + 2 × 2) =
        // 5, full 3 × (1 + 4 × 2) = 27.
        new CameraRun(game, watch).Play(
            isQuick ? [14f] : [8f, 14f, 22f],
            isQuick ? [0f, 40f] : [0f, 25f, 50f, 70f],
            isQuick ? 30f : 120f);

        // Holds at most 20 lines of each kind, while the counts below go on rising.
        watch.Faults.ForEach(Console.WriteLine);
        Report.Print(new
        {
            frames = watch.Frames,
            inside_collider = watch.InsideCollider,
            view_blocked = watch.ViewBlocked,
            facing_nose_s_most = Math.Round(watch.FacingNoseMost, 2),
        });
        // Judged on the unrounded nose time, so 1.498 s prints as 1.5 yet passes the limit of
        // under 1.5.
        return watch.IsClean ? 0 : 1;
    }
}
