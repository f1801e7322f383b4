/*
 * Makes the right half of the painted body shell and the dark boxes beneath it. Stations picks the
 * places along the car where something changes, Section turns each into twelve points, and
 * AddStrips joins neighbouring sections while HullPaint picks the paint of each face. The strip
 * constants are indices into the points of Section, so adding or moving a point there means
 * renumbering them. Wells feeds the stations, the sunken points and the lining paint, which keeps
 * the three in step.
 */
namespace Valdrake.Content.Vehicles.Bodies;

// The body below the windows: a row of cross-sections from tail to nose, each a line of points from the sill up
// the flank and over the top to the middle. The faces between two neighbouring points form a strip.
internal sealed partial class BodyBuilder
{
    private const int SillStrip = 0;
    private const int LowerBandStrip = 2;
    private const int UpperBandStrip = 3;
    private const int EdgeStrip = 5;
    private const int WellStrip = 7;
    private const int StripeStrip = 9;
    private const int Strips = 11;
    private const float Crown = 0.045f;

    private float DoorsRear => shape.Axles.Rear + shape.ArchRadius;
    private float DoorsFront => shape.Axles.Front - shape.ArchRadius;

    /// <summary>The stretch in which the top is sunk: a load bed, or the cab.</summary>
    private IEnumerable<(float Rear, float Front)> Wells()
    {
        if (shape.Has(Fittings.LoadBed))
            yield return (Rear + 0.2f, shape.Cabin.Rear - 0.12f);
        if (design.IsPolice)
            yield return (MathF.Max(shape.RoofSpan.Rear, shape.GlassEnd - 0.5f), shape.Cabin.Front - 0.22f);
    }

    private void AddHull()
    {
        var sections = Stations().Select(Section).ToList();
        AddStrips(sections);
        // The end caps squeeze the last section towards the middle line in two steps. The tail
        // runs from middle to full width and the nose the other way round, which keeps the faces
        // turned outwards at both ends.
        AddStrips([Narrowed(sections[0], 0f), Narrowed(sections[0], 0.5f), sections[0]]);
        AddStrips([sections[^1], Narrowed(sections[^1], 0.5f), Narrowed(sections[^1], 0f)]);

        // Leaves room for the wheel's width plus 0.04, so the boxes between the wheels close off
        // the arches without touching the tyres.
        var inner = shape.Width / 2f - shape.WheelWidth - 0.04f;
        var archTop = shape.WheelRadius + shape.ArchRadius;
        body.Box(new(inner / 2f, shape.Clearance + 0.04f, 0f), new(inner, 0.06f, shape.Length - 0.2f), Use(Underside));
        foreach (var axle in new[] { shape.Axles.Rear, shape.Axles.Front })
        {
            body.Box(new(inner / 2f, (shape.Clearance + archTop) / 2f, axle),
                new(inner, archTop - shape.Clearance - 0.02f, shape.ArchRadius * 2f), Use(Underside));
        }

        static Vector3[] Narrowed(Vector3[] section, float share) =>
            [.. section.Select(point => point with { X = point.X * share })];
    }

    private List<float> Stations()
    {
        // Six door steps put a station on each edge of the six paint squares in HullPaint. With
        // one step the loop below adds nothing and the door is a single stretch.
        var (archSteps, doorSteps) = design.IsPolice || livery.Band is not null ? (8, 6) : (5, 1);
        List<float> stations = [shape.Cabin.Front];
        foreach (var fromEnd in new[] { 0f, 0.06f, 0.2f })
            stations.AddRange([Rear + fromEnd, Front - fromEnd]);
        for (var i = 0; i <= archSteps; i++)
        {
            // Equal angles crowd the stations towards the ends of the arch, where its curve is
            // steepest. The first and last offsets also give the door edges, DoorsRear and
            // DoorsFront.
            var offset = MathF.Cos(i * MathF.PI / archSteps) * shape.ArchRadius;
            stations.AddRange([shape.Axles.Rear + offset, shape.Axles.Front + offset]);
        }

        for (var i = 1; i < doorSteps; i++)
            stations.Add(float.Lerp(DoorsRear, DoorsFront, (float)i / doorSteps));
        // A pair of stations 0.02 apart straddles each end of a well, so the drop to its floor is
        // nearly upright and not a long ramp.
        foreach (var (rear, front) in Wells())
            stations.AddRange([rear - 0.01f, rear + 0.01f, front - 0.01f, front + 0.01f]);
        // AddStrips joins neighbours in list order, so the stations must be sorted and free of
        // repeats.
        return [.. stations.Distinct().Order()];
    }

