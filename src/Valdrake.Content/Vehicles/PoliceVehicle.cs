using Kestrom;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Core;

namespace Valdrake.Content.Vehicles;

/// <summary>A police vehicle's model on a chassis that drives, dents and sounds.</summary>
public sealed class PoliceVehicle
{
    private const float Gravity = 9.81f;
    private const float DampingRatio = 0.48f;

    /// <summary>The suspension's travel, as a multiple of how far the vehicle's own weight presses it.</summary>
    private const float TravelPerSag = 2.3f;

    /// <summary>The collider is cut away underneath, more so at its ends, to pass over kerbs and onto ramps.</summary>
    private const float LeastClearance = 0.3f;

    private const float OverhangRise = 0.14f;

    /// <summary>Its corners are cut off too, so that it glances off what it clips.</summary>
    private const float CornerCut = 0.28f;

    /// <summary>How hard a vehicle brakes, in metres a second squared, when nothing is held; its tyres add a little.</summary>
    private const float LiftOffDeceleration = 1.4f;

    /// <summary>
    /// That brake never leaves the wheels that aren't driven, so the driven ones push harder by this many times as
    /// much, and the vehicle still reaches its top speed in about the same time.
    /// </summary>
    private const float LiftOffMakeUp = 2.5f;

    private static readonly PhysicsMaterial Bodywork = new("Bodywork") { Friction = 0.15f, Bounciness = 0.1f };

    private readonly BodyShape shape;
    private readonly Chassis chassis;

    public PoliceVehicle(VehicleDesign design, Chassis chassis)
    {
        (shape, this.chassis) = (design.Shape, chassis);
        Model = new VehicleModel(design);
        Root = new SceneObject(design.Name) { Tag = Tags.Player };
        Root.AddChild(Model.Root);
        Driver = new DriverFigure(Root, shape, Model.SteeringWheel!);

        Root.Add(new RigidBody { Mass = chassis.Mass, InertiaScale = new(1.2f, 1.15f, 1.6f) });
        Root.Transform.Interpolated = true;
        Root.Add(new MeshCollider { Mesh = Hull(), Material = Bodywork });
        Root.Add(new BoxCollider { Center = shape.UpperBox.Center, Size = shape.UpperBox.Size });

        Root.Add(Controller());
        Root.Add(new VehicleStandardInput());
        Root.Add(new VehicleDamage
        {
            meshes = [Model.Body, Model.Glass!],
            minVelocity = 2.5f,
            multiplier = 12f,
            damageRadius = 1.4f,
            maxVertexFracture = 0.075f,
            maxDisplacement = 0.5f,
        });
        Root.Add(new VehicleTireEffects
        {
            tireWidth = shape.WheelWidth,
            minSlip = 1f,
            maxSlip = 2.6f,
            intensity = 2f,
            minIntensityTime = 0f,
            maxIntensityTime = 0.2f,
            limitIntensityTime = 0.45f,
        });
        Root.Add(new VehicleVisualEffects
        {
            steeringWheel = Model.SteeringWheel,
            degreesOfRotation = DriverFigure.LockToLockDegrees,
            brakeLightObject = Model.BrakeLights,
        });
        Root.Add(VehicleVoice.Build(Root, chassis, shape.WheelRadius));
        Root.SetLayerRecursively(Layers.Player);
    }

    public SceneObject Root { get; }

    public VehicleModel Model { get; }

    public DriverFigure Driver { get; }

    private float SpringRadians => chassis.Bounce * MathF.Tau;

    private float Sag => Gravity / (SpringRadians * SpringRadians);

