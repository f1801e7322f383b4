using Kestrom;
using Valdrake.Content.Sounds;
using Valdrake.Content.Vehicles.Bodies;

namespace Valdrake.Content.Vehicles;

/// <summary>A police vehicle's model on a chassis that drives, dents and sounds.</summary>
public sealed class PoliceVehicle
{
    private const float SuspensionTravel = 0.25f;

    public PoliceVehicle(VehicleDesign design)
    {
        var shape = design.Shape;
        Model = new VehicleModel(design);
        Root = new SceneObject(design.Name) { Tag = Tags.Player };
        Root.AddChild(Model.Root);
        Root.Add(new RigidBody { Mass = 1500f }).Interpolated = true;
        foreach (var box in new[] { shape.LowerBox, shape.UpperBox })
            Root.Add(new BoxCollider { Center = box.Center, Size = box.Size });

        Root.Add(new VehicleController
        {
            wheels = [.. Enumerable.Range(0, 4).Select(index => AddWheel(shape, index))],
            maxSpeedForward = 42f,
            maxDriveForce = 5000f,
            maxBrakeForce = 5000f,
            tireFriction = 1.4f,
            antiRoll = 0.6f,
            tractionControl = true,
            brakeAssist = true,
            steeringLimit = true,
        });
        Root.Add(new VehicleStandardInput());
        Root.Add(new VehicleDamage { meshes = [Model.Body, Model.Glass!], multiplier = 10f });
        Root.Add(new VehicleTireEffects());
        Root.Add(new VehicleVisualEffects { steeringWheel = Model.SteeringWheel, brakeLightObject = Model.BrakeLights });
        Root.Add(new VehicleAudio
        {
            engine = new() { audioSource = Sound(EngineSounds.Six) },
            StingerSiren = Sound(SirenSounds.Stinger),
            WailSiren = Sound(SirenSounds.Wail),
            YelpSiren = Sound(SirenSounds.Yelp),
            BurningSound = Sound(WorldSounds.Burning),
            WarningTone = Sound(SirenSounds.WarningTone, loop: false),
        });
        Root.SetLayerRecursively(Layers.Player);
    }

    public SceneObject Root { get; }
    public VehicleModel Model { get; }
    public SceneObject? Driver { get; }

    private AudioSource Sound(AudioClip clip, bool loop = true) =>
        Root.Add(SoundSources.Placed(clip, SoundSources.Far, loop, playOnEnable: false));

    private Wheel AddWheel(BodyShape shape, int index) => new()
    {
        wheelCollider = Root.AddChild("Strut", shape.WheelCentre(index) + Vector3.Up * SuspensionTravel / 2f)
            .Add(new WheelCollider { Radius = shape.WheelRadius, SuspensionDistance = SuspensionTravel }),
        wheelTransform = Model.Wheels[index],
        steer = index < 2,
        drive = index >= 2,
        handbrake = index >= 2,
    };
}
