/*
 * Groups the settings by kind of sound, each group a plain class whose defaults a vehicle may
 * replace. Most figures come in pairs of a least and a greatest: VehicleAudio finds how far a
 * speed, slip, force or rpm lies between one pair, and uses that ratio to pick pitch and volume
 * between the others.
 */
namespace Kestrom;

// The sources, clips and curves of each of a vehicle's sounds. Whatever is left out is silent.
public sealed partial class VehicleAudio
{
    public sealed class Engine
    {
        public AudioSource? audioSource;
        public float idleRpm = 600f, idlePitch = 0.25f, idleVolume = 0.4f;
        public float maxRpm = 6000f, maxPitch = 1.5f, maxVolume = 0.6f;
        public float throttleRpmBoost = 500f, throttleVolumeBoost = 0.4f;
        public float wheelsToEngineRatio = 16f;
        public int gears = 5;
        /// <summary>
        /// gearDownRpm has to stay below gearUpRpm, because ChooseGear divides by the difference to
        /// find the gear.
        /// </summary>
        public float gearDownRpm = 2500f, gearUpRpm = 5000f;
        public float gearUpRpmRate = 5f, gearDownRpmRate = 6f;
        public float volumeChangeRateUp = 48f, volumeChangeRateDown = 16f;
    }

    public sealed class EngineExtras
    {
        public AudioSource? turboAudioSource;
        public float turboMinRpm = 3500f, turboMaxRpm = 5500f;
        public float turboMinPitch = 0.8f, turboMaxPitch = 1.5f, turboMaxVolume = 1f;
        public bool turboRequiresThrottle = true;

        public AudioClip? turboDumpClip;
        public float turboDumpMinRpm = 5000f, turboDumpVolume = 0.5f;
        /// <summary>
        /// The first is the least time between two dumps, the second how long the throttle must
        /// have been held before one.
        /// </summary>
        public float turboDumpMinInterval = 2f, turboDumpMinThrottleTime = 0.3f;

        public AudioSource? transmissionAudioSource;
        public float transmissionMaxRatio = 0.9f;
        public float transmissionMinPitch = 0.2f, transmissionMaxPitch = 1.1f;
        public float transmissionMinVolume = 0.1f, transmissionMaxVolume = 0.2f;
    }

    public sealed class Wheels
    {
        public AudioSource? skidAudioSource;
        public float skidMinSlip = 2f, skidMaxSlip = 7f;
        /// <summary>
        /// The pitch runs downwards on purpose of the pair's order: a skid at half ratio sounds at
        /// 0.85, a full one at 0.8.
        /// </summary>
        public float skidMinPitch = 0.9f, skidMaxPitch = 0.8f, skidMaxVolume = 0.75f;

        public AudioSource? offroadAudioSource;
        public float offroadMinSpeed = 1f, offroadMaxSpeed = 20f;
        public float offroadMinPitch = 0.3f, offroadMaxPitch = 2.5f;
        public float offroadMinVolume = 0.3f, offroadMaxVolume = 0.6f;

        public AudioClip? bumpAudioClip;
        /// <summary>
        /// Measured as the rise in a wheel's downforce from one physics step to the next.
        /// </summary>
        public float bumpMinForceDelta = 2000f, bumpMaxForceDelta = 18000f;
        public float bumpMinVolume = 0.2f, bumpMaxVolume = 0.6f;
    }

    public sealed class Impacts
    {
        public AudioClip? hardImpactAudioClip, softImpactAudioClip;
        public float minSpeed = 0.1f, maxSpeed = 10f;
        /// <summary>
        /// randomPitch is added or taken away in full at most, so the gentlest impact lands between
        /// 0.1 and 0.5.
        /// </summary>
        public float minPitch = 0.3f, maxPitch = 0.6f, randomPitch = 0.2f;
        public float minVolume = 0.7f, maxVolume = 1f, randomVolume = 0.2f;
    }

    public sealed class Drags
    {
        public AudioSource? hardDragAudioSource, softDragAudioSource;
        public float minSpeed = 2f, maxSpeed = 20f;
        public float minPitch = 0.6f, maxPitch = 0.8f;
        public float minVolume = 0.8f, maxVolume = 1f;

        public AudioClip? scratchAudioClip;
        /// <summary>
        /// The threshold is tried against a new random value each frame, so a higher one brings
        /// scratches sooner once the interval has passed.
        /// </summary>
        public float scratchRandomThreshold = 0.02f, scratchMinSpeed = 2f, scratchMinInterval = 0.2f;
        public float scratchMinPitch = 0.7f, scratchMaxPitch = 1.1f;
        public float scratchMinVolume = 0.9f, scratchMaxVolume = 1f;
    }

    public sealed class Wind
    {
        public AudioSource? windAudioSource;
        public float minSpeed = 3f, maxSpeed = 30f;
        public float minPitch = 0.5f, maxPitch = 1f, maxVolume = 0.5f;
    }
}
