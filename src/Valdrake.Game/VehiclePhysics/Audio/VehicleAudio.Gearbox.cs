/*
 * Turns the average spin of the driven wheels into a gear and an engine speed, and those into the
 * pitch and volume of the engine, turbo and transmission. DoEngineAudio has to run before
 * DoEngineExtraAudio, which reads the wheel speed, gear and engine speed that it leaves behind.
 * Gear changes and throttle drops are found by comparing with m_lastGear and m_lastThrottleInput,
 * so OnFrame may store those only after both methods have run.
 */
namespace Kestrom;

// The engine's note. The physics has no gears, so a gearbox is played out here from the speed of the driven wheels.
public sealed partial class VehicleAudio
{
    private const float LowestRpm = 10f;
    private const float StandstillWheelRpm = 1f;
    private const float ThrottleReleasedBelow = 0.2f;
    private const float ThrottleShutBelow = 0.5f;
    private const float ThrottleSnapRate = 20f;

    private float m_wheelsRpm;
    private float m_engineThrottleRpm;
    /// <summary>
    /// The rate at which the engine's speed follows its target; it is picked when the gear changes
    /// and kept until the next change.
    /// </summary>
    private float m_engineRpmDamp;
    private int m_lastGear;
    private float m_turboRatio;
    private float m_lastTurboDumpTime;
    private float m_lastThrottleInput;
    /// <summary>
    /// Set while the throttle is below ThrottleReleasedBelow, so the time since then tells how long
    /// it has been held down.
    /// </summary>
    private float m_lastThrottlePressedTime;

    /// <summary>-1 is reverse and 0 neutral.</summary>
    public int simulatedGear { get; private set; }

    public float simulatedEngineRpm { get; private set; }

    /// <summary>The gear that a speed of the driven wheels calls for, and the engine's speed in it.</summary>
    public (int Gear, float Rpm) ChooseGear(float wheelsRpm)
    {
        var geared = wheelsRpm * engine.wheelsToEngineRatio;
        // With the default settings first gear ends at 4400 geared rpm. Wheels at 500 rpm give
        // 8000, which is 3600 past it; the span is 2500, so the gear is 1 + 2 = 3 and the engine
        // turns at 3600 - 2500 + 2500 = 3600.
        var pastFirst = geared - (engine.gearUpRpm - engine.idleRpm);
        // Reverse has a single gear: its engine speed climbs from idle until the clamp at maxRpm
        // holds it.
        var gear = MathF.Abs(wheelsRpm) < StandstillWheelRpm ? 0 : Math.Sign(geared);
        var rpm = MathF.Abs(geared) + engine.idleRpm;
        if (gear > 0 && pastFirst >= 0f)
        {
            var span = engine.gearUpRpm - engine.gearDownRpm;
            gear = Math.Min((int)(pastFirst / span) + 2, engine.gears);
            rpm = pastFirst - span * (gear - 2) + engine.gearDownRpm;
        }

        return (gear, Scalar.Clamp(rpm, LowestRpm, engine.maxRpm));
    }

