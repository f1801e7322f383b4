/*
 * Checks rigid bodies, contacts, triggers, scene queries, blasts and joints against figures worked
 * out by hand. Each test first creates a PhysicsRig, which supplies the floor and the physics
 * step; the static Add, AddCar and Run then work on the current scene, so they need a live rig.
 * EventRecorder components gather the callbacks. Time moves only through Run or RunFrame, so a
 * value read straight after a call shows its immediate effect.
 */
using static Valdrake.Tests.Engine.Physics.PhysicsRig;

namespace Valdrake.Tests.Engine.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_dropped_box_falls_by_gravity_and_reports_one_landing_until_it_is_lifted()
    {
        using var rig = new PhysicsRig();
        var events = new EventRecorder();
        var box = Add(new(3, 10.5f, 3), new BoxCollider(), new RigidBody(), events);

        Run(1f);
        // A free fall of one second covers 9.81 / 2 = 4.9 m.
        Assert.Equal(10.5f - 9.81f / 2f, box.Transform.Position.Y, 0.05f);

        Run(4f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
        Assert.Equal(["begin"], events.Events);
        // The underside falls 10 m, so it lands at √(2 × 9.81 × 10) ≈ 14 m/s. The sign is positive
        // because the velocity is that of the floor relative to the box.
        Assert.Equal(MathF.Sqrt(2f * 9.81f * 10f), events.RelativeVelocity.Y, 0.4f);
        Assert.Equal(1f, events.Point.Normal.Y, 0.01f);

        box.Transform.Position += Vector3.Up * 5f;
        Run(0.1f);
        Assert.Equal(["begin", "end"], events.Events);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    public void A_car_at_50_metres_a_second_is_stopped_by_a_thin_wall_and_told_its_speed(float step)
    {
        // At 50 m/s the car covers 1 m or 2 m in a step, far more than the 0.3 m wall. Shifting
        // the start by 0.25 m makes it meet the wall at different points within a step.
        for (var start = 0f; start < 2f; start += 0.25f)
        {
            using var rig = new PhysicsRig(step);
            Add(new(0, 3, 20), new BoxCollider { Size = new(40, 6, 0.3f) });
            var car = AddCar(new(0, 0, start));
            var events = car.SceneObject.Add(new EventRecorder());
            car.Velocity = new(0, 0, 50);

            Run(0.44f);
            Assert.Equal(-50f, events.RelativeVelocity.Z, 1f);

            Run(2f);
            // The wall's near face is at 19.85 and the car's nose 2.3 m ahead of its origin, so it
            // stops at about 17.55.
            Assert.InRange(car.Transform.Position.Z, 17f, 17.6f);
            Assert.True(car.Transform.Up.Y > 0.99f);
        }
    }

    [Fact]
    public void A_kinematic_body_moved_by_the_frame_reports_its_speed_pushes_and_can_be_switched_off()
    {
        using var rig = new PhysicsRig();
        var mover = new RigidBody { IsKinematic = true };
        Add(new(0, 0.6f, 0), mover, new BoxCollider());
        var crate = Add(new(0, 0.5f, 3), new RigidBody(), new BoxCollider());
        var spared = Add(new(0, 0.5f, -9), new RigidBody(), new BoxCollider());

        Slide(5f, 1f);
        // Frames of 1/30 s don't line up with steps of 0.02 s, so some frames hold one step and
        // others two. The speed derived from the movement must still come out even.
        Assert.Equal(5f, mover.Velocity.Z, 0.1f);
        // The mover's front face ends at 5.5, which puts the centre of the pushed crate at about
        // 6.
        Assert.True(crate.Transform.Position.Z > 5.8f);

        mover.DetectCollisions = false;
        // Goes from Z = 5 to -15, straight through the spared crate at -9.
        Slide(-10f, 2f);
        Assert.Equal(-9f, spared.Transform.Position.Z, 0.01f);

        void Slide(float speed, float seconds)
        {
            for (var frame = 0; frame < seconds * 30; frame++)
            {
                mover.Transform.Position += Vector3.Forward * speed / 30f;
                Scene.Current.RunFrame(1f / 30f);
            }
        }
    }

    [Fact]
    public void A_trigger_notices_a_kinematic_body_of_two_colliders_once_unless_their_layers_are_apart()
    {
        using var rig = new PhysicsRig();
        var (zone, visitor) = (new EventRecorder(), new EventRecorder());
        Add(new(0, 1, 5), new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) }, zone);
        var mover = Add(
            Vector3.Up, new RigidBody { IsKinematic = true }, new SphereCollider(),
            new BoxCollider { Center = Vector3.Forward }, visitor);

        // Travels 10 m, right through the zone. Two colliders enter and leave it, but the body
        // counts as one visitor.
        Cross(0.2f);
        mover.Layer = 9;
        Scene.Current.Physics.IgnoreCollisions(9, LayerMask.Of(0));
        // Comes back the same way with the layers set apart, so the lists below must not grow.
        Cross(-0.2f);

        Assert.Equal(["enter", "exit"], zone.Events);
        Assert.Equal(["enter", "exit"], visitor.Events);

        void Cross(float stride)
        {
            for (var i = 0; i < 50; i++)
            {
                mover.Transform.Position += Vector3.Forward * stride;
                Run(0.02f);
            }
        }
    }

    [Fact]
    public void Casts_find_the_nearest_surface_of_their_layers_but_not_what_they_start_inside()
    {
        using var rig = new PhysicsRig();
        var physics = Scene.Current.Physics;
        Add(new(0, 5, 0), new BoxCollider());
        Add(new(0, 5, 3), new BoxCollider { IsTrigger = true });
        Add(new(0, 5, 6), new SphereCollider()).Layer = 7;
        Add(new(0, 5, 9), new RigidBody { IsKinematic = true }, new BoxCollider { Center = Vector3.Forward });
        var (from, others) = (new Vector3(0, 5, 0), LayerMask.All.Without(7));

        // The ray starts inside the first box, passes the trigger and skips layer 7, then meets
        // the kinematic box, whose offset centre puts its face at 9.5. The direction has length 3,
        // yet distances stay in metres.
        Assert.True(physics.Raycast(from, Vector3.Forward * 3f, 20f, others, out var hit));
        Assert.Equal(9.5f, hit.Distance, 0.001f);
        Assert.Equal(-1f, hit.Normal.Z, 0.001f);
        Assert.True(physics.Raycast(from, Vector3.Forward, 20f, others, out hit, hitTriggers: true));
        Assert.Equal(2.5f, hit.Distance, 0.001f);
        Assert.False(physics.Raycast(from, Vector3.Forward, 9f, others, out _));

        Assert.True(physics.SphereCast(from, 1f, Vector3.Forward, 20f, LayerMask.All, out hit));
        // The sphere's centre stops at 6 - 0.5 - 1 = 4.5, the sum of both radii short of the
        // target.
        Assert.Equal(4.5f, hit.Distance, 0.01f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
        // Both neighbours have their surface 1.5 m from this point: within a radius of 2, outside
        // a radius of 1.
        Assert.Equal(2, physics.OverlapSphere(new(0, 5, 8), 2f, LayerMask.All).Count);
        Assert.False(physics.CheckSphere(new(0, 5, 8), 1f, LayerMask.All));
    }

    [Fact]
    public void A_ray_target_follows_its_object_and_stops_nothing()
    {
        using var rig = new PhysicsRig();
        var target = Add(Vector3.Up, new MeshCollider { Mesh = rig.Floor.Get<MeshCollider>().Mesh, RaysOnly = true });
        var ball = Add(new(0, 4, 0), new RigidBody(), new SphereCollider());
        // One step with the target in its first place, so that the move below has to be followed.
        Run(0.02f);
        target.Transform.Position = Vector3.Up * 2f;
        Run(2f);

        Assert.True(Scene.Current.Physics.Raycast(new(9, 5, 0), Vector3.Down, 9f, LayerMask.All, out var hit));
        Assert.Equal(2f, hit.Point.Y, 0.001f);
        Assert.Equal(1f, hit.Normal.Y, 0.001f);
        // The ball fell through the target and lies on the real floor.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_blast_weakens_with_distance()
    {
        using var rig = new PhysicsRig();
        var (near, far) = (new RigidBody { Mass = 100f }, new RigidBody { Mass = 100f });
        Add(new(5.5f, 9, 0), near, new BoxCollider());
        Add(new(-11, 9, 0), far, new BoxCollider());

        near.AddExplosionForce(50_000f, new(0, 9, 0), 10f);
        far.AddExplosionForce(50_000f, new(0, 9, 0), 10f);

        // Force fades linearly with the distance to the nearest surface: 5 m of 10 leaves half.
        // One step of 0.02 s on 100 kg then gives 5 m/s, readable without running the scene.
        Assert.Equal(50_000f * 0.5f * 0.02f / 100f, near.Velocity.X, 0.01f);
        // Its nearest face is 10.5 m away, beyond the radius.
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    public void A_chain_of_limbs_hit_by_a_car_holds_together_and_comes_to_rest(float step)
    {
        using var rig = new PhysicsRig(step);
        var flesh = new PhysicsMaterial("Flesh") { Friction = 0.8f };
        List<RigidBody> limbs = [];
        for (var i = 0; i < 4; i++)
        {
            // Masses run 16, 12, 8, 4 from the bottom up. The limbs stay kinematic, and so
            // upright, until the car has settled.
            var limb = new RigidBody { Mass = 16f - 4f * i, IsKinematic = true, AngularDrag = 2f };
            var bone = new SceneObject(
                "Limb", limb, new CapsuleCollider
                {
                    Radius = 0.1f,
                    Height = 0.4f,
                    Center = new(0, 0.2f, 0),
                    Material = flesh
                });
            if (i > 0)
                bone.Add(new CharacterJoint { ConnectedBody = limbs[^1] });
            (i > 0 ? limbs[^1].SceneObject : Scene.Current.Root)
                .AddChild(bone.At(i > 0 ? new(0, 0.4f, 0) : new(0, 0.05f, 6)));
            limbs.Add(limb);
        }

        var car = AddCar();
        Run(0.2f);
        limbs.ForEach(limb => limb.IsKinematic = false);
        car.Velocity = new(0, 0, 20);
        Run(0.4f);
        // Takes the car away after the hit, so that the limbs come to rest on the floor alone.
        car.SceneObject.SetActive(false);
        Run(9f);

        Assert.True(limbs[0].Transform.Position.Z > 10f);
        Assert.All(limbs, limb => Assert.InRange(limb.WorldCenterOfMass.Y, 0.05f, 0.4f));
        Assert.All(limbs, limb => Assert.True(limb.Velocity.Length() < 0.2f));
        // The joints were built 0.4 m apart; a longer distance means the chain was pulled open.
        Assert.All(limbs[1..], limb => Assert.Equal(0.4f, limb.Transform.LocalPosition.Length(), 0.03f));
    }
}