    private Vector3[] Section(float z)
    {
        float top = shape.TopAt(z), bottom = shape.BottomAt(z), shoulder = top - 0.06f;
        var edge = shape.FlankAt(shoulder, z) - 0.06f;
        var sunk = Wells().Any(well => z > well.Rear && z < well.Front);
        // Behind the cabin the floor lies level with the top of the wheel arches, so the wheels
        // don't come through a load bed. Further forward it lies just above the underside.
        var floor = z < shape.Cabin.Rear ? shape.WheelRadius + shape.ArchRadius : bottom + 0.09f;
        floor = MathF.Min(floor, top);
        return
        [
            Flank(0f), Flank(shape.Level(0.14f)), Flank(shape.Level(0.3f)), Flank(shape.Level(0.53f)),
            Flank(shape.Level(0.76f)), Flank(shoulder), new(edge, top, z), new(edge - 0.08f, top + 0.012f, z),
            Top(edge - 0.1f, 0.3f), Top(0.3f, 0.9f), Top(0.08f, 1f), Top(0f, 1f),
        ];

        Vector3 Flank(float y)
        {
            // Over an arch the bottom rises, and points below it are pushed up to the same height.
            // They then coincide, and AddStrips skips the empty faces between them.
            y = MathF.Min(MathF.Max(y, bottom), shoulder);
            return new Vector3(shape.FlankAt(y, z), y, z);
        }

        Vector3 Top(float x, float rise) => new(x, sunk ? floor : top + Crown * rise, z);
    }

    /// <summary>Faces of one strip share their corners while their paint is the same, so it shades smoothly.</summary>
    private void AddStrips(IReadOnlyList<Vector3[]> sections)
    {
        for (var strip = 0; strip < Strips; strip++)
        {
            (Swatch Swatch, int Low, int High)? open = null;
            for (var i = 0; i + 1 < sections.Count; i++)
            {
                Vector3 a = sections[i][strip], b = sections[i][strip + 1];
                Vector3 c = sections[i + 1][strip + 1], d = sections[i + 1][strip];
                if (a == b && c == d)
                {
                    // No corners were made for this gap, so the next face must begin with fresh
                    // ones.
                    open = null;
                    continue;
                }

                // A face takes its paint from its middle, which is why paint borders need a
                // station of their own.
                var swatch = HullPaint(strip, (a.Z + d.Z) / 2f);
                var color = Use(swatch).Shade(strip < LowerBandStrip ? 0.85f : 1f);
                var (low, high) = open is { } last && last.Swatch == swatch
                    ? (last.Low, last.High)
                    : (body.Vertex(a, default, color), body.Vertex(b, default, color));
                open = (swatch, body.Vertex(d, default, color), body.Vertex(c, default, color));
                body.Join(low, high, open.Value.High);
                body.Join(low, open.Value.High, open.Value.Low);
            }
        }
    }

    private Swatch HullPaint(int strip, float z)
    {
        if (strip == SillStrip)
            return Plastic;
        // This comes before the stripes so that they break off at a well. The margin of 0.01 takes
        // in the end walls, whose middles lie exactly on the well's limits.
        if (strip >= WellStrip && Wells().Any(well => z > well.Rear - 0.01f && z < well.Front + 0.01f))
            return Lining;
        if (strip == StripeStrip && livery.Stripes is { } stripes)
            return Gloss(stripes);
        if (strip is LowerBandStrip or UpperBandStrip && livery.Band is var (first, second)
            && MathF.Abs(z) < Front - 0.06f)
        {
            // Squares count from the rear door edge and go negative behind it; testing for even
            // handles that too. Square 0 is the first colour in strip 2 and the second in strip 3,
            // while lettered squares take the first colour in both.
            var square = (int)MathF.Floor((z - DoorsRear) / (DoorsFront - DoorsRear) * 6f);
            return Gloss((square + strip) % 2 == 0 || IsLettered(z) ? first : second);
        }

        return strip <= EdgeStrip && z > DoorsRear && z < DoorsFront ? DoorPaint : BodyPaint;
    }

    /// <summary>
    /// Covers the middle four of the six door squares, which leaves an even ground under the text.
    /// </summary>
    private bool IsLettered(float z) =>
        livery.Lettering != "" && Scalar.InverseLerp(DoorsRear, DoorsFront, z) is > 1f / 6f and < 5f / 6f;
}
