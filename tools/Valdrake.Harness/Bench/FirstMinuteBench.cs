/*
 * Runs a scripted session against a real window and records what each frame cost. Run names the
 * stages, steers the game and runs its frames, while FrameLog.Frame, hooked to BeforeFrame, does
 * the drawing. One call closes the record of the previous frame and opens the next, so a frame
 * lasts from one draw to the next: a draw, then the game's step. Print sums the records by stage
 * and sorts them by length once the session is over.
 */
using System.Diagnostics;
using Valdrake.Content;
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Desktop;
using Valdrake.Desktop.Audio;
using Valdrake.Desktop.Rendering;
using Valdrake.Desktop.Startup;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Bench;

/// <summary>
/// Plays the first minute as a player meets it, drawing every frame in a window with no frame limit: the menu, Play,
/// the drive out of the yard, a radio call, a car that burns and blows up, a walk on foot and the pause menu. Then it
/// tells the longest frames and what each spent: the passes, the game, shaders built, meshes and textures sent, and
/// collections. Those are the frames that work done for the first time holds up.
/// </summary>
public static class FirstMinuteBench
{
    /// <summary>
    /// Game time per frame, however long the frame really takes: 20 s of driving is about 600
    /// frames on any machine.
    /// </summary>
    private const float FrameSeconds = 1f / 30f;
    private const int Longest = 15;
    /// <summary>
    /// The limit is exclusive. The "over 25" heading and the over_25_ms key spell the number out,
    /// so change them along with it.
    /// </summary>
    private const double SlowMilliseconds = 25;

    public static void Run(int tier)
    {
        // first_screen_s counts from the start of the process, so this work is part of it.
        SharedContent.Prepare();
        using GameWindow window = new(new WindowOptions(1280, 720, Tier: tier));
        var firstScreen = WindowBench.ShowLoading(window);
        using var game = WindowBench.GameIn(window);
        using AudioOutput sound = new(game.Scene.Audio);
        var passes = window.TimePasses(on: true)!;
        // The constructor also attaches a profiler to the scene, so it comes before the frames
        // that are to be charged.
        FrameLog log = new(window, passes, game);
        game.FrameSeconds = FrameSeconds;
        game.BeforeFrame += log.Frame;
        log.Stage = "menu";
        // BeforeFrame draws first, so ready is taken once one frame of the game has been drawn and
        // run.
        game.RunFrames(1);
        var ready = WindowBench.SinceStart();
        game.ReachMenu();
        game.Run(3f);

        log.Stage = "play";
        GameManager.Instance.EnterGame();
        game.RunUntil(() => GameManager.Instance.LoadingContinueButton.IsActive);
        GameManager.Instance.ContinueFromLoading = true;
        game.RunUntil(() => !ScreenManager.Instance.IsScreenActive(ScreenType.Loading));
        if (ScreenManager.Instance.IsScreenActive(ScreenType.ControlSelectAdvanced))
            game.Click(ButtonType.SelectJoystickControls);
        game.RunFrames(2);

        DeskHands hands = new();
        DrivingPilot pilot = new() { Hands = hands };
        var goal = CityMap.JobSites.Last(site => site.District == District.Harbour).RoadAccess.Position;
        void Drive(string stage, float seconds)
        {
            log.Stage = stage;
            for (var left = seconds; left > 0f; left -= FrameSeconds)
            {
                pilot.DriveTo(goal);
                game.RunFrames();
            }
        }

        Drive("drive", 20f);
        PoliceMissionManager.Instance.PromptMission();
        Drive("call", 4f);
        // Asks for one point more damage than the car has health. If NearestCar finds none, the
        // blast stage runs all the same.
        if (NearestCar() is { } car)
            car.DamageVehicle(car.VehicleHealth + 1f);
        Drive("blast", 6f);

        log.Stage = "on foot";
        // The pilot drove through these same hands, so they are put to rest before the walk gives
        // them its own moves.
        hands.Rest();
        game.Run(1.5f);
        hands.Press(game, ButtonType.ExitVehicle);
        for (var left = 4f; left > 0f; left -= FrameSeconds)
        {
            hands.Move(0.3f, 1f);
            game.RunFrames();
        }

        log.Stage = "paused";
        hands.Rest();
        hands.Press(game, ButtonType.PauseGame);
        game.Run(2f);
        // The frame begun last is never closed, since only another call would do it, so it is
        // missing from the log.
        game.BeforeFrame -= log.Frame;

        log.Print(firstScreen, ready);
    }

    /// <summary>
    /// MinBy answers null on an empty sequence of cars, so no car, or only destroyed ones, gives
    /// null.
    /// </summary>
    private static AICarHandler? NearestCar()
    {
        var here = GameManager.Instance.PlayerPosition;
        return TrafficLaneManager.Instance.GetCarData().Select(car => car.CarHandler)
            .Where(car => !car.IsDestroyed)
            .MinBy(car => Vector3.Distance(car.Transform.Position, here));
    }

    /// <summary>Draws each frame as the game's host would, and notes what it took.</summary>
    private sealed class FrameLog(GameWindow window, PassTimes passes, HeadlessGame game)
    {
        private readonly List<Frame> frames = [];
        private readonly FrameProfiler profiler = game.Scene.Profiler = new FrameProfiler();
        /// <summary>
        /// Each cost's total as of the last closed frame, so that the next frame can be charged
        /// with the difference.
        /// </summary>
        private readonly Dictionary<string, double> charged = [];
        private readonly long start = Stopwatch.GetTimestamp();
        /// <summary>
        /// Zero until the first call of Frame, which has no earlier frame to close.
        /// </summary>
        private long frameStart;
        private double drawing;
        private FirstUses made;
        private int collections;
        private string stageOfFrame = "";

