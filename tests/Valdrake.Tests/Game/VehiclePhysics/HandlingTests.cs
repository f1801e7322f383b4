using Valdrake.Harness.RoadTests;

namespace Valdrake.Tests.Game.VehiclePhysics;

public sealed class HandlingTests
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    public void Every_police_vehicle_passes_its_road_test(float step)
    {
        using RoadTest test = new(step);
        Assert.All(Enumerable.Range(0, VehicleManager.Instance.Vehicles.Count), id =>
        {
            test.Take(id);
            Assert.InRange(test.CreepOnSlope(), 0f, 0.01f);
            Assert.InRange(test.Accelerate().ToTop, 5f, 16f);

            var (metres, stray) = test.Brake();
            Assert.InRange(metres, 15f, 40f);
            Assert.InRange(stray, 0f, 0.5f);

            // Let go of the throttle, and it rolls to a stop within a short block.
            Assert.InRange(test.Coast(), 35f, 70f);

            var junction = test.TakeJunction();
            Assert.InRange(junction.Ahead, 4f, 12f);
            Assert.InRange(junction.Lean, 0.5f, 8f);

            // A drift through about a right angle, from which it straightens up by itself.
            var drift = test.HandbrakeTurn(22f, 1.1f);
            Assert.InRange(drift.Slide, 15f, 65f);
            Assert.InRange(drift.Turned, 55f, 145f);
            Assert.InRange(drift.EndSlide, -5f, 5f);

            Assert.InRange(test.Swerve().Slide, 0f, 15f);
            Assert.Equal(RoadTest.KerbHeight, test.ClimbKerb(0f).Height, 0.02f);
        });
    }
}
