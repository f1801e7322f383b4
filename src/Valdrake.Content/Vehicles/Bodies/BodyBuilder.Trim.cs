/*
 * Adds the small parts on the outside of the body at positive X, with grille, bumper and number
 * plate starting at the middle line for a mirrored half to meet. AddFace and AddTail dress the two
 * ends and share AddIndicator and AddBumper, while AddFlankTrim does the mirror, door lines and
 * arch lips. Most parts go into the body mesh, but brake lights and hazards have builders of their
 * own, apart from the painted lamps. Positions come from the shape, so trim follows the hull when
 * its measures change.
 */
namespace Valdrake.Content.Vehicles.Bodies;

// Lamps, grille, bumpers, plates, mirrors and door lines.
internal sealed partial class BodyBuilder
{
    private static readonly Swatch Headlamp = new(Color.Hex(0xFFF3D6), Finish.Glow);
    private static readonly Swatch TailLamp = new(Color.Hex(0x9E1218), Finish.Glow);
    private static readonly Swatch Indicator = Gloss(Color.Hex(0xD9821A));

    private float BumperY => shape.Clearance + 0.14f;

    /// <summary>The middle of the right tail lamp, on its lens.</summary>
    public static Vector3 TailLampOf(BodyShape shape) =>
        new(shape.HalfWidthAt(-shape.Length / 2f) - 0.24f, shape.Tail - 0.2f, -shape.Length / 2f - 0.03f);

    private void AddFace()
    {
        var half = shape.HalfWidthAt(Front);
        var lamp = new Vector3(half - 0.19f, shape.Nose - 0.18f, Front);
        // The grille ends 0.03 short of the lamp housing and starts 0.1 above BumperY. On a low
        // nose its height is held at 0.08 so it can't vanish or turn over.
        var grille = new Vector2(half - 0.42f, MathF.Max(lamp.Y + 0.07f - BumperY - 0.1f, 0.08f));
        var grilleCentre = new Vector3(grille.X / 2f, lamp.Y + 0.07f - grille.Y / 2f, Front + 0.01f);
        Patch(body, grilleCentre, grille, Use(Underside));
        // Bars start 0.035 above the lower edge and repeat every 0.075. A grille 0.3 high gets
        // four.
        for (var y = 0.035f - grille.Y / 2f; y < grille.Y / 2f; y += 0.075f)
            Patch(body, grilleCentre + new Vector3(0f, y, 0.008f), grille with { Y = 0.016f }, Use(Chrome));

        body.Box(lamp - new Vector3(0f, 0f, 0.045f), new(0.4f, 0.17f, 0.12f), Use(Plastic));
        if (shape.Has(Fittings.RoundLamps))
        {
            // The lenses stand 0.01 in front of the housing, whose face is at Front + 0.015;
            // closer in they would be swallowed by it.
            body.Disc(lamp + new Vector3(0.04f, 0f, 0.025f), Vector3.Forward, 0.075f, Use(Headlamp), 8);
            body.Disc(lamp + new Vector3(-0.11f, 0f, 0.025f), Vector3.Forward, 0.06f, Use(Headlamp), 8);
        }
        else
        {
            Patch(body, lamp + new Vector3(-0.035f, 0f, 0.025f), new(0.28f, 0.11f), Use(Headlamp));
        }

        AddIndicator(lamp + new Vector3(0.155f, 0f, 0.025f));
        AddBumper(Front, Palette.White);
    }

    private void AddTail()
    {
        var lamp = TailLampOf(shape);
        body.Box(lamp + new Vector3(0.02f, 0f, 0.07f), new(0.47f, 0.17f, 0.12f), Use(Plastic));
        Patch(body, lamp - new Vector3(0.03f, 0f, 0f), new(0.32f, 0.12f), Use(TailLamp));
        // Slightly larger than the tail lens and 0.01 behind it, so it covers the lens when shown.
        Patch(brakeLights, lamp - new Vector3(0.03f, 0f, 0.01f), new(0.34f, 0.14f), Color.Hex(0xFF3A2E));
        AddIndicator(lamp + new Vector3(0.19f, 0f, 0f));
        AddBumper(Rear, Color.Hex(0xF2CE3A));

        // Leaves before the exhaust, so anything added below is also missing from panelled bodies
        // and those with a cargo box.
        if (IsPanelled || shape.Has(Fittings.CargoBox))
            return;

        var pipe = new Vector3(shape.Width * 0.29f, shape.Clearance + 0.07f, Rear);
        body.Cylinder(pipe + Vector3.Forward * 0.1f, pipe - Vector3.Forward * 0.07f, 0.04f, Use(Lining), 6);
    }

    private void AddIndicator(Vector3 centre)
    {
        Patch(body, centre, new(0.07f, 0.11f), Use(Indicator));
        // The box encloses the painted indicator and goes to the hazards mesh.
        hazards.Box(centre, new(0.16f, 0.16f, 0.06f), Palette.Amber);
    }

