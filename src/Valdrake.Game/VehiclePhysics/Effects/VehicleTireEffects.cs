namespace Kestrom;

/// <summary>Has each tyre mark the ground under it and throw up its smoke or dust.</summary>
public sealed class VehicleTireEffects : Component
{
    private VehicleController m_vehicle = null!;
    private TireFxData[] m_fxData = [];

    public float tireWidth { get; init; } = 0.2f;

    /// <summary>The slip, in metres a second, at which a skid begins to show.</summary>
    public float minSlip { get; init; } = 1f;

    public float maxSlip { get; init; } = 5f;

    public float intensity { get; init; } = 1f;

    /// <summary>The least time between two marks of a wheel.</summary>
    public float updateInterval { get; init; } = 0.02f;

    /// <summary>Smoke starts after a tyre has skidded this long, and thickens until the next.</summary>
    public float minIntensityTime { get; init; } = 0.5f;

    public float maxIntensityTime { get; init; } = 6f;

    public float limitIntensityTime { get; init; } = 10f;

    public bool IsTiresSkidding(float MinTime)
    {
        foreach (var fx in m_fxData)
        {
            if (fx.slipTime > MinTime)
                return true;
        }

        return false;
    }

    protected override void OnEnable()
    {
        m_vehicle = SceneObject.Get<VehicleController>();
        m_vehicle.computeExtendedTireData = true;

        // The vehicle may have been put somewhere else meanwhile.
        foreach (var fx in m_fxData)
            fx.lastMarksIndex = TireMarksRenderer.NoMark;
    }

    protected override void OnFrame()
    {
        var wheels = m_vehicle.wheelData;
        if (m_fxData.Length != wheels.Length)
            m_fxData = Array.ConvertAll(wheels, static _ => new TireFxData());

        for (var i = 0; i < wheels.Length; i++)
        {
            UpdateTireMarks(wheels[i], m_fxData[i]);
            UpdateTireParticles(wheels[i], m_fxData[i]);
        }
    }

    private float Skid(WheelData wd) => Scalar.InverseLerp(minSlip, maxSlip, wd.combinedTireSlip);

    // The vehicle is drawn a little behind where the physics has it, and its trail must start at the drawn tyre.
    private Vector3 UnderDrawnTire(WheelData wd) => wd.rayHit.Point + (Transform.DrawPosition - Transform.Position);

    private void UpdateTireMarks(WheelData wd, TireFxData fx)
    {
        if (fx.lastMarksIndex != TireMarksRenderer.NoMark && wd.grounded && fx.marksDelta < updateInterval)
        {
            fx.marksDelta += Time.Delta;
            return;
        }

        var elapsed = fx.marksDelta == 0f ? Time.Delta : fx.marksDelta;
        fx.marksDelta = 0f;
        if (!wd.grounded || wd.hit.Collider!.Body is not null)
        {
            fx.lastMarksIndex = TireMarksRenderer.NoMark;
            return;
        }

        var renderer = wd.groundMaterial?.marksRenderer;
        if (renderer != fx.lastRenderer)
            (fx.lastRenderer, fx.lastMarksIndex) = (renderer, TireMarksRenderer.NoMark);
        if (renderer is null)
            return;

        var pressure = Scalar.Clamp01(intensity * wd.downforceRatio * 0.5f);
        var point = UnderDrawnTire(wd) + wd.velocity * elapsed;
        fx.lastMarksIndex = renderer.AddMark(point, wd.rayHit.Normal, pressure, Skid(wd), tireWidth, fx.lastMarksIndex);
    }

    private void UpdateTireParticles(WheelData wd, TireFxData fx)
    {
        var emitter = wd.grounded ? wd.groundMaterial?.particleEmitter : null;
        if (emitter != fx.lastEmitter)
            (fx.lastEmitter, fx.lastParticleTime) = (emitter, TireParticleEmitter.NoTime);

        var (pressure, skid) = (Scalar.Clamp01(wd.downforceRatio), Skid(wd));
        var isSmoking = skid > 0f && emitter is { mode: TireParticleEmitter.Mode.PressureAndSkid };
        fx.slipTime += isSmoking ? pressure * skid * Time.Delta : -Time.Delta;
        fx.slipTime = Scalar.Clamp(fx.slipTime, 0f, limitIntensityTime);
        if (emitter is null)
            return;

        var point = UnderDrawnTire(wd) + (wd.transform.Up * 0.5f + Rng.InsideUnitSphere) * tireWidth;
        var thickness = skid * Scalar.InverseLerp(minIntensityTime, maxIntensityTime, fx.slipTime);
        fx.lastParticleTime = emitter.EmitParticle(
            point, wd.velocity, wd.transform.Forward * wd.tireSlip.Y, pressure, thickness, fx.lastParticleTime);
    }
}
