/*
 * Runs one traffic car from calls made by its manager, with Setup first, since it creates the
 * driver and stores the body and lane data that the rest relies on. TrafficAIUpdate then takes one
 * of three ways: a wreck is held still, a car on its rails only blinks and burns, and a car off
 * them is also watched and, if the manager's setting allows, driven back. SelfVehicleData.IsOnRoad
 * is the switch between the last two: impacts clear it and ReturnToRails sets it.
 * TrafficAIPhysicsUpdate works the wheels of the driver whose inputs the frame update has set.
 */
using Valdrake.Game.Traffic.Driving;
using static Valdrake.Game.Traffic.TrafficLaneManager;

namespace Valdrake.Game.Traffic.Cars;

/// <summary>
/// A traffic car's own side: its health, lights and sound, and what it does when knocked off its lane.
/// The traffic manager calls it, and only while it is near enough to be seen.
/// </summary>
public sealed partial class AICarHandler : Component
{
    /// <summary>
    /// Length of one half of the blink, so a full cycle of lit and dark takes two seconds.
    /// </summary>
    private const float BlinkSeconds = 1f;
    private const float FullEngineSoundMph = 50f;

    /// <summary>
    /// Lights are hidden by moving them far below the car, not by disabling them.
    /// </summary>
    private static readonly Vector3 HazardsDisabledPos = new(0f, -10000f, 0f);

    /// <summary>
    /// Null until Setup, so Inputs and whatever drives or resets the car must wait for it.
    /// </summary>
    private AIDriver driver = null!;

    public required AICarVehicleConfig Config { get; init; }
    public AudioSource? EngineAudioSource { get; init; }
    public AudioSource? EngineTransmission { get; init; }
    public float MinEnginePitch { get; init; } = 0.45f;
    public float MaxEnginePitch { get; init; } = 1.2f;
    public float MinEngineVolume { get; init; } = 0.4f;
    public float MaxEngineVolume { get; init; } = 0.55f;
    public float MinTransmissionPitch { get; init; } = 0.2f;
    public float MaxTransmissionPitch { get; init; } = 1.1f;
    public float MinTransmissionVolume { get; init; } = 0.1f;
    public float MaxTransmissionVolume { get; init; } = 0.2f;

    public RigidBody SelfRigidbody { get; private set; } = null!;
    public VehicleTrafficData SelfVehicleData { get; private set; } = null!;
    public AICarInputs Inputs => driver.Inputs;

    public bool IsHazardsActive { get; private set; }

    /// <summary>Whether the hazard lights are in the lit half of their blink.</summary>
    public bool HazardsCurrentlyActive { get; private set; }

    private Transform HazardsActiveTransform { get; set; } = null!;
    private Transform HazardsDisabledTrasform { get; set; } = null!;
    private Vector3 HazardsActivePos { get; set; }
    private float TimeSinceHazardsChanged { get; set; }
    /// <summary>
    /// Starts true, so a first request to enable the wheels does nothing.
    /// </summary>
    private bool CacheIsWheelColliderActive { get; set; } = true;

    private static TrafficLaneManager Manager => TrafficLaneManager.Instance;

    private static bool RejoinsWhenHit => Manager.TrafficActionWhenHit == ActionWhenHit.SmartAIDynamicallyRejoin;

    public void Setup(RigidBody rigidbody, VehicleTrafficData vehicleData, Transform hazardsOff, Transform hazardsOn)
    {
        (SelfRigidbody, SelfVehicleData) = (rigidbody, vehicleData);
        (HazardsDisabledTrasform, HazardsActiveTransform) = (hazardsOff, hazardsOn);
        // Must be read before ShowHazards moves the unlit object; both objects are shown at this
        // one position.
        HazardsActivePos = hazardsOff.LocalPosition;
        ShowHazards(lit: false);
        driver = new AIDriver(rigidbody, Config, DrivingStyle.Traffic, Manager.ObstacleLayer);
        // Kept so that ResetVehicle can undo the burnt material of an explosion.
        VehicleBodyMaterial = VehicleBodyRenderer?.Material;
        UpdateVehicleStatus();
    }

