/*
 * Plays two kinds of sound from the state of the VehicleController. Loops are driven from OnFrame,
 * where measured values are mostly smoothed into fields and then mapped to pitch and volume;
 * one-shots go through PlayOneTime, which borrows a voice from a pool that grows on demand. Wheel
 * bumps are looked for in OnPhysicsStep, and impacts come in through the controller's onImpact
 * event. OnFrame ends by storing the gear and throttle, so that the next frame can tell what
 * changed.
 */
namespace Kestrom;

/// <summary>Makes a vehicle's sound from what its physics is doing, while the game is being played.</summary>
public sealed partial class VehicleAudio : Component
{
    /// <summary>
    /// Serves as the floor for both the volume and the pitch of a one-shot.
    /// </summary>
    private const float Inaudible = 0.01f;
    private const float BumpIntervalSeconds = 0.03f;

    // One-shots take a free voice, and another is made only when all are sounding.
    private readonly List<AudioSource> voices = [];
    private VehicleController m_vehicle = null!;
    private WheelAudioData[] m_audioData = [];
    private float m_skidRatio;
    private float m_offroadSpeed;
    private float m_lastScratchTime;

    /// <summary>Says how one-shots are placed in space; without it they are fully so.</summary>
    public AudioSource? audioClipTemplate { get; init; }

    public Engine engine { get; init; } = new();
    public EngineExtras engineExtras { get; init; } = new();
    public Wheels wheels { get; init; } = new();
    public Impacts impacts { get; init; } = new();
    public Drags drags { get; init; } = new();
    public Wind wind { get; init; } = new();

    // These five are only carried here; the vehicle's manager plays them.
    public required AudioSource StingerSiren { get; init; }
    public required AudioSource WailSiren { get; init; }
    public required AudioSource YelpSiren { get; init; }
    public required AudioSource BurningSound { get; init; }
    public required AudioSource WarningTone { get; init; }

    /// <summary>
    /// The change rates are shares of the remaining gap per second: 40 over a frame of 0.02 seconds
    /// closes 0.8 of it. Only wheelsRpmChangeRateLimit is a fixed step, in rpm per second.
    /// </summary>
    public float skidRatioChangeRate { get; init; } = 40f;
    public float offroadSpeedChangeRate { get; init; } = 20f;
    public float offroadCutoutSpeed { get; init; } = 0.02f;
    public float dragCutoutSpeed { get; init; } = 0.01f;
    public float turboRatioChangeRate { get; init; } = 8f;
    public float wheelsRpmChangeRateLimit { get; init; } = 400f;

    protected override void OnCreate()
    {
        m_vehicle = SceneObject.Get<VehicleController>();
        m_vehicle.processContacts = m_vehicle.computeExtendedTireData = true;
        m_vehicle.onImpact += DoImpactAudio;
        // A count of zero would make ChooseGear answer neutral at speed and would divide by zero
        // in the transmission's ratio.
        engine.gears = Math.Max(engine.gears, 2);
        // DoEngineAudio sets this rate only when the gear changes. Left at zero, it would hold the
        // engine's speed at zero while the vehicle stands in neutral, with no idle to be heard.
        m_engineRpmDamp = engine.gearUpRpmRate;
    }

    /// <summary>
    /// The sources loop, and a disabled component gets no further frame in which to quiet them.
    /// </summary>
    protected override void OnDisable() => StopAllAudio();

    protected override void OnFrame()
    {
        if (!ScreenManager.Instance.IsIngame())
        {
            StopAllAudio();
            return;
        }

        // A wreck has no running engine but can still slide, so drag, wind and tyres go on below.
        // Where there is no save data the pattern doesn't match, and the engine is played.
        if (VehicleManager.Instance.GetActiveVehicleSaveData() is { IsDestroyed: true })
        {
            engine.audioSource?.Stop();
        }
        else
        {
            DoEngineAudio();
            DoEngineExtraAudio();
        }
        DoBodyDragAudio();
        DoWindAudio();
        DoTireAudio();
        (m_lastGear, m_lastThrottleInput) = (simulatedGear, m_vehicle.throttleInput);
    }

