/*
 * Builds the self-driving cars and motorbikes that follow a job's route. Both kinds take the same
 * path: Chassis makes the physical root and sets it at the start, colliders go on, and Agent hangs
 * the wheels and adds the driver. The car's animation or the bike's rider comes last, because it
 * needs the finished agent. A route must have at least two points, as the starting direction is
 * taken from the first to the second.
 */
using Valdrake.Content.Art.Effects;
using Valdrake.Content.Characters;
using Valdrake.Content.Characters.Clips;
using Valdrake.Content.Sounds;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Core;
using Valdrake.Game.Traffic.Driving;
using Valdrake.Game.Traffic.MissionVehicles;

namespace Valdrake.Content.Jobs;

/// <summary>The vehicles that are chased and escorted. Each starts at the beginning of its route.</summary>
public static class JobVehicles
{
    private const float CarKilograms = 1400f;
    private const float BikeKilograms = 500f;
    private const float Travel = 0.25f;
    /// <summary>
    /// Multiplied by the body's mass, so a car gets 1400 × 0.8 = 1120 and a bike 500 × 0.8 = 400.
    /// </summary>
    private const float TorquePerKilogram = 0.8f;
    private const float SmokeRate = 2f;

    // Their drivers never brake for a corner until they are in it, so they need far more grip than a real tyre has.
    private const float CorneringGrip = 4.5f;
    private const float DrivingGrip = 2f;
    private const float TurningRadius = 7f;
    private const float WaypointMetres = 14f;
    private const float StartingMph = 22f;

    /// <summary>
    /// EnemyVehicle and Ragdoll are left out, the layers given to the vehicle's own body and to the
    /// bike's rider, so its obstacle rays do not stop at either.
    /// </summary>
    private static readonly LayerMask Obstacles =
        LayerMask.Of(Layers.Default, Layers.Trees, Layers.DynamicProps, Layers.Player, Layers.Traffic);

    public static Template Getaway(VehicleDesign design, Color paint, List<Vector3> route) =>
        new("Suspect's car", () => Car(design, paint, route, Tags.PlayerWontFallOff, topMph: 39f));

    /// <summary>
    /// The tag also matters inside Agent, which compares it to set IsWantedPathTypeAI, so of these
    /// vehicles only the escorted car has that flag on.
    /// </summary>
    public static Template Escorted(VehicleDesign design, Color paint, List<Vector3> route) =>
        new("Escorted car", () => Car(design, paint, route, Tags.PlayerEasierFallOff, topMph: 30f));

    public static Template Motorbike(Color paint, List<Vector3> route) => new("Suspect's bike", () =>
    {
        var model = new MotorbikeModel(paint);
        // Two wheels in line give no support sideways, so roll is frozen to keep the bike from
        // toppling.
        var body = new RigidBody { Mass = BikeKilograms, FreezeRoll = true, AngularDrag = 2f, InertiaScale = new(3f) };
        var bike = Chassis(model.Root, body, Tags.AIBike, EngineSounds.Bike, route);
        // The box runs from 0.25 to 1.05 in height, which leaves the wheels to carry the bike over
        // the road.
        bike.Add(new BoxCollider { Center = new(0f, 0.65f, 0f), Size = new(0.7f, 0.8f, 2.1f) });
        var agent = Agent(bike, model.Wheels, MotorbikeModel.WheelRadius, MotorbikeModel.Seat, route, topMph: 37f);
        AddRider(bike, agent, paint);
        return bike;
    });

    private static SceneObject Car(VehicleDesign design, Color paint, List<Vector3> route, string tag, float topMph)
    {
        var (model, shape) = (new VehicleModel(design, paint), design.Shape);
        var car = Chassis(model.Root, new RigidBody { Mass = CarKilograms, AngularDrag = 1f }, tag, EngineSounds.Eight,
            route);
        // Two boxes follow the body and the narrower part above it more closely than one box round
        // the whole car would.
        foreach (var box in (Bounds[])[shape.LowerBox, shape.UpperBox])
            car.Add(new BoxCollider { Center = box.Center, Size = box.Size });
        car.Add(new AICarAnimation
        { AgentScript = Agent(car, model.Wheels, shape.WheelRadius, shape.EnginePoint, route, topMph) });
        return car;
    }

