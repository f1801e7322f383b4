/*
 * Crashes the player's car and checks both the bent body mesh and the wear saved for its parts.
 * Shape is taken before an impact and compared with the mesh afterwards, vertex by vertex, so the
 * vertex order must stay the same. RoadTest stages the repeatable crashes, while the Runway tests
 * place a block and set the car's velocity themselves.
 */
using Valdrake.Harness;
using Valdrake.Harness.RoadTests;

namespace Valdrake.Tests.Game.VehiclePhysics;

public sealed class CrashTests
{
    private static VehicleData Car => RoadTest.Vehicle;

    /// <summary>
    /// Builds a new array on each call, so a shape taken earlier doesn't change when the mesh is
    /// dented.
    /// </summary>
    private static Vector3[] Shape => [.. Car.VehicleBodyRenderer.Mesh.Vertices];

    private static VehicleStatusData Condition => VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage;

    [Fact]
    public void One_crash_leaves_a_clear_dent_and_many_leave_one_of_limited_depth()
    {
        using RoadTest test = new(0.02f);
        var whole = Shape;

        test.Crash(20f);
        Assert.InRange(Deepest(whole), 0.2f, 0.5f);
        Assert.InRange(Condition.FrontBumper, 0.9f, 0.92f);
        Assert.Equal(1f, Condition.Exhaust);

        for (var i = 0; i < 4; i++)
            test.Crash(30f);
        // Five crashes must add up to the depth limit and no further.
        Assert.Equal(Car.CarScript.SelfVehicleDamage.maxDisplacement, Deepest(whole), 0.001f);
    }

    [Fact]
    public void A_repair_is_not_undone_by_the_refresh_of_a_dent_just_made()
    {
        using var game = Runway.Patrol();
        var (whole, damage) = (Shape, Car.CarScript.SelfVehicleDamage);
        game.Scene.Add(Runway.Block(Runway.Start + Vector3.Right * 8f, new(2f, 8f, 8f)));
        Car.SelfRigidbody.Velocity = Vector3.Right * 20f;
        // Stops as soon as damage is recorded, so that the repair comes while a mesh refresh may
        // still be due. The five frames after it give such a refresh the chance to bring the dent
        // back.
        game.RunUntil(() => damage.meshDamage > 0f);

        damage.Repair();
        game.RunFrames(5);

        Assert.Equal(whole, Shape);
    }

    [Fact]
    public void A_hit_on_the_left_side_wears_the_left_door()
    {
        using var game = Runway.Patrol();
        game.Scene.Add(Runway.Block(Runway.Start + Vector3.Forward * 2.5f, new(0.6f, 8f, 1f)));
        Car.SelfRigidbody.Velocity = Vector3.Forward * 12f;
        game.Run(0.5f);

        Assert.True(Condition.LeftDoor < 1f);
        Assert.Equal(1f, Condition.RightDoor);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(14f)]
    [InlineData(20f)]
    public void A_slide_sideways_into_a_wall_dents_the_door_and_not_the_front(float speed)
    {
        using RoadTest test = new(0.02f);
        var whole = Shape;

        test.SlideIntoWall(speed);

        Assert.True(Condition.RightDoor < 1f, $"The right door is at {Condition.RightDoor}.");
        Assert.Equal((1f, 1f), (Condition.FrontBumper, Condition.LeftDoor));
        // Finds the vertex that moved furthest and takes its place in the undamaged shape. An X
        // above 0.5 is on the right side, and a Z within 1.5 of the middle is neither nose nor
        // tail.
        var dented = Shape.Zip(whole).MaxBy(pair => Vector3.Distance(pair.First, pair.Second)).Second;
        Assert.True(dented.X > 0.5f && MathF.Abs(dented.Z) < 1.5f, $"The deepest dent is at {dented}.");
    }

    private static float Deepest(Vector3[] whole) => Shape.Zip(whole, Vector3.Distance).Max();
}
