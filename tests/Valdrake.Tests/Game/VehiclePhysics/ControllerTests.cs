/*
 * Tests the vehicle controller and its companion tools on a small physics rig, without the city.
 * Car builds a vehicle, a test sets its public fields directly, Run steps the physics, and the
 * results are read from wheel data, the body or the scene. Hold pins the speed where a result
 * depends on it. The tire marks need no vehicle and use a plain TestScene.
 */
using Kestrom;
using Kestrom.Tools;
using Valdrake.Tests.Engine.Physics;
using static Valdrake.Tests.Engine.Physics.PhysicsRig;

namespace Valdrake.Tests.Game.VehiclePhysics;

public sealed class ControllerTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.75f, 0.75f)]
    public void At_half_its_top_speed_a_wheel_drives_with_the_share_that_the_curve_names(float shape, float share)
    {
        using var rig = new PhysicsRig();
        var car = Car();
        (car.forceCurveShape, car.throttleInput, car.maxDriveForce) = (shape, 1f, 1000f);

        Hold(car, car.maxSpeedForward / 2f);

        // Wheel 2 is one of the driven pair that Car sets up. At half the top speed a shape of
        // 0.25 should give 250 of the 1000 maximum.
        Assert.Equal(1000f * share, car.wheelData[2].tireForce.Y, 5f);
        Assert.True(car.wheelData[0].isBraking);
    }

    [Fact]
    public void The_steering_limit_narrows_the_lock_with_speed()
    {
        using var rig = new PhysicsRig();
        var car = Car();
        car.steeringLimit = true;
        // Speed comes first, because the limit under test depends on it. At 20 a full steering
        // input should give about 17.5 degrees, the arcsine of 0.3.
        Hold(car, 20f);

        car.steerInput = 1f;
        Run(0.02f);

        Assert.Equal(MathF.Asin(0.3f) * Scalar.RadToDeg, car.steerAngle, 0.1f);
    }

    [Fact]
    public void A_vehicle_put_somewhere_else_is_not_thrown_by_the_ground_that_it_left()
    {
        using var rig = new PhysicsRig();
        var car = Car();
        car.throttleInput = 1f;
        Run(0.5f);

        // Moves the car after its wheels have settled on the ground. Contact data kept from the
        // old place would show up as a sudden spin of the body.
        car.Transform.Position = new Vector3(300f, 0f, 300f);
        Run(0.1f);

        Assert.InRange(car.cachedRigidbody.AngularVelocity.Length(), 0f, 0.3f);
    }

    [Fact]
    public void Driving_sliding_and_scraping_allocate_nothing()
    {
        using var rig = new PhysicsRig();
        var car = Car();
        (car.processContacts, car.computeExtendedTireData, car.throttleInput, car.steerInput) = (true, true, 1f, 0.3f);
        // A long wall beside the car, which steers into it and scrapes along.
        Add(new(3f, 2f, 0f), new BoxCollider { Size = new(1f, 4f, 900f) });
        Run(6f);
        // Proves that the car is really scraping; otherwise an allocation count of zero would say
        // nothing about contacts. The six seconds before also get one-time allocations out of the
        // way.
        Assert.NotEqual(Vector3.Zero, car.localDragVelocity);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(3f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Marks_join_into_a_trail_whose_oldest_end_fades()
    {
        using var test = new TestScene();
        var marks = test.Add(new TireMarksRenderer { material = Material.Default, maxMarks = 10 });
        int Mark(float z, int last, float pressure = 1f) =>
            marks.AddMark(new(0, 0, z), Vector3.Up, pressure, 1f, 0.2f, last);

        var last = Mark(0f, -1);
        // A mark just 0.05 from the last one is not added, and the last index comes back. Zero
        // pressure below gives -1, the same value that starts a new trail.
        Assert.Equal(last, Mark(0.05f, last));
        Assert.Equal(-1, Mark(1f, last, pressure: 0f));
        for (var z = 1; z <= 12; z++)
            last = Mark(z, last);
        test.RunFrames();

        var mesh = marks.SceneObject.Get<MeshRenderer>().Mesh;
        // Thirteen marks went in at z 0 to 12 and ten are kept, 3 to 12. The oldest kept one still
        // reaches back to its predecessor, so the mesh starts at 2. The width of 0.2 gives 0.1 to
        // either side.
        Near.Equal(new(-0.1f, 0.02f, 2f), mesh.Bounds.Min);
        Near.Equal(new(0.1f, 0.02f, 12f), mesh.Bounds.Max);
        // Opacity climbs from 0 at z 2 to 1 at z 7, so a corner at z 3 has 0.2. The tolerance is
        // one step of an 8-bit colour.
        Assert.All(mesh.Vertices.Zip(mesh.Colors), corner =>
            Assert.Equal(Scalar.InverseLerp(2f, 7f, corner.First.Z), corner.Second.Color.A, 1f / 255f));
    }

    [Fact]
    public void The_test_tools_drive_follow_and_describe_the_chosen_vehicle()
    {
        using var rig = new PhysicsRig();
        VehicleController[] cars = [Car(), Car(new(50f, 0f, 0f))];
        var camera = new VehicleCameraController();
        var telemetry = new VehicleTelemetry { Panel = new Label(), gizmos = true };
        Add(default, new Camera(), camera, telemetry,
            new Kestrom.Tools.VehicleManager { vehicles = cars, Camera = camera, Telemetry = telemetry });
        // The second car alone gets random input, so it drives without a key once Tab has chosen
        // it.
        cars[1].SceneObject.Add(new VehicleRandomInput { throttleForwardRandom = 1f });

        Tap(Key.Tab);
        Run(8f);
        Assert.False(cars[0].IsRunning);
        Assert.True(cars[1].speed > 0.5f);
        Assert.Contains("Actual mass 1500 kg", telemetry.Panel.Text);

        foreach (var distance in new[] { 11f, 10f })
        {
            Assert.Equal(distance, Vector3.Distance(camera.Transform.Position, cars[1].Transform.Position), 1f);
            Tap(Key.C);
        }

        // The third press of C, after the two in the loop. The view before it is passed over
        // unchecked.
        Tap(Key.C);
        Near.Equal(cars[1].Transform.DrawPosition, camera.Transform.Position);

        static void Tap(Key key)
        {
            Scene.Current.Input.Press(key);
            // The key stays down for a step so that the press is noticed, and is then let go so
            // that the next tap counts as a new press.
            Run(0.02f);
            Scene.Current.Input.Release(key);
            Run(0.04f);
        }
    }

    private static VehicleController Car(Vector3 position = default)
    {
        var car = AddCar(position).SceneObject;
        // The first two colliders found steer and the rest drive. The tests rely on this order
        // when they index wheelData.
        var wheels = car.FindAllInChildren<WheelCollider>()
            .Select((collider, i) => new Wheel { wheelCollider = collider, steer = i < 2, drive = i >= 2 });
        return car.Add(new VehicleController { wheels = [.. wheels] });
    }

    private static void Hold(VehicleController car, float speed)
    {
        for (var i = 0; i < 25; i++)
        {
            // Set again before each step, because drive and drag change the speed in between. The
            // vertical part is kept so that the suspension can still settle.
            car.cachedRigidbody.Velocity = car.cachedRigidbody.Velocity with { X = 0f, Z = speed };
            Run(0.02f);
        }
    }
}