    public void TrafficAIUpdate()
    {
        if (IsDestroyed)
        {
            Inputs.Stop();
            Inputs.InputHorizontal = Inputs.Speed = 0f;
            Inputs.IsHandbrakeActive = true;
            SetEngineAudio(false);

            // A wreck that is rammed may be thrown onto the car that rammed it, and it lies where it rests.
            OffOtherCars.SlideOffAnyBelow(SelfRigidbody);
            return;
        }

        TimeSinceLastImpact += Time.Delta;
        UpdateHazards();
        // Comes before the rails check, so a car burns in its lane too: from 0 health to -0.5 at a
        // twentieth a second takes 10 seconds.
        Burn();
        if (SelfVehicleData.IsOnRoad)
            return;

        WatchWhereItRests();
        // Asked again because WatchWhereItRests may just have put the car back on its rails, where
        // it must not drive itself.
        if (SelfVehicleData.IsOnRoad || !RejoinsWhenHit)
            return;

        DriveBackToLane();
        driver.UpdateVehicle();
        driver.Probes.Step();
    }

    public void TrafficAIPhysicsUpdate()
    {
        if (!RejoinsWhenHit)
            return;

        driver.SaveVelocities();
        driver.UpdateWheels();
    }

    public void RestoreAIVelocity() => driver.RestoreVelocities();

    public void SetWheelCollidersActive(bool wantActive)
    {
        // Compares with the last request, not with the wheels themselves, which spares the loops
        // on repeated calls.
        if (wantActive == CacheIsWheelColliderActive)
            return;

        CacheIsWheelColliderActive = wantActive;
        foreach (var wheel in Config.FrontWheels)
            wheel.Enabled = wantActive;
        foreach (var wheel in Config.RearWheels)
            wheel.Enabled = wantActive;
    }

    /// <summary>A car that drives by itself sounds as fast as it goes, not as its place in the lane does.</summary>
    public void UpdateEngineAudio(float speedPercent)
    {
        // The caller's figure is replaced: at 25 mph it becomes 0.5, which with the default range
        // gives an engine pitch of 0.825.
        if (!SelfVehicleData.IsOnRoad)
            speedPercent = Inputs.Speed / FullEngineSoundMph;

        EngineAudioSource?.Pitch = Scalar.Lerp(MinEnginePitch, MaxEnginePitch, speedPercent);
        EngineAudioSource?.Volume = Scalar.Lerp(MinEngineVolume, MaxEngineVolume, speedPercent);
        EngineTransmission?.Pitch = Scalar.Lerp(MinTransmissionPitch, MaxTransmissionPitch, speedPercent);
        EngineTransmission?.Volume = Scalar.Lerp(MinTransmissionVolume, MaxTransmissionVolume, speedPercent);
    }

    /// <summary>
    /// Starts or stops the loops, while SetEngineAudio enables or disables their sources. A loop
    /// already playing is left alone, so repeated calls don't restart it.
    /// </summary>
    public void SetEngineAudioState(bool wantActive)
    {
        Switch(EngineAudioSource);
        Switch(EngineTransmission);

        void Switch(AudioSource? loop)
        {
            if (!wantActive)
                loop?.Stop();
            else if (loop is { IsPlaying: false })
                loop.Play();
        }
    }

    public void SetEngineAudio(bool wantActive)
    {
        EngineAudioSource?.Enabled = wantActive;
        EngineTransmission?.Enabled = wantActive;
    }

    public void SetHazardsActive(bool on)
    {
        IsHazardsActive = on;
        ShowHazards(on);
    }

    private void UpdateHazards()
    {
        // The timer advances inside this test, and only while the hazards are on.
        if (!IsHazardsActive || (TimeSinceHazardsChanged += Time.Delta) < BlinkSeconds)
            return;

        TimeSinceHazardsChanged = 0f;
        ShowHazards(!HazardsCurrentlyActive);
    }

    private void ShowHazards(bool lit)
    {
        HazardsCurrentlyActive = lit;
        HazardsActiveTransform.LocalPosition = lit ? HazardsActivePos : HazardsDisabledPos;
        HazardsDisabledTrasform.LocalPosition = lit ? HazardsDisabledPos : HazardsActivePos;
    }
}
