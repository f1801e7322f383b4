/*
 * Plays whole stretches of the game, from the menu through loading, driving, jobs, pausing and
 * respawning, and checks the screen, the pause and the position at the end. Input goes through the
 * simulated devices or buttons, while progress such as cash is written directly to reach a
 * condition quickly. Time advances only when a test runs frames, so waits and countdowns can be
 * measured in game seconds. Tests that need long waits set FrameSeconds to 0.05, which makes one
 * second 20 frames.
 */
using Valdrake.Content.City;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Core;

public class LevelFlowTests
{
    private static GameManager Flow => GameManager.Instance;
    private static ScreenManager Screens => ScreenManager.Instance;
    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    [Theory]
    [ClassData(typeof(EveryDevice))]
    public void Play_leads_through_the_loading_screen_to_the_station(Device device)
    {
        using var game = HeadlessGame.AtMenu();
        game.FrameSeconds = 0.05f;

        game.Use(device, "Play");
        // Continue can be used only after loading has ended, so the test waits for the text and
        // not for a fixed time.
        game.RunUntil(() => game.Shows("LOADED"));
        game.Run(1f);
        game.Use(device, "Continue");
        game.RunUntil(Screens.IsIngame);

        Assert.True(Flow is { IsInVehicleMode: true, IsPaused: false });
        Near.Equal(CityMap.MainSpawn.Position, Flow.PlayerPosition, tolerance: 0.5f);
    }

    [Theory]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void A_pad_or_a_finger_alone_drives_takes_a_job_gets_out_walks_and_gets_back_in(Device device)
    {
        // Touch is switched on for the pad as well, so the two cases differ only in the device
        // that is used.
        using var game = Runway.Patrol(new Installation { Settings = new() { Touch = true } });
        bool isPad = device == Device.Pad;
        game.FrameSeconds = 0.05f;
        game.Input.DeviceNames.AddRange(isPad ? ["Xbox pad"] : []);

        // Driving forward has to bring the vehicle to where a job is offered, so the steps below
        // depend on this push and on their order.
        Push(Key.DpadUp, "Accelerator");
        game.RunUntil(() => PoliceMissionManager.Instance.JobState == JobState.Prompted, 40f);
        Work(Key.PadLeftBumper, ButtonType.AcceptMission);
        Work(Key.PadTop, ButtonType.ExitVehicle);
        Assert.True(GameManager.IsInMission && !Flow.IsInVehicleMode);
        Push(Key.DpadUp, "Joystick");
        Work(Key.PadTop, ButtonType.EnterVehicle);
        Assert.True(Flow.IsInVehicleMode);

        // Does one action by the pad button or by the button on the screen. The half second
        // beforehand lets the previous action finish and the button for this one appear.
        void Work(Key button, ButtonType action)
        {
            game.Run(0.5f);
            if (isPad)
                game.Press(button);
            else
                game.Tap(game.Button(action));
        }

        // Holds a control forward for 1.5 seconds and demands more than 3 of movement along X. It
        // serves both the accelerator in the vehicle and the joystick on foot.
        void Push(Key button, string control)
        {
            Vector3 from = Flow.PlayerPosition;
            if (isPad)
            {
                game.Hold(button, 1.5f);
            }
            else
            {
                // Single fails when no visible widget has this name or when two have it, so the
                // finger can't land on the wrong control.
                Vector2 centre =
                    game.Showing<Widget>().Single(widget => widget.SceneObject.Name == control).ScreenCentre;
                game.Input.PlaceFinger(0, centre);
                game.RunFrames();
                // The finger first rests on the centre for a frame and is then dragged up by 60.
                // The joystick needs that distance from its starting point, while the accelerator
                // just needs the finger to stay down.
                game.Input.PlaceFinger(0, centre + new Vector2(0f, 60f));
                game.Run(1.5f);
                game.Input.LiftFinger(0);
            }

            Assert.True((Flow.PlayerPosition - from).X > 3f);
        }
    }

    [Fact]
    public void In_touch_mode_the_first_level_asks_how_to_steer_and_the_answer_opens_the_game()
    {
        using var game = HeadlessGame.AtMenu(new Installation { Settings = new() { Touch = true } });
        // The tilt choice is tested here, so the simulated device needs an accelerometer.
        game.Input.HasAccelerometer = true;
        game.FrameSeconds = 0.05f;
        Flow.EnterGame();
        Flow.ContinueFromLoading = true;
        game.RunUntil(() => Screens.IsScreenTopmost(ScreenType.ControlSelectAdvanced));
        game.Run(0.5f);

        game.Tap(game.Button(ButtonType.SelectTiltControls));
        game.RunFrames(2);

        Assert.True(
            Screens.IsIngame() && Flow is { IsPaused: false, SelectedControlMethod: GameManager.ControlMethods.Tilt });
    }

    [Fact]
    public void The_back_key_pauses_and_then_opens_and_closes_the_back_screen()
    {
        using var game = HeadlessGame.OnPatrol();

        // Escape goes from the game to the pause, from there to the back screen, and from the back
        // screen back to the pause. The game stays paused throughout.
        foreach (ScreenType screen in new[] { ScreenType.Pause, ScreenType.Backscreen, ScreenType.Pause })
        {
            game.Press(Key.Escape);
            Assert.Equal((screen, true), (Screens.GetTopmostScreen(), Flow.IsPaused));
        }

        game.Click("Main Menu");
        game.Click(ButtonType.PopupMessageYesButton);
        game.RunFrames(2);
        // Leaving for the menu must also end the pause, or the menu would stand still.
        Assert.Equal((ScreenType.Menu, false), (Screens.GetTopmostScreen(), Flow.IsPaused));
        Assert.DoesNotContain(VehicleManager.Instance.Vehicles, vehicle => vehicle.Container.IsActive);
    }