    private static SceneObject Chassis(SceneObject model, RigidBody body, string tag, AudioClip engine,
        List<Vector3> route)
    {
        var vehicle = new SceneObject(model.Name, body,
            SoundSources.Placed(engine, SoundSources.Near, loop: true, playOnEnable: true))
        {
            Tag = tag,
        };
        vehicle.AddChild(model);
        // This reaches only what is attached so far. The rider joins later and is given a layer of
        // his own.
        vehicle.SetLayerRecursively(Layers.EnemyVehicle);
        // Only the yaw of the first stretch is used, so the vehicle starts level even where the
        // road slopes.
        return vehicle.At(route[0], Vector3.Up * (route[1] - route[0]).Yaw);
    }

    private static AINavAgent Agent(
        SceneObject vehicle, Transform[] wheels, float radius, Vector3 engine, List<Vector3> route, float topMph)
    {
        // Each strut hangs half the travel, 0.125, above its wheel's modelled position, so that
        // the wheel rests midway through its suspension.
        WheelCollider[] struts =
        [
            .. wheels.Select(wheel => vehicle.AddChild("Strut", wheel.LocalPosition + Vector3.Up * Travel / 2f)
                .Add(new WheelCollider { Radius = radius, SuspensionDistance = Travel, ForceHeight = 1f })),
        ];
        var body = vehicle.Get<RigidBody>();
        // The wheels must be listed front to rear: the first and last give the wheelbase, and the
        // halves below become the front and rear axles. Four wheels split two and two, a bike's
        // one and one. A wheelbase of 2.8 gives a steering limit of atan(2.8 / 7), about 21.8
        // degrees.
        var wheelbase = wheels[0].LocalPosition.Z - wheels[^1].LocalPosition.Z;
        return vehicle.Add(new AINavAgent
        {
            SelfRigidbody = body,
            Config = new AICarVehicleConfig
            {
                WheelTransforms = wheels,
                FrontWheels = struts[..(struts.Length / 2)],
                RearWheels = struts[(struts.Length / 2)..],
                CenterOfMass = Vector3.Down * 0.3f,
                ForwardStiffness = DrivingGrip,
                SidewaysStiffness = CorneringGrip,
                MaxSteer = MathF.Atan(wheelbase / TurningRadius) * Scalar.RadToDeg,
                ForceAmount = body.Mass * TorquePerKilogram,
            },
            GeneratedPaths = route,
            DistanceToReachWaypoint = WaypointMetres,
            IsWantedPathTypeAI = vehicle.Tag == Tags.PlayerEasierFallOff,
            LowMaxSpeed = StartingMph,
            HighMaxSpeed = topMph,
            RayHitLayers = Obstacles,
            SmokeParticles = vehicle.AddChild("Smoke", engine)
                .Add(new ParticleSystem { Effect = ParticleEffects.EngineSmoke, EmissionRate = SmokeRate }),
        });
    }

    private static void AddRider(SceneObject bike, AINavAgent agent, Color paint)
    {
        // The riding pose's hip position is subtracted from the seat, so that the hips land on the
        // seat rather than the figure's origin.
        var rider = bike.AddChild((Outfit.Biker with { TopColor = paint }).Build("Rider"))
            .At(MotorbikeModel.Seat - Stances.Riding.Hips.At);
        // The ragdoll is fitted before the layer is set, so that whatever it adds is covered too.
        // Its first limb is used below as the pelvis, so Fit must keep returning that one first.
        var limbs = Ragdoll.Fit(rider, Tags.AIBikeRider);
        rider.SetLayerRecursively(Layers.Ragdoll);

        // Only the right wrist and ankle are worked out; the left ones are their mirror images.
        // The offsets lift the joint off the handlebar or peg, since it is the palm or sole that
        // touches.
        var wrist =
            new Placing(MotorbikeModel.RightGrip + new Vector3(0f, 0.03f, -0.08f), Stances.Riding.RightHand.Turn);
        var ankle = new Placing(MotorbikeModel.RightPeg + new Vector3(0f, 0.1f, -0.04f), Stances.Riding.RightFoot.Turn);
        rider.Add(new AIBikeAnimation
        {
            BikeScript = agent,
            SelfAnimator = rider.Add(new Animator { Controller = Controllers.Rider }),
            IKPoints = new(Grip(wrist, Skeleton.HandForward), Grip(wrist.Mirrored, Skeleton.HandForward),
                Grip(ankle, Quaternion.Identity), Grip(ankle.Mirrored, Quaternion.Identity)),
            Pelvis = limbs[0].Transform,
            CrashSound = bike.Add(SoundSources.Placed(VehicleSounds.BikeCrash, SoundSources.Far)),
        });

        // The grips are children of the bike rather than the rider, so they stay with the
        // handlebars and pegs as his body moves.
        Transform Grip(Placing place, Quaternion bone) =>
            bike.AddChild("Grip", place.At, (place.Rotation * bone).EulerAngles).Transform;
    }
}
