/*
 * Presses keys or moves a stick on a patrol car on the runway, and checks what reaches the
 * controller, the engine sound and the driver's arms. Input passes through the game's own frames,
 * so a test must run at least one frame after a change before it reads the result.
 */
using Kestrom;
using Valdrake.Content.Characters;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.VehiclePhysics;

public sealed class DriverInputTests
{
    private static VehicleData Car => VehicleManager.Instance.GetActiveVehicle();

    private static VehicleController Controller => Car.CarScript.SelfVehicleController;

    [Fact]
    public void One_axis_drives_brakes_reverses_and_pulls_the_handbrake()
    {
        // The meaning of S depends on speed and steering. At rest it is throttle -1, at 12 it is
        // the brake, and at 12 together with D it is the handbrake, while at 9 with D it is still
        // the brake.
        using var game = Runway.Patrol();
        (float Speed, Key[] Keys, (float Throttle, float Brake, float Handbrake) Pedals)[] cases =
        [
            (0f, [], (0f, 1f, 1f)),
            (0f, [Key.S], (-1f, 0f, 0f)),
            (5f, [], (0f, 0.1f, 0f)),
            (5f, [Key.W], (1f, 0f, 0f)),
            (-5f, [Key.W], (0f, 1f, 0f)),
            (-5f, [Key.S], (-1f, 0f, 0f)),
            (12f, [Key.S], (0f, 1f, 0f)),
            (9f, [Key.S, Key.D], (0f, 1f, 0f)),
            (12f, [Key.S, Key.D], (0f, 0f, 1f)),
        ];

        Assert.All(cases, row =>
        {
            // The rows share one game, so keys held by the row before must be let go first.
            game.Input.ReleaseAll();
            Array.ForEach(row.Keys, game.Input.Press);
            game.Cruise(row.Speed, 0.1f);
            Assert.Equal(row.Pedals, (Controller.throttleInput, Controller.brakeInput, Controller.handbrakeInput));
        });
    }

    [Fact]
    public void A_key_winds_on_full_lock_once_and_a_stick_gives_it_at_once()
    {
        using var game = Runway.Patrol();
        game.Input.Press(Key.D);
        game.RunFrames();
        Assert.InRange(Controller.steerInput, 0.01f, 0.1f);
        // RunUntil returns the time it took, so a key needs 0.2 to 0.35 seconds to reach full
        // lock. The stick below must arrive within a frame.
        Assert.InRange(game.RunUntil(() => Controller.steerInput >= 1f), 0.2f, 0.35f);

        game.Input.Release(Key.D);
        game.RunUntil(() => Controller.steerInput == 0f, 0.2f);
        game.PlugInPad();
        game.Input.SetAxis(PadAxis.LeftStickX, -1f);
        game.RunFrames();
        Assert.Equal(-1f, Controller.steerInput);
        game.Input.SetAxis(PadAxis.LeftStickX, 0.4f);
        game.RunFrames();
        Assert.Equal(0.4f, Controller.steerInput);
    }

    [Fact]
    public void The_engine_note_climbs_through_the_gears_and_a_wreck_is_silent_and_held()
    {
        using var game = Runway.Patrol();
        var audio = Car.CarScript.SelfVehicleAudio;
        Assert.Equal(0, audio.simulatedGear);
        var idle = audio.engine.audioSource!.Pitch;

        game.Input.Press(Key.W);
        game.Run(6f);
        Assert.InRange(audio.simulatedGear, 3, 4);
        Assert.True(audio.engine.audioSource.Pitch > idle * 2f);

        // W is still held here, so the zero throttle below shows that a wreck ignores the driver.
        VehicleManager.Instance.GetActiveVehicleSaveData()!.IsDestroyed = true;
        game.RunFrames(2);
        Assert.False(audio.engine.audioSource.IsPlaying);
        Assert.True(audio.wind.windAudioSource!.IsPlaying);
        Assert.Equal((0f, 1f, 1f), (Controller.throttleInput, Controller.brakeInput, Controller.handbrakeInput));
    }

    [Fact]
    public void The_drivers_forearms_follow_the_hands_round_the_wheel()
    {
        using var game = Runway.Patrol();
        var arms = Car.Container.FindInChildren<DriveyTootToot>()!.bodyParts;
        var level = arms[0].hand.Position.Y;

        game.Input.Press(Key.D);
        game.Run(0.5f);

        Assert.True(arms[0].hand.Position.Y > level + 0.05f);
        // The forearm points down the elbow's own axis. Its end, one forearm's length along, must
        // lie within 0.06 of the hand.
        Assert.All(arms, arm => Near.Equal(
            arm.hand.Position, arm.elbow.TransformPoint(Vector3.Down * Skeleton.ForearmLength), 0.06f));
    }
}