        public string Stage { get; set; } = "";

        /// <summary>Ends the frame before, and draws the game as the last one left it.</summary>
        public void Frame()
        {
            var now = Stopwatch.GetTimestamp();
            if (frameStart != 0)
            {
                // Everything here still belongs to the frame being closed: the passes, the drawing
                // time and the first uses come from its draw, and must be read before the draw
                // below replaces them.
                frames.Add(new Frame(stageOfFrame, Stopwatch.GetElapsedTime(start, frameStart).TotalSeconds,
                    Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds, drawing, passes.LastFrame.ToArray(),
                    made, GC.CollectionCount(0) - collections, CostliestInGame()));
            }

            (frameStart, stageOfFrame, collections) = (now, Stage, GC.CollectionCount(0));
            // FirstUses is a running count, so the difference is what this draw alone added.
            var before = window.FirstUses;
            window.Draw(game.Scene);
            made = window.FirstUses - before;
            drawing = Stopwatch.GetElapsedTime(now).TotalMilliseconds;
        }

        /// <summary>What of the game's own work cost the frame most, as the scene's profiler charges it.</summary>
        private (string Name, double Milliseconds) CostliestInGame()
        {
            (string, double) costliest = ("", 0);
            foreach (var (name, cost) in profiler.Costs)
            {
                // The profiler's costs add up over the run: a total that goes from 40 to 52 ms
                // charges this frame with 12. The total is stored for every name, not just the
                // costliest, and the method must run once per frame, or the next difference would
                // span the wrong stretch.
                var spent = cost.Milliseconds - charged.GetValueOrDefault(name);
                charged[name] = cost.Milliseconds;
                if (spent > costliest.Item2)
                    costliest = (name, spent);
            }

            return costliest;
        }

        public void Print(TimeSpan firstScreen, TimeSpan ready)
        {
            Console.WriteLine($"{"Stage",-9}{"frames",7}{"median",8}{"longest",9}{"over 25",9}"
                + $"{"shaders",9}{"meshes",8}{"textures",9}");
            // Groups come in the order of their first frame, so the table follows the session.
            foreach (var stage in frames.GroupBy(frame => frame.Stage))
            {
                List<double> times = [.. stage.Select(frame => frame.Milliseconds)];
                Console.WriteLine($"{stage.Key,-9}{times.Count,7}{FrameTimes.Percentile(times, 0.5),8:F1}"
                    + $"{times.Max(),9:F1}{times.Count(time => time > SlowMilliseconds),9}"
                    + $"{stage.Sum(frame => frame.Made.Shaders),9}{stage.Sum(frame => frame.Made.Meshes),8}"
                    + $"{stage.Sum(frame => frame.Made.Textures),9}");
            }

            Console.WriteLine($"The {Longest} longest frames (ms; the game's part and its costliest work; the three "
                + "costliest passes; shaders built, meshes and textures sent; collections):");
            foreach (var frame in frames.OrderByDescending(frame => frame.Milliseconds).Take(Longest))
            {
                var costliest = Enum.GetValues<Pass>().OrderByDescending(pass => frame.Passes[(int)pass]).Take(3)
                    .Select(pass => $"{pass} {frame.Passes[(int)pass]:F0}");
                // The game's part is what drawing leaves over: a 40 ms frame with 28 ms of drawing
                // shows 12.
                Console.WriteLine($"{frame.Seconds,6:F2} s {frame.Stage,-8}{frame.Milliseconds,7:F1}   game "
                    + $"{frame.Milliseconds - frame.DrawMilliseconds,5:F1} ({frame.Game.Name} {frame.Game.Milliseconds:F0})"
                    + $"   {string.Join(", ", costliest),-40}"
                    + $" {frame.Made.Shaders}/{frame.Made.Meshes}/{frame.Made.Textures}"
                    + (frame.Collections > 0 ? $"  gc {frame.Collections}" : ""));
            }

            List<double> all = [.. frames.Select(frame => frame.Milliseconds)];
            // shaders_in_play leaves out the menu by its stage name, so the text must match the
            // one that Run sets.
            Report.Print(new
            {
                first_screen_s = Math.Round(firstScreen.TotalSeconds, 2),
                ready_s = Math.Round(ready.TotalSeconds, 2),
                frames = all.Count,
                frame_median_ms = Math.Round(FrameTimes.Percentile(all, 0.5), 1),
                frame_p99_ms = Math.Round(FrameTimes.Percentile(all, 0.99), 1),
                longest_ms = Math.Round(all.Max(), 1),
                over_25_ms = all.Count(time => time > SlowMilliseconds),
                shaders_in_play = frames.Where(frame => frame.Stage != "menu").Sum(frame => frame.Made.Shaders),
            });
        }
    }

    /// <param name="Seconds">When it began, since the bench's own start.</param>
    /// <param name="Passes">The milliseconds spent issuing each pass.</param>
    /// <param name="Game">The game's costliest work in the frame.</param>
    private readonly record struct Frame(
        string Stage, double Seconds, double Milliseconds, double DrawMilliseconds, double[] Passes, FirstUses Made,
        int Collections, (string Name, double Milliseconds) Game);
}
