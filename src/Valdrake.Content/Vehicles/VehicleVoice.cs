/*
 * Puts a vehicle's sound sources on its own object and returns the VehicleAudio that controls
 * them, for the caller to add. Engine pitch and bump thresholds are derived from the chassis, so
 * vehicles of different speed and mass can share the same settings.
 */
using Kestrom;
using Valdrake.Content.Sounds;

namespace Valdrake.Content.Vehicles;

/// <summary>Gives a police vehicle its sounds.</summary>
internal static class VehicleVoice
{
    /// <summary>
    /// TopGearedRpm holds for this number of gears, so change the two together.
    /// </summary>
    private const int Gears = 5;

    /// <summary>With five gears, the engine's speed before the gearbox when the top one has run out.</summary>
    private const float TopGearedRpm = 14_900f;

    public static VehicleAudio Build(SceneObject vehicle, Chassis chassis, float wheelRadius)
    {
        // Each call adds another source to the vehicle, so sounds can overlap and be controlled
        // one by one. They loop unless told otherwise, as the warning tone is.
        AudioSource Source(AudioClip? clip, bool loop = true) =>
            vehicle.Add(SoundSources.Placed(clip, SoundSources.Far, loop));

        // The wheel ratio makes top gear run out just at top speed. At 45 m/s on wheels of radius
        // 0.34, they turn at about 132 radians a second, or 1,264 rpm, and 14,900 / 1,264 gives
        // about 11.8; a faster vehicle gets a lower ratio. Without a turbo, both its source and
        // its dump clip stay null. Bump limits grow with mass, so a heavy vehicle's larger wheel
        // forces don't sound as bumps too soon: 1,550 gives 2,325 and 18,600.
        return new VehicleAudio
        {
            audioClipTemplate = vehicle.AddChild("Sounds").AddChild("One-shot template")
                .Add(SoundSources.Placed(null, SoundSources.Far)),
            engine = new()
            {
                audioSource = Source(chassis.Engine),
                gears = Gears,
                wheelsToEngineRatio = TopGearedRpm / (chassis.TopSpeed / wheelRadius * VehicleController.WToRpm),
            },
            engineExtras = new()
            {
                turboAudioSource = chassis.HasTurbo ? Source(EngineSounds.Turbo) : null,
                turboDumpClip = chassis.HasTurbo ? EngineSounds.TurboDump : null,
                turboDumpMinRpm = 4300f,
                transmissionAudioSource = Source(EngineSounds.Transmission),
            },
            wheels = new()
            {
                skidAudioSource = Source(VehicleSounds.Skid),
                skidMinSlip = 1.2f,
                offroadAudioSource = Source(VehicleSounds.Offroad),
                bumpAudioClip = VehicleSounds.Bump,
                bumpMinForceDelta = chassis.Mass * 1.5f,
                bumpMaxForceDelta = chassis.Mass * 12f,
            },
            impacts = new()
            {
                hardImpactAudioClip = VehicleSounds.HardImpact,
                softImpactAudioClip = VehicleSounds.SoftImpact,
                minSpeed = 1f,
                minVolume = 0.35f,
            },
            drags = new()
            {
                hardDragAudioSource = Source(VehicleSounds.HardDrag),
                softDragAudioSource = Source(VehicleSounds.SoftDrag),
                scratchAudioClip = VehicleSounds.Scratch,
            },
            wind = new() { windAudioSource = Source(VehicleSounds.Wind), maxSpeed = 50f },
            wheelsRpmChangeRateLimit = 700f,
            StingerSiren = Source(SirenSounds.Stinger),
            WailSiren = Source(SirenSounds.Wail),
            YelpSiren = Source(SirenSounds.Yelp),
            BurningSound = Source(WorldSounds.Burning),
            WarningTone = Source(SirenSounds.WarningTone, loop: false),
        };
    }
}