    /// <summary>A bar that wraps round the corner at one end, with half a number plate.</summary>
    private void AddBumper(float end, Color plate)
    {
        // The sign is 1 at the front and -1 at the rear, which lets one path serve both ends:
        // adding outwards always leads away from the car.
        var outwards = Scalar.Sign(end);
        var half = shape.HalfWidthAt(end);
        var tip = end + outwards * 0.06f;
        // Runs from the middle along the end, round the corner and 0.28 back along the flank.
        Vector2[] path =
        [
            new(0f, tip), new(half * 0.5f, tip), new(half, tip - outwards * 0.015f),
            new(shape.HalfWidthAt(end - outwards * 0.1f) + 0.02f, end - outwards * 0.08f),
            new(shape.Width / 2f - 0.01f, end - outwards * 0.28f),
        ];
        body.Loft([.. path.Select(Profile)], Use(Plastic), caps: false);

        Patch(body, new(0.12f, BumperY, tip + outwards * 0.006f), new(0.24f, 0.11f), Use(new(plate, Finish.Satin)));
        // Three marks on this half of the plate, for police cars only.
        for (var i = 0; i < 3 && design.IsPolice; i++)
            Patch(body, new(0.045f + i * 0.065f, BumperY, tip + outwards * 0.012f), new(0.04f, 0.06f), Use(Plastic));

        Vector3[] Profile(Vector2 outer)
        {
            // The upper and lower edges are drawn in towards the car, which gives the bar its
            // rounded section.
            var inner = new Vector2(outer.X * 0.9f, outer.Y - outwards * 0.08f);
            return
            [
                new(inner.X, BumperY - 0.12f, inner.Y), new(outer.X, BumperY - 0.07f, outer.Y),
                new(outer.X, BumperY + 0.06f, outer.Y), new(inner.X, BumperY + 0.11f, inner.Y),
            ];
        }
    }

    private void AddFlankTrim()
    {
        var mirror = new Vector3(shape.Width / 2f + 0.03f, shape.Belt + 0.08f, shape.Cabin.Front - 0.36f);
        Block(mirror, new(0.22f, 0.12f, 0.09f), shape.Has(Fittings.BlackArches) ? Plastic : BodyPaint);
        if (design.IsPolice)
        {
            body.Box(mirror - Vector3.Forward * 0.045f, new(0.17f, 0.075f, 0.01f), Use(Chrome));
            body.Beam(mirror, mirror + new Vector3(-0.16f, -0.11f, 0.03f), 0.04f, 0.03f, Use(Plastic));
        }

        // With pillars there are two lines, near the rear door edge and at the last pillar;
        // without them, a single one ahead of GlassEnd.
        float[] doorEdges = shape.Pillars.Length > 0 ? [DoorsRear + 0.02f, shape.Pillars[^1]] : [shape.GlassEnd + 0.3f];
        foreach (var z in doorEdges)
        {
            // The lower part of the line is left out where it would cut through the lettering.
            if (!IsLettered(z))
                FlankPatch(shape.Level(0.3f), shape.Level(0.76f), z, 0.014f, Plastic);
            FlankPatch(shape.Level(0.76f), shape.Belt - 0.06f, z, 0.014f, Plastic);
            // The handle sits just in front of the line, from 0.075 to 0.245 ahead of it.
            FlankPatch(shape.Level(0.8f), shape.Level(0.85f), z + 0.16f, 0.17f, Plastic);
        }

        AddArchLip(shape.Axles.Rear);
        AddArchLip(shape.Axles.Front);
    }

    private void FlankPatch(float bottom, float top, float z, float length, Swatch swatch)
    {
        body.Quad(On(bottom, -1f), On(top, -1f), On(top, 1f), On(bottom, 1f), Use(swatch));

        // Reads the flank at each corner, so the patch leans with the body and stays 0.005 outside
        // it.
        Vector3 On(float y, float end) => new(shape.FlankAt(y, z) + 0.005f, y, z + end * length / 2f);
    }

    private void AddArchLip(float axle)
    {
        var steps = design.IsPolice ? 8 : 5;
        var black = shape.Has(Fittings.BlackArches);
        var color = Use(black ? Plastic : BodyPaint);
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / steps);
            // Each step adds an inner and then an outer corner, and the joins below count back
            // from the inner one. That needs consecutive indices, so no other vertex may be added
            // in between.
            var corner = Corner(shape.ArchRadius - 0.015f, 0.028f);
            Corner(shape.ArchRadius + (black ? 0.085f : 0.05f), 0.003f);
            // The first pair has no earlier one to join to.
            if (i == 0)
                continue;

            body.Join(corner - 2, corner - 1, corner + 1);
            body.Join(corner - 2, corner + 1, corner);

            int Corner(float radius, float proud)
            {
                var z = axle - cos * radius;
                // At both ends the sine is about zero and the lip drops to the sill instead of
                // stopping at hub height. The upper limit keeps it below the top of a low body.
                var y = MathF.Min(sin < 0.01f ? shape.Clearance : shape.WheelRadius + sin * radius,
                    shape.TopAt(z) - 0.05f);
                return body.Vertex(new(shape.FlankAt(y, z) + proud, y, z), default, color);
            }
        }
    }
}
