/*
 * Describes the civilian cars in a table and turns each row into templates that build a car on
 * demand. Build makes the model first, then hangs the body, colliders, wheels, AI handler and
 * sounds on its root, and last gathers the references in VehicleRefData and sets the layer. The
 * table row supplies what differs between cars: design, mass, engine sound, horn and whether it
 * may be painted. The rest of the tuning is shared by them all.
 */
using Valdrake.Content.Sounds;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Core;
using Valdrake.Game.Traffic.Cars;
using Valdrake.Game.Traffic.Driving;

namespace Valdrake.Content.Traffic;

/// <summary>The cars of the city's people. Each copy gets a paint of its own.</summary>
public static class TrafficCars
{
    /// <summary>Leaves the cars a quarter of their real weight, so that a police car throws them aside.</summary>
    public const float AveragePlayerMass = 1500f;

    private const float SuspensionTravel = 0.2f;

    /// <summary>
    /// Just under lane speed: a car that has been hit follows its place in the lane and doesn't overshoot it.
    /// </summary>
    private const float RejoinMph = 28f;

    /// <summary>
    /// Must stay above Templates: static fields are initialised in the order they are written, and
    /// Templates reads this one.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new(CivilianDesigns.Hatchback, Share: 3, Kilograms: 1100f, EngineSounds.Four, Horn: 0),
        new(CivilianDesigns.Saloon, Share: 3, Kilograms: 1400f, EngineSounds.Four, Horn: 1),
        new(CivilianDesigns.Estate, Share: 2, Kilograms: 1500f, EngineSounds.Six, Horn: 1),
        new(CivilianDesigns.Taxi, Share: 2, Kilograms: 1500f, EngineSounds.Diesel, Horn: 0) { IsLiveried = true },
        new(CivilianDesigns.Coupe, Share: 1, Kilograms: 1300f, EngineSounds.Six, Horn: 1),
        new(CivilianDesigns.Suv, Share: 2, Kilograms: 1900f, EngineSounds.Six, Horn: 2),
        new(CivilianDesigns.Pickup, Share: 1, Kilograms: 2000f, EngineSounds.Eight, Horn: 2),
        new(CivilianDesigns.Van, Share: 2, Kilograms: 2200f, EngineSounds.Diesel, Horn: 2),
        new(CivilianDesigns.Lorry, Share: 1, Kilograms: 4000f, EngineSounds.Diesel, Horn: 3),
    ];

    /// <summary>
    /// Each kind appears Share times, which makes 17 entries, so an even pick gives a hatchback 3
    /// times in 17 and a lorry once. The repeats are one shared Template, but its function calls
    /// Build anew for each car.
    /// </summary>
    public static readonly Template[] Templates =
        [.. Kinds.SelectMany(kind => Enumerable.Repeat(new Template(kind.Design.Name, () => Build(kind)), kind.Share))];

    private static SceneObject Build(Kind kind)
    {
        var shape = kind.Design.Shape;
        // The paint is picked here and not in the table, so that it is drawn again for every car.
        // A liveried design gets null and no random paint.
        VehicleModel model = new(kind.Design, kind.IsLiveried ? null : Rng.Pick(CivilianDesigns.Paints));
        model.HazardsOn.SetActive(true);

        var car = model.Root;
        // Starts kinematic, so forces don't move the car until that is switched off.
        var body = car.Add(new RigidBody { Mass = kind.Kilograms, AngularDrag = 0.8f, IsKinematic = true });
        foreach (var box in (Bounds[])[shape.LowerBox, shape.UpperBox])
            car.Add(new BoxCollider { Center = box.Center, Size = box.Size });

        // Each strut sits half the travel, 0.1, above its wheel, which puts the modelled wheel
        // height in the middle of the suspension's range. ConvertAll keeps the order of
        // model.Wheels, and the handler takes the first two struts as the front, so a model must
        // list its front wheels first.
        var struts = Array.ConvertAll(model.Wheels, wheel =>
            car.AddChild("Strut", wheel.LocalPosition + Vector3.Up * SuspensionTravel / 2f)
                .Add(new WheelCollider { Radius = shape.WheelRadius, SuspensionDistance = SuspensionTravel }));
        // ForceAmount grows with mass, from 242 for the hatchback to 880 for the lorry, so the
        // force per kilogram is the same for each kind.
        var handler = car.Add(new AICarHandler
        {
            Config = new AICarVehicleConfig
            {
                WheelTransforms = model.Wheels,
                FrontWheels = struts[..2],
                RearWheels = struts[2..],
                CenterOfMass = Vector3.Down * 0.25f,
                ForwardStiffness = 1.2f,
                SidewaysStiffness = 1.3f,
                MaxSteer = 36f,
                MaxSpeed = RejoinMph,
                ForceAmount = kind.Kilograms * 0.22f,
            },
            PathData = new AICarVehicleData { DistanceToReachWaypoint = 8f },
            VehicleBodyRenderer = model.Body,
            ParticleTransform = car.AddChild("Engine", shape.EnginePoint).Transform,
            EngineAudioSource = car.Add(SoundSources.Placed(kind.Engine, SoundSources.Near, loop: true)),
            EngineTransmission = car.Add(SoundSources.Placed(EngineSounds.Transmission, SoundSources.Near, loop: true)),
            BurningAudioSource = car.Add(SoundSources.Placed(WorldSounds.Burning, SoundSources.Near, loop: true)),
        });
        // Comes after the handler and the body because it holds references to both.
        car.Add(new VehicleRefData
        {
            Wheels = model.Wheels,
            HornAudio = car.Add(SoundSources.Placed(SirenSounds.Horns[kind.Horn], SoundSources.Far)),
            CarHandlerScript = handler,
            Rigidbody = body,
            HazardLightsOff = model.HazardsOff.Transform,
            HazardLightsOn = model.HazardsOn.Transform,
        });
        // Has to follow the last AddChild: a strut or engine point added later would miss the
        // traffic layer.
        car.SetLayerRecursively(Layers.Traffic);
        return car;
    }

    /// <param name="Share">How common it is.</param>
    private sealed record Kind(VehicleDesign Design, int Share, float Kilograms, AudioClip Engine, int Horn)
    {
        /// <summary>
        /// False unless a row sets it, as the taxi does to keep its own colours.
        /// </summary>
        public bool IsLiveried { get; init; }
    }
}