    [Fact]
    public void The_reset_key_brings_the_vehicle_back_to_the_station()
    {
        using var game = Runway.Patrol();

        game.Press(Key.R);
        game.Click("Respawn");
        game.PassLoadingScreen();

        Near.Equal(CityMap.MainSpawn.Position, Flow.PlayerPosition, tolerance: 0.5f);
    }

    [Fact]
    public void A_question_that_is_answered_over_the_back_screen_does_not_leave_the_game_frozen()
    {
        using var game = HeadlessGame.OnPatrol();
        (Progress.PlayerCash, Progress.TotalIngamePlayTime) = (5000, 720f);
        game.RunFrames(2);

        game.Press(Key.Escape);
        game.Click("No thanks");
        // The answer ends the question but not the pause, since the screen opened with Escape
        // still needs it. The second Escape closes that screen and must then find no pause left
        // over from the question.
        Assert.True(Flow.IsPaused);
        game.Press(Key.Escape);

        Assert.True(Screens.IsIngame() && !Flow.IsPaused);
    }

    [Fact]
    public void Respawning_a_wreck_puts_the_officer_on_foot()
    {
        using var game = HeadlessGame.OnPatrol();
        // The vehicle is wrecked without a blast, so nothing but the wreck itself can affect the
        // officer.
        VehicleManager.Instance.OnVehicleDestroyed(VehicleManager.Instance.GetActiveVehicle(), doExplosion: false);

        game.Press(Key.R);
        game.Click("Respawn");
        game.PassLoadingScreen();

        Assert.True(Screens.IsIngame() && PlayerHandler.Instance.SceneObject.IsActive);
        // With no vehicle to drive, the player must be offered the selection to get a new one.
        Assert.NotNull(game.Button(ButtonType.ShowBikeSelect));
    }

    [Fact]
    public void The_gun_is_offered_on_foot_and_the_rating_asked_for_after_two_jobs_and_ten_quiet_seconds()
    {
        using var game = HeadlessGame.OnPatrol();
        game.FrameSeconds = 0.05f;
        (Progress.PlayerCash, Progress.TotalJobsCompleted) = (2300, 2);
        game.Press(Key.C);

        // RunUntil returns the seconds that passed, so this measures the delay of the offer; the
        // tolerance of 0.2 is four frames.
        Assert.Equal(3f, game.RunUntil(() => game.Shows("Ready for a new gun?")), 0.2f);
        game.Click("No thanks");

        // The ten seconds count from the moment the gun offer is declined, because an open
        // question is not quiet time.
        Assert.Equal(10f, game.RunUntil(() => Progress.HasHadRatePopup), 0.3f);
    }

    [Fact]
    public void Ten_seconds_out_of_the_playable_area_start_the_level_again_unless_the_player_returns()
    {
        using var game = Runway.Patrol();
        game.FrameSeconds = 0.05f;
        Vector3 outside = Runway.Start with { Z = CityMap.Bounds.Max.Z + 50f };
        // Lays ground 50 beyond the edge of the map, so the vehicle has something to stand on
        // while the countdown runs.
        game.Scene.Add(Runway.Block(outside + Vector3.Down, new Vector3(20f, 2f, 20f)));
        void StayAt(Vector3 place, float seconds)
        {
            VehicleManager.Instance.SpawnVehicle(null, place, Quaternion.Identity);
            game.Run(seconds);
        }

        // After 9.5 of 10 seconds the countdown shows its last second. The second spent inside
        // must reset it: the next 9.5 seconds would otherwise make 19 and reload the level.
        StayAt(outside, 9.5f);
        Assert.True(game.Shows("1 second"));
        StayAt(Runway.Start, 1f);
        StayAt(outside, 9.5f);
        Assert.True(Screens.IsIngame());

        // One more second makes 10.5 in a row outside, which passes the limit.
        game.Run(1f);
        game.PassLoadingScreen();
        Near.Equal(CityMap.MainSpawn.Position, Flow.PlayerPosition, tolerance: 0.5f);
    }

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    public void A_player_who_can_afford_another_vehicle_is_told_so_once(int cash, bool told)
    {
        using var game = HeadlessGame.OnPatrol();
        (Progress.PlayerCash, Progress.TotalIngamePlayTime) = (cash, 720f);

        game.RunFrames(2);

        // The price limit lies exactly at 5000. The offer pauses the game when it is made, so both
        // values follow the same flag.
        Assert.Equal((told, told), (game.Shows("There's more vehicles to try!"), Flow.IsPaused));
        if (told)
            game.Click("No thanks");
        // Cash and play time still meet the condition, so a second offer would show up here if the
        // first were not remembered.
        game.RunFrames(2);
        Assert.False(Flow.IsPaused || MessagePopupManager.Instance.IsShown);
    }

    [Fact]
    public void A_blast_hurts_the_side_of_the_vehicle_that_faces_it()
    {
        using var game = Runway.Patrol();
        Transform car = VehicleManager.Instance.GetActiveVehicle().Container.Transform;

        // The blast is placed 4 to the left in the vehicle's own space, so the result does not
        // depend on which way the vehicle faces.
        Flow.DoExplosionAtPosition(new Explosion(car.TransformPoint(new Vector3(-4f, 0f, 0f)), null, 10f, 1f));
        game.RunFrames(8);

        VehicleStatusData condition = VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage;
        // A door in full condition is 1, so the near side loses 0.4 while the far side is
        // untouched.
        Assert.Equal(0.6f, condition.LeftDoor, 0.01f);
        Assert.Equal(1f, condition.RightDoor);
    }
}