    protected override void OnPhysicsStep()
    {
        // Records belong to wheels by index, so a changed number of wheels starts them all afresh.
        if (m_audioData.Length != m_vehicle.wheelData.Length)
            m_audioData = new WheelAudioData[m_vehicle.wheelData.Length];

        for (var i = 0; i < m_audioData.Length; i++)
            DoBumpAudio(m_vehicle.wheelData[i], ref m_audioData[i]);
    }

    /// <summary>
    /// Covers the loops only; one-shots already sounding run to their end.
    /// </summary>
    private void StopAllAudio()
    {
        engine.audioSource?.Stop();
        engineExtras.turboAudioSource?.Stop();
        engineExtras.transmissionAudioSource?.Stop();
        wheels.skidAudioSource?.Stop();
        wheels.offroadAudioSource?.Stop();
        drags.hardDragAudioSource?.Stop();
        drags.softDragAudioSource?.Stop();
        wind.windAudioSource?.Stop();
    }

    private void DoBodyDragAudio()
    {
        var speed = m_vehicle.localDragVelocity.Length();
        var isHard = m_vehicle.isHardDrag;
        // Both sources are driven each frame. The one that doesn't apply gets speed 0, which is
        // under the cut-out and so stops it when the surface changes.
        PlayDrag(drags.hardDragAudioSource, isHard ? speed : 0f);
        PlayDrag(drags.softDragAudioSource, isHard ? 0f : speed);

        if (drags.scratchAudioClip is null || speed <= drags.scratchMinSpeed || !isHard
            || Rng.Value >= drags.scratchRandomThreshold || Time.Now - m_lastScratchTime <= drags.scratchMinInterval)
        {
            return;
        }

        m_lastScratchTime = Time.Now;
        PlayOneTime(
            drags.scratchAudioClip,
            Transform.TransformPoint(m_vehicle.localDragPosition),
            Rng.Range(drags.scratchMinVolume, drags.scratchMaxVolume),
            Rng.Range(drags.scratchMinPitch, drags.scratchMaxPitch));
    }

    /// <summary>
    /// With the defaults a speed of 11 is halfway from 2 to 20, giving pitch 0.7 and volume 0.9. At
    /// 1.005, halfway from the cut-out to 2, they are 0.3 and 0.4, so the drag fades in without a
    /// jump.
    /// </summary>
    private void PlayDrag(AudioSource? source, float speed) => source.PlayBySpeed(
        speed,
        dragCutoutSpeed,
        (drags.minSpeed, drags.maxSpeed),
        (drags.minPitch, drags.maxPitch),
        (drags.minVolume, drags.maxVolume));

    /// <summary>
    /// There is no cut-out here: at or below minSpeed the source keeps looping at volume 0.
    /// </summary>
    private void DoWindAudio() => wind.windAudioSource.PlayByRatio(
        Scalar.InverseLerp(wind.minSpeed, wind.maxSpeed, m_vehicle.cachedRigidbody.Velocity.Length()),
        (wind.minPitch, wind.maxPitch),
        (0f, wind.maxVolume));

    private void DoTireAudio()
    {
        var (skid, offroadSpeed, offroadWheels) = (0f, 0f, 0);
        foreach (var wd in m_vehicle.wheelData)
        {
            // A wheel without a ground material also takes this branch, since null isn't Soft.
            // Ratios add up over the wheels: two at slip 4.5 give 0.5 each and together sound like
            // one in full skid.
            if (wd.groundMaterial?.surfaceType != GroundMaterial.SurfaceType.Soft)
                skid += Scalar.InverseLerp(wheels.skidMinSlip, wheels.skidMaxSlip, wd.combinedTireSlip);
            else if (wd.grounded)
            {
                offroadSpeed += wd.velocity.Length() + MathF.Abs(wd.tireSlip.Y);
                offroadWheels++;
            }
        }

        m_skidRatio = Scalar.Lerp(m_skidRatio, skid, skidRatioChangeRate * Time.Delta);
        wheels.skidAudioSource.PlayByRatio(
            m_skidRatio, (wheels.skidMinPitch, wheels.skidMaxPitch), (0f, wheels.skidMaxVolume));

        // Averaged over the wheels on soft ground alone, so one wheel on the verge is as loud as
        // four. With none the divisor is 1 and the speed 0, and the smoothed value sinks until the
        // cut-out stops the source.
        offroadSpeed /= Math.Max(offroadWheels, 1);
        m_offroadSpeed = Scalar.Lerp(m_offroadSpeed, offroadSpeed, offroadSpeedChangeRate * Time.Delta);
        wheels.offroadAudioSource.PlayBySpeed(
            m_offroadSpeed,
            offroadCutoutSpeed,
            (wheels.offroadMinSpeed, wheels.offroadMaxSpeed),
            (wheels.offroadMinPitch, wheels.offroadMaxPitch),
            (wheels.offroadMinVolume, wheels.offroadMaxVolume));
    }

