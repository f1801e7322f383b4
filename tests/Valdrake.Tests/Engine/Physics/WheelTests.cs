/*
 * Checks the wheel model by driving, braking and parking the car that PhysicsRig.AddCar builds.
 * The expected numbers come from Newton's laws and the car's measures: four wheels 1.4 m before
 * and behind the origin, and a centre of mass 0.3 m ahead of it. Tests set torque, steering or
 * stiffness on the wheels, run the scene, and read the body's motion.
 */
using static Valdrake.Tests.Engine.Physics.PhysicsRig;

namespace Valdrake.Tests.Engine.Physics;

public sealed class WheelTests
{
    [Theory]
    [InlineData(0.02f, 1500f)]
    [InlineData(0.04f, 1500f)]
    [InlineData(0.04f, 250f)]
    public void A_dropped_car_rests_still_and_level_with_its_weight_shared_by_the_lever_rule(float step, float mass)
    {
        using var rig = new PhysicsRig(step);
        var car = AddCar(Vector3.Up * 0.5f);
        var wheels = WheelsOf(car);
        car.Mass = mass;
        // A trace of torque keeps the car from parking, so the suspension itself has to hold it
        // still.
        wheels[0].MotorTorque = 0.00001f;

        Run(4f);

        Assert.False(car.IsParked);
        Assert.True(car.Velocity.Length() < 0.01f);
        Assert.Equal(0f, car.Transform.Position.Y, 0.005f);
        Assert.True(wheels[0].GetGroundHit(out var front));
        // The centre of mass is 1.7 m ahead of the rear axle on a 2.8 m wheelbase, so the front
        // axle bears 1.7 / 2.8 of the weight, half of it on each wheel.
        Assert.Equal(mass * 9.81f * (1.7f / 2.8f) / 2f, front.Force, mass * 0.05f);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    public void Torque_drives_and_brakes_by_Newtons_law_and_steering_right_turns_right(float step)
    {
        using var rig = new PhysicsRig(step);
        var car = AddCar();
        var wheels = WheelsOf(car);

        wheels.ForEach(wheel => wheel.MotorTorque = 0.35f * 1500f);
        Run(2f);
        // A torque of 0.35 × 1500 at a radius of 0.35 m is 1500 N per wheel. Four wheels give 1500
        // kg 4 m/s², hence 8 m/s after 2 s.
        Assert.Equal(8f, car.Velocity.Z, 0.1f);

        wheels.ForEach(wheel => (wheel.MotorTorque, wheel.BrakeTorque) = (0f, 0.35f * 750f));
        Run(1f);
        // Half the force, now braking: 2 m/s² for one second.
        Assert.Equal(6f, car.Velocity.Z, 0.1f);

        wheels[0].SteerAngle = wheels[1].SteerAngle = 20f;
        // At 2 m/s² the car stops after about 3 s, which leaves time to park.
        Run(5f);
        Assert.InRange(car.Transform.EulerAngles.Y, 40f, 80f);
        Assert.True(car.IsParked);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -9.81f * 0.1736f * 2f)]
    public void Brakes_hold_on_a_slope_unless_the_tyres_are_switched_off(float stiffness, float speed)
    {
        using var rig = new PhysicsRig(slopeDegrees: 10f);
        var car = AddCar();
        car.Teleport(Vector3.Zero, rig.Floor.Transform.Rotation);
        WheelsOf(car).ForEach(wheel =>
            (wheel.BrakeTorque, wheel.ForwardStiffness, wheel.SidewaysStiffness) = (3000f, stiffness, stiffness));

        Run(2f);

        Assert.Equal(speed, Vector3.Dot(car.Velocity, car.Transform.Forward), 0.05f);
    }

    [Fact]
    public void A_parked_car_is_knocked_away_by_another()
    {
        using var rig = new PhysicsRig();
        var (parked, other) = (AddCar(new(0, 0, 10)), AddCar());
        Run(1f);
        Assert.True(parked.IsParked);

        other.Velocity = new(0, 0, 10);
        Run(1f);

        // Equal masses share the momentum, so the two speeds still add up to 10.
        Assert.Equal(10f, parked.Velocity.Z + other.Velocity.Z, 0.3f);
        Assert.True(parked.Velocity.Z > 4.5f);
    }

    /// <summary>
    /// The tests take indexes 0 and 1 as the front pair, the order in which AddCar adds the wheels.
    /// </summary>
    private static List<WheelCollider> WheelsOf(RigidBody car) => car.SceneObject.FindAllInChildren<WheelCollider>();
}
