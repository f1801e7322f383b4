/*
 * Drives a car and checks where the camera ends up: behind the car, clear of obstacles, and under
 * the player's control by drag, tap and stick. Most tests use Runway.Patrol for a plain road on
 * which the car starts facing a yaw of 90 degrees; one uses the city for a real shop front. Input
 * or a forced speed is applied, simulated time runs, and the camera is compared with the active
 * car. Two tests stand apart: one covers the turntable preview, the other the length of the
 * physics step.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Core;

public class CameraTests
{
    /// <summary>
    /// These look up the running game's managers at each use, so they follow a change of vehicle
    /// and need a game that has started.
    /// </summary>
    private static CameraManager Cameras => CameraManager.Instance;
    private static Transform Car => VehicleManager.Instance.GetActiveVehicle().Container.Transform;
    private static Transform View => Cameras.MainCamera.Transform;

    /// <summary>
    /// Both rates are above the 50 physics steps a second, so some frames have no step of their
    /// own. Motion is only even if the drawn positions are smoothed between steps.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void At_a_steady_speed_the_world_moves_evenly_and_the_car_holds_its_place_on_screen(int framesPerSecond)
    {
        const float Speed = 25f;
        using var game = Runway.Patrol();
        game.Cruise(Speed, 4f);
        game.FrameSeconds = 1f / framesPerSecond;
        // The car has reached its speed at the default frame length; this short run lets the view
        // settle at the new one before measuring.
        game.Cruise(Speed, 0.2f);

        for (int frame = 0; frame < 60; frame++)
        {
            var (view, gap) = (View.DrawPosition, Car.DrawPosition - View.DrawPosition);
            game.Cruise(Speed, game.FrameSeconds);

            // The distance covered in one frame times the frame rate gives the speed: at 60
            // frames, 25 / 60 = 0.417 a frame, and 24.5 to 25.5 is allowed.
            Assert.InRange((View.DrawPosition - view).X * framesPerSecond, Speed * 0.98f, Speed * 1.02f);
            Near.Equal(gap, Car.DrawPosition - View.DrawPosition, tolerance: 0.005f);
        }
    }

    [Fact]
    public void Steering_right_takes_the_car_to_the_right_of_the_picture()
    {
        using var game = Runway.Patrol();
        game.Input.Press(Key.W);
        game.Run(1.5f);

        game.Hold(Key.D, 0.8f);

        // A point 5 units ahead of the car is projected, because the camera follows the car itself
        // and the turn shows best at its nose.
        Assert.True(Cameras.MainCamera.WorldToScreenPoint(Car.Position + Car.Forward * 5f).X > 700f);
    }

    /// <summary>
    /// Looking along the car's heading is a yaw of 90. Reversing at 3 leaves it so, while at 8 the
    /// view swings half round to 270.
    /// </summary>
    [Theory]
    [InlineData(-3f, 90f)]
    [InlineData(-8f, 270f)]
    public void Only_fast_reversing_turns_the_view_round(float speed, float yaw)
    {
        using var game = Runway.Patrol();
        game.Run(2f);

        game.Cruise(speed, 3f);

        // DeltaAngle takes the short way round the circle, so angles on either side of 360 compare
        // correctly.
        Assert.InRange(Scalar.DeltaAngle(yaw, View.EulerAngles.Y), -10f, 10f);
    }

    [Fact]
    public void A_car_that_stands_draws_the_view_round_behind_it_within_a_second()
    {
        using var game = Runway.Patrol();
        game.Run(2f);

        // Knocked round by a crash, and left facing the camera.
        var body = VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;
        // From a heading of 90 to 270 is a half turn, the furthest the view can have to come
        // round.
        body.Teleport(body.Transform.Position, Quaternion.Euler(0f, 270f, 0f));
        game.Run(1f);
        Assert.InRange(Scalar.DeltaAngle(270f, View.EulerAngles.Y), -20f, 20f);

        // A car that creeps leads the view by the way it faces, too.
        game.Input.Press(Key.W);
        game.Input.Press(Key.A);
        game.Run(1.5f);
        Assert.InRange(Scalar.DeltaAngle(Car.EulerAngles.Y, View.EulerAngles.Y), -30f, 30f);
    }

    [Fact]
    public void A_double_tap_puts_the_view_behind_the_car_at_once()
    {
        using var game = Runway.Patrol();
        Vector2 middle = game.Host.ScreenSize / 2f;
        game.Swipe(middle, new Vector2(900f, 0f));
        game.Run(1.5f);
        Assert.True(MathF.Abs(Scalar.DeltaAngle(Car.EulerAngles.Y, View.EulerAngles.Y)) > 45f);

        // A swipe of no length is a tap.
        for (int tap = 0; tap < 3; tap++)
            game.Swipe(middle, Vector2.Zero);

        Assert.InRange(Scalar.DeltaAngle(Car.EulerAngles.Y, View.EulerAngles.Y), -5f, 5f);
    }

    [Fact]
    public void The_view_comes_in_past_what_stands_behind_the_car_and_eases_out_when_it_is_gone()
    {
        using var game = Runway.Patrol();
        game.Run(2f);
        var car = VehicleManager.Instance.GetActiveVehicle();
        // The undisturbed distance is measured first, as the value the view has to return to.
        float far = Vector3.Distance(View.Position, car.Centre);
        // The block's centre is 4 units behind the car, closer than the camera normally stays, so
        // it cuts through the line of sight.
        var wall = game.Scene.Add(Runway.Block(Car.Position - Car.Forward * 4f, new(0.5f, 8f, 8f)));
        game.RunFrames(2);

        var physics = game.Scene.Physics;
        Assert.True(Vector3.Distance(View.Position, car.Centre) < 3.5f);
        // The line ends inside the car, so the player's layers are left out; otherwise the car
        // would count as its own obstacle.
        var solids = LayerMask.All.Without(Layers.Player, Layers.BulletTarget);
        Assert.False(physics.Linecast(View.Position, car.Centre, solids, out _));
        Assert.False(physics.CheckSphere(View.Position, 0.3f, solids));

        wall.Destroy();
        // After half a second the view is still more than 1 unit short of its old distance: it
        // comes in within two frames but goes out slowly.
        game.Run(0.5f);
        Assert.True(Vector3.Distance(View.Position, car.Centre) < far - 1f);
        game.Run(3f);
        Assert.Equal(far, Vector3.Distance(View.Position, car.Centre), 0.2f);
    }

    [Fact]
    public void A_car_that_stands_with_its_back_to_a_shop_keeps_the_view_out_of_the_awning()
    {
        using var game = HeadlessGame.OnPatrol();
        // Takes the awning nearest a fixed point in the city, so the test does not depend on the
        // order of the scene's objects.
        var awning = game.Scene.Root.FindAllInChildren<BoxCollider>()
            .Where(box => box.SceneObject.Layer == Layers.Canopy)
            .MinBy(box => Vector3.Distance(box.Transform.Position, new Vector3(-640f, 5f, -170f)))!;
        var outward = awning.Transform.Rotation * -Vector3.UnitZ;
        // Half the awning's depth plus 4 units from its centre puts the car just in front of the
        // shop. It faces outward, so the camera's usual place behind it is under the awning.
        var place = awning.Transform.Position.Flat + outward * (awning.Size.Z / 2f + 4f);
        game.ParkAt(new Spot(place with { Y = CityMap.GroundHeight(place.X, place.Z) }, outward.Yaw));
        game.Run(2f);

        var car = VehicleManager.Instance.GetActiveVehicle();
        var solids = LayerMask.All.Without(Layers.Player, Layers.BulletTarget);
        Assert.False(game.Scene.Physics.CheckSphere(View.Position, 0.2f, solids));
        Assert.False(game.Scene.Physics.Linecast(View.Position, car.Centre, solids, out _));
        Assert.True(Vector3.Distance(View.Position, car.Centre) < 5f);
    }

    [Fact]
    public void A_drag_orbits_for_five_seconds_and_a_double_tap_undoes_the_rest()
    {
        using var game = Runway.Patrol();
        Vector2 middle = game.Host.ScreenSize / 2f;
        game.Swipe(middle, new Vector2(200f, -100f));
        Assert.True(Cameras is { ManualAngleChange: > 0f, ManualHeightChange: > 0f });
        Assert.True(game.Shows("You've manually rotated the camera"));

        game.Run(5.1f);
        // Only the angle returns by itself after five seconds; the height stays until the taps
        // undo it.
        Assert.True(Cameras is { ManualAngleChange: 0f, ManualHeightChange: > 0f });

        for (int tap = 0; tap < 3; tap++)
            game.Swipe(middle, Vector2.Zero);
        Assert.Equal(0f, Cameras.ManualHeightChange);
    }

    [Fact]
    public void Up_on_the_stick_and_a_drag_up_both_lower_the_camera()
    {
        using var game = Runway.Patrol();
        // A positive Y is a drag up the screen, and gives a negative height change.
        game.Swipe(game.Host.ScreenSize / 2f, new Vector2(0f, 100f));
        var dragged = Cameras.ManualHeightChange;

        game.PlugInPad();
        game.Input.SetAxis(PadAxis.RightStickY, -1f);
        game.Run(0.3f);

        Assert.InRange(dragged, -2f, -0.01f);
        // The stick adds to what the drag left, so the value must fall further.
        Assert.True(Cameras.ManualHeightChange < dragged);
    }

    /// <summary>
    /// 1 is a valid angle and is kept. 2 is not, so the game falls back to 0 and writes that to the
    /// store as well.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_stored_angle_is_used_if_it_is_one(int stored, int angle)
    {
        Installation installation = new();
        installation.Store.SetInt("CameraAngle", stored);

        using var game = HeadlessGame.OnPatrol(installation);

        Assert.Equal((angle, angle), (Cameras.CameraAngle, installation.Store.GetInt("CameraAngle")));
        // Angle 1 keeps the camera within 2 units of the car; angle 0 stands further off.
        Assert.Equal(angle == 1, Vector3.Distance(View.Position, Car.Position) < 2f);
    }

    [Fact]
    public void A_preview_spins_and_zooms_by_wheel_and_pinch_until_it_is_reset()
    {
        using TestScene test = new();
        Camera camera = test.Add(new Camera { FieldOfView = 30f });
        ObjectRotateAndZoom turntable = test.Add(new ObjectRotateAndZoom { cam = camera });
        turntable.SetObject(turntable.Transform);
        InputState input = test.Scene.Input;

        input.TurnWheel(2f);
        input.PlaceFinger(0, new Vector2(100f, 100f));
        input.PlaceFinger(1, new Vector2(200f, 100f));
        // A frame must pass with the fingers 100 pixels apart, so that the later move to 200 is
        // seen as a pinch.
        test.RunFrames();
        input.PlaceFinger(1, new Vector2(300f, 100f));
        test.Run(7f);

        // Wheel and pinch both narrow the field of view, together by 8 degrees, from 30 to 22.
        Assert.Equal(30f - 3f - 5f, camera.FieldOfView, 0.01f);
        Assert.Equal(0f, Scalar.DeltaAngle(0f, turntable.Transform.EulerAngles.Y), 1f);
        turntable.Reset();
        Assert.Equal(30f, camera.FieldOfView);
    }

    [Fact]
    public void The_physics_step_lengthens_on_a_slow_machine_and_recovers()
    {
        using var game = Runway.Patrol();
        game.Run(1f);

        // At 20 frames a second the step must grow from 0.02 to more than 0.0229 within about
        // three seconds. At 45 it gets 14 seconds to come back to exactly 0.02.
        game.FrameSeconds = 1f / 20f;
        game.Run(3.1f);
        Assert.InRange(Time.PhysicsStep, 0.0229f, 0.026f);

        game.FrameSeconds = 1f / 45f;
        game.Run(14f);
        Assert.Equal(0.02f, Time.PhysicsStep, 1e-5f);
    }
}