    private void DoBumpAudio(WheelData wd, ref WheelAudioData data)
    {
        var jolt = wd.downforce - data.lastDownforce;
        // Stored before the early return, so that a jolt is always measured over a single step and
        // not since the last bump.
        data.lastDownforce = wd.downforce;
        if (jolt <= wheels.bumpMinForceDelta || Time.Now - data.lastWheelBumpTime <= BumpIntervalSeconds)
            return;

        data.lastWheelBumpTime = Time.Now;
        // By default a jolt of 10000 lies halfway from 2000 to 18000 and plays at volume 0.4.
        var ratio = Scalar.InverseLerp(wheels.bumpMinForceDelta, wheels.bumpMaxForceDelta, jolt);
        var volume = Scalar.Lerp(wheels.bumpMinVolume, wheels.bumpMaxVolume, ratio);
        PlayOneTime(wheels.bumpAudioClip, wd.transform.Position, volume);
    }

    private void DoImpactAudio()
    {
        var speed = m_vehicle.localImpactVelocity.Length();
        if (speed <= impacts.minSpeed)
            return;

        var ratio = Scalar.InverseLerp(impacts.minSpeed, impacts.maxSpeed, speed);
        // Without a soft clip, soft impacts use the hard one instead of going unheard.
        var isHard = impacts.softImpactAudioClip is null || m_vehicle.isHardImpact;
        PlayOneTime(
            isHard ? impacts.hardImpactAudioClip : impacts.softImpactAudioClip,
            Transform.TransformPoint(m_vehicle.localImpactPosition),
            Scalar.Lerp(impacts.minVolume, impacts.maxVolume, ratio) + Rng.Range(-1f, 1f) * impacts.randomVolume,
            Scalar.Lerp(impacts.minPitch, impacts.maxPitch, ratio) + Rng.Range(-1f, 1f) * impacts.randomPitch);
    }

    private void PlayOneTime(AudioClip? clip, Vector3 position, float volume, float pitch = 1f)
    {
        if (clip is null || volume < Inaudible || pitch < Inaudible)
            return;

        var voice = FreeVoice();
        voice.Transform.Position = position;
        (voice.Clip, voice.Volume, voice.Pitch) = (clip, volume, pitch);
        voice.Play();
    }

    /// <summary>
    /// Voices are never removed, so the pool stays as large as the most one-shots that have sounded
    /// together.
    /// </summary>
    private AudioSource FreeVoice()
    {
        foreach (var voice in voices)
        {
            if (!voice.IsPlaying)
                return voice;
        }

        var source = new AudioSource { SpatialBlend = 1f };
        if (audioClipTemplate is { } template)
        {
            (source.Group, source.SpatialBlend, source.Rolloff) =
                (template.Group, template.SpatialBlend, template.Rolloff);
            (source.MinDistance, source.MaxDistance) = (template.MinDistance, template.MaxDistance);
        }

        // Each voice gets a child object of its own, because PlayOneTime moves the voice's
        // transform to where the sound is.
        voices.Add((audioClipTemplate?.SceneObject.Parent ?? SceneObject).AddChild("One shot audio").Add(source));
        return source;
    }

    /// <summary>
    /// A struct held in an array, so DoBumpAudio takes it by ref; changes to a copy would be lost.
    /// </summary>
    private record struct WheelAudioData(float lastDownforce, float lastWheelBumpTime);
}