    private VehicleController Controller()
    {
        var wheelWeight = chassis.Mass * Gravity / 4f;
        var strongerAxle = MathF.Max(chassis.FrontDrive, 1f - chassis.FrontDrive);
        var controller = new VehicleController
        {
            wheels = [.. Enumerable.Range(0, 4).Select(AddWheel)],

            // Far lower than in life, so that a hard corner makes the vehicle slide and never roll,
            // and so that it dives less than the two degrees which the steering assist would take for a slide.
            centerOfMassHeightOffset = 0.28f + shape.Roof * 0.07f - shape.WheelRadius - (TravelPerSag - 1f) * Sag,
            antiRoll = 0.25f,
            aeroDownforce = chassis.Mass * 0.0012f,
            aeroBalance = 0.42f,

            maxSpeedForward = chassis.TopSpeed,
            maxSpeedReverse = 15f,
            maxDriveForce = chassis.Mass * chassis.Launch * strongerAxle / 2f,
            driveBalance = chassis.FrontDrive switch
            {
                < 0.5f and var front => 0.5f * front / strongerAxle,
                var front => 1f - 0.5f * (1f - front) / strongerAxle,
            },
            forceCurveShape = chassis.Pull,
            maxDriveSlip = 7f,
            driveForceToMaxSlip = wheelWeight * 0.4f,
            tractionControl = true,
            tractionControlRatio = 1f - chassis.Tail,

            tireFriction = chassis.Grip,

            // Front wheels that also pull drag the nose into a turn, and the rear needs more grip to follow.
            tireFrictionBalance = chassis.FrontDrive > 0.5f ? 0.448f : 0.468f,
            maxBrakeForce = wheelWeight * chassis.Grip * 1.3f,
            brakeForceToMaxSlip = wheelWeight * 0.5f,

            // The handbrake has only the rear share: enough for a drift, and too little for a spin.
            brakeBalance = 0.8f,
            maxBrakeSlip = 2.2f,
            maxHandbrakeSlip = 5f,

            maxSteerAngle = 36f,
            steeringLimit = true,
            steeringLimitRatio = 0.75f,
            steeringAssistRatio = 0.75f,
        };

        // Letting go of the throttle slows every vehicle alike, so that none coasts on and on.
        float Brake(float positionRatio) =>
            VehicleController.GetRampBalancedValue(controller.maxBrakeForce, controller.brakeBalance, positionRatio);
        var resistance = LiftOffDeceleration * chassis.Mass / (2f * (Brake(1f) + Brake(0f)));
        var undriven = chassis.FrontDrive switch { 0f => Brake(1f), 1f => Brake(0f), _ => 0f };
        controller.rollingResistance = resistance;
        controller.maxDriveForce += undriven * resistance * LiftOffMakeUp;
        return controller;
    }

    private Wheel AddWheel(int index)
    {
        var (isFront, mass) = (index < 2, chassis.Mass / 4f);
        var strut = Root.AddChild("Strut", shape.WheelCentre(index) + Vector3.Up * Sag * (TravelPerSag - 1f));
        return new Wheel
        {
            wheelCollider = strut.Add(new WheelCollider
            {
                Radius = shape.WheelRadius,
                SuspensionDistance = Sag * TravelPerSag,
                Spring = mass * SpringRadians * SpringRadians,
                Damper = 2f * DampingRatio * mass * SpringRadians,
            }),
            wheelTransform = Model.Wheels[index],
            steer = isFront,
            drive = isFront ? chassis.FrontDrive > 0f : chassis.FrontDrive < 1f,
            handbrake = !isFront,
        };
    }

    private Mesh Hull()
    {
        var (side, end) = (shape.Width / 2f, shape.Length / 2f);
        var floor = MathF.Max(shape.Clearance, LeastClearance);
        Vector3[] corner =
        [
            new(side, floor, shape.Axles.Front),
            new(side, floor + OverhangRise, end - CornerCut),
            new(side - CornerCut, floor + OverhangRise, end),
            new(side, shape.Belt, end - CornerCut),
            new(side - CornerCut, shape.Belt, end),
        ];
        Vector3[] mirrors = [new(1f, 1f, 1f), new(-1f, 1f, 1f), new(1f, 1f, -1f), new(-1f, 1f, -1f)];
        var points = mirrors.SelectMany(mirror => corner.Select(at => at * mirror));
        return new Mesh { Vertices = [.. points], Indices = [] };
    }
}
