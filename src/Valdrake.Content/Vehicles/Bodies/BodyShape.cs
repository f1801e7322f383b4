namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>
/// The measures of a car, in metres from the ground under its middle; +z is forward. A side profile runs from the
/// tail over the rear window, the roof and the windscreen to the nose.
/// </summary>
/// <param name="Clearance">The height of the sills.</param>
/// <param name="Belt">The height at which the windows begin.</param>
/// <param name="Cabin">Where the rear window and the windscreen meet the body.</param>
/// <param name="GlassEnd">Where the side windows end; behind it the cabin is panelled.</param>
/// <param name="RoofTaper">The roof's width as a share of the body's.</param>
/// <param name="Rounding">How much of its width the body loses at the nose; the tail loses half as much.</param>
public sealed record BodyShape(
    float Length, float Width, float WheelRadius, float WheelWidth, (float Rear, float Front) Axles,
    float Clearance, float Tail, float Belt, float Nose, float Roof, float RoofTaper, float Rounding,
    (float Rear, float Front) Cabin, (float Rear, float Front) RoofSpan, float GlassEnd, float[] Pillars,
    Fittings Fittings = Fittings.None)
{
    private const float ArchGap = 0.065f;

    public float ArchRadius => WheelRadius + ArchGap;
    public Vector3 DriverEye => new(Width * 0.21f, MathF.Min(Roof - 0.24f, Belt + 0.42f), RoofSpan.Front - 0.3f);

    /// <summary>The driver's hips, on the right, since traffic keeps left.</summary>
    public Vector3 DriverSeat => DriverEye - new Vector3(0f, 0.67f, 0.1f);

    public Vector3 SteeringWheel => DriverEye + new Vector3(0f, -0.3f, 0.46f);
    public Vector3 EnginePoint => new(0f, Belt, (Cabin.Front + Length / 2f) / 2f);

    /// <summary>The body below the windows.</summary>
    public Bounds LowerBox => new(new(-Width / 2f, Clearance, -Length / 2f), new(Width / 2f, Belt, Length / 2f));

    public Bounds UpperBox => new(
        new(-Width * 0.42f, Belt, Has(Fittings.CargoBox) ? -Length / 2f : (Cabin.Rear + RoofSpan.Rear) / 2f),
        new(Width * 0.42f, Roof, (Cabin.Front + RoofSpan.Front) / 2f));

    public bool Has(Fittings fitting) => (Fittings & fitting) != 0;

    /// <summary>In the order front left, front right, rear left, rear right.</summary>
    public Vector3 WheelCentre(int index) => new(
        (index % 2 == 0 ? -1f : 1f) * (Width - WheelWidth + 0.03f) / 2f,
        WheelRadius,
        index < 2 ? Axles.Front : Axles.Rear);

    /// <summary>A height between the sills (0) and the windows (1).</summary>
    public float Level(float share) => float.Lerp(Clearance, Belt, share);

    public float HalfWidthAt(float z)
    {
        var nearEnd = 1f - Scalar.InverseLerp(0f, 0.6f, Length / 2f - MathF.Abs(z));
        return Width / 2f * (1f - MathF.Pow(nearEnd, 4f) * (z > 0f ? Rounding : Rounding / 2f));
    }

    /// <summary>The x of the right flank, which tucks in under and over its flat middle.</summary>
    public float FlankAt(float y, float z) =>
        HalfWidthAt(z) - 0.22f * (MathF.Max(Level(0.3f) - y, 0f) + MathF.Max(y - Level(0.76f), 0f));

    /// <summary>The height of the body's upper edge.</summary>
    public float TopAt(float z)
    {
        var ahead = Scalar.InverseLerp(Cabin.Front, Length / 2f, z);
        var behind = Scalar.InverseLerp(Cabin.Rear, -Length / 2f, z);
        var nearEnd = 1f - Scalar.InverseLerp(0f, 0.16f, Length / 2f - MathF.Abs(z));
        return Belt + (Nose - Belt) * ahead * (0.4f + 0.6f * ahead) + (Tail - Belt) * behind - 0.06f * nearEnd
            * nearEnd;
    }

    /// <summary>The height of the body's lower edge, which rises over the wheels and towards both ends.</summary>
    public float BottomAt(float z)
    {
        var fromAxle = MathF.Min(MathF.Abs(z - Axles.Front), MathF.Abs(z - Axles.Rear));
        return fromAxle < ArchRadius - 0.001f
            ? WheelRadius + MathF.Sqrt(ArchRadius * ArchRadius - fromAxle * fromAxle)
            : Clearance + 0.05f * Scalar.InverseLerp(Length / 2f - 0.5f, Length / 2f, MathF.Abs(z));
    }
}