    private void DoEngineAudio()
    {
        var (spin, driven) = (0f, 0);
        foreach (var wd in m_vehicle.wheelData)
        {
            if (wd.wheel.drive)
                (spin, driven) = (spin + wd.angularVelocity, driven + 1);
        }

        // Without a driven wheel there is no average to take, and the division below would be by
        // zero.
        if (driven == 0)
        {
            engine.audioSource?.Stop();
            return;
        }

        var wheelsRpm = spin / driven * VehicleController.WToRpm;
        // Limits the change to so many rpm a second, so a wheel that suddenly spins or locks
        // doesn't throw the gearbox through several gears at once.
        m_wheelsRpm = Scalar.MoveTowards(m_wheelsRpm, wheelsRpm, wheelsRpmChangeRateLimit * Time.Delta);
        (simulatedGear, var rpm) = ChooseGear(m_wheelsRpm);
        if (simulatedGear != m_lastGear)
            m_engineRpmDamp = simulatedGear > m_lastGear ? engine.gearUpRpmRate : engine.gearDownRpmRate;

        var (throttle, blend) = (m_vehicle.throttleInput, m_engineRpmDamp * Time.Delta);
        simulatedEngineRpm = Scalar.Lerp(simulatedEngineRpm, rpm, blend);
        // The throttle's boost is kept apart from simulatedEngineRpm and only added for the sound,
        // so it can't set off the turbo, which reads the plain speed.
        m_engineThrottleRpm = Scalar.Lerp(m_engineThrottleRpm, throttle * engine.throttleRpmBoost, blend);
        if (engine.audioSource is not { } source)
            return;

        var ratio = Scalar.InverseLerp(engine.idleRpm, engine.maxRpm, simulatedEngineRpm + m_engineThrottleRpm);
        var volume = Scalar.Lerp(engine.idleVolume, engine.maxVolume, ratio)
            + MathF.Abs(throttle) * engine.throttleVolumeBoost;
        var volumeRate = volume > source.Volume ? engine.volumeChangeRateUp : engine.volumeChangeRateDown;
        source.Volume = Scalar.Lerp(source.Volume, volume, volumeRate * Time.Delta);
        source.Pitch = Scalar.Lerp(engine.idlePitch, engine.maxPitch, ratio);
        source.KeepPlaying();
    }

    private void DoEngineExtraAudio()
    {
        var extras = engineExtras;
        var boost = Scalar.InverseLerp(extras.turboMinRpm, extras.turboMaxRpm, simulatedEngineRpm)
            * (extras.turboRequiresThrottle ? Scalar.Clamp01(m_vehicle.throttleInput) : 1f);
        m_turboRatio = Scalar.Lerp(m_turboRatio, boost, turboRatioChangeRate * Time.Delta);
        extras.turboAudioSource.PlayByRatio(
            m_turboRatio, (extras.turboMinPitch, extras.turboMaxPitch), (0f, extras.turboMaxVolume));

        if (extras.turboDumpClip is not null && Time.Now - m_lastTurboDumpTime > extras.turboDumpMinInterval
            && simulatedEngineRpm > extras.turboDumpMinRpm)
        {
            DoTurboDump();
        }

        // By default the ratio reaches 1 at 6000 * 5 * 0.9 = 27000 geared rpm, whatever the gear.
        extras.transmissionAudioSource.PlayByRatio(
            MathF.Abs(m_wheelsRpm * engine.wheelsToEngineRatio)
                / (engine.maxRpm * engine.gears * extras.transmissionMaxRatio),
            (extras.transmissionMinPitch, extras.transmissionMaxPitch),
            (extras.transmissionMinVolume, extras.transmissionMaxVolume));
    }

    private void DoTurboDump()
    {
        var throttle = m_vehicle.throttleInput;
        var snappedShut = throttle < ThrottleShutBelow
            && m_lastThrottleInput - throttle > ThrottleSnapRate * Time.Delta;
        // Pulling away from neutral or leaving reverse is no change up, hence the test that the
        // last gear was a forward one.
        var changedUp = m_lastGear > 0 && simulatedGear > m_lastGear;
        // Must be read before the time is reset below, or a throttle snapped shut within this
        // frame would never count as held.
        var wasHeld = Time.Now - m_lastThrottlePressedTime > engineExtras.turboDumpMinThrottleTime;
        if (throttle < ThrottleReleasedBelow)
            m_lastThrottlePressedTime = Time.Now;
        if (!wasHeld || !(snappedShut || changedUp))
            return;

        var turbo = engineExtras.turboAudioSource?.Transform ?? Transform;
        PlayOneTime(engineExtras.turboDumpClip, turbo.Position, engineExtras.turboDumpVolume);
        m_lastTurboDumpTime = Time.Now;
    }
}
