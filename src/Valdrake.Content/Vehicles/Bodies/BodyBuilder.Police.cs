/*
 * Adds what a police car carries: lettering, call sign and warning stripes, the light bar on the
 * roof, and the cab seen from the driver's seat. Text is laid out flat, and a function passed with
 * it places each point on the body, so every surface has its own mapping. AddLettering calls
 * AddChevrons itself, and AddCab places the instruments and radio on the dashboard it has just
 * measured. Small parts are layered a few thousandths apart so that the nearer one shows.
 */
namespace Valdrake.Content.Vehicles.Bodies;

// Lettering, the light bar and the cab.
internal sealed partial class BodyBuilder
{
    private const float LetteringLift = 0.008f;

    /// <summary>The middles of the light bar's four lenses, from left to right; red are the first two.</summary>
    public static Vector3 LensOf(BodyShape shape, int index) =>
        new((index - 1.5f + (index < 2 ? -0.25f : 0.25f)) * shape.Width * 0.13f, shape.Roof + 0.1f,
            shape.RoofSpan.Front - 0.36f);

    /// <summary>
    /// Green stands in for brightness here: light paint gets dark ink and the rest gets white.
    /// </summary>
    private static Color InkOn(Swatch paper) => paper.Color.G > 0.6f ? Palette.Navy : Palette.White;

    private void AddLettering()
    {
        // A livery without lettering goes without the call sign and chevrons too.
        if (livery.Lettering == "")
            return;

        // Letters and chevrons are given plain colours, so this finish has to be set before them.
        body.Finish = Finish.Satin;
        var doors = (DoorsRear + DoorsFront) / 2f;
        // Limited by the paint band's height and by the door's length, so long doors don't make
        // the text spill over the band.
        var height = MathF.Min((shape.Level(0.76f) - shape.Level(0.3f)) * 0.7f, (DoorsFront - DoorsRear) * 0.115f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Z runs with the side's sign, so the text reads from left to right on both flanks.
            // Mirroring one side would turn it back to front.
            body.Letters(livery.Lettering, height, InkOn(HullPaint(LowerBandStrip, doors)), place =>
                new(side * (shape.Width / 2f + LetteringLift), shape.Level(0.53f) + place.Y, doors + side * place.X));
        }

        body.Letters(livery.Lettering, 0.11f, InkOn(BodyPaint), place =>
            new(place.X, TailLampOf(shape).Y + place.Y, Rear - LetteringLift));
        if (livery.Stripes is null)
        {
            body.Letters(livery.Lettering, 0.19f, InkOn(BodyPaint), place =>
            {
                var z = shape.EnginePoint.Z - place.Y;
                // Follows the crown of the bonnet, full near the middle and falling to 0.3 of it
                // towards the edge, so the letters don't sink in or float.
                var rise =
                    Scalar.Lerp(1f, 0.3f, Scalar.InverseLerp(0.24f, shape.Width / 2f - 0.2f, MathF.Abs(place.X)));
                return new(-place.X, shape.TopAt(z) + Crown * rise + LetteringLift / 2f, z);
            });
        }

        // Takes the middle of the roof behind the bar, but at most 0.8 behind it. With the bar at
        // 0.2 and the roof's rear at -2, the middle would be -0.9, so -0.6 is used.
        var behindBar = MathF.Max((shape.RoofSpan.Rear + LensOf(shape, 0).Z) / 2f, LensOf(shape, 0).Z - 0.8f);
        var room = LensOf(shape, 0).Z - shape.RoofSpan.Rear - 0.4f;
        body.Letters(design.CallSign ?? "", Scalar.Clamp(room, 0.2f, 0.42f), InkOn(DoorPaint), place =>
            new(place.X, shape.Roof + LetteringLift, behindBar + place.Y));
        if (livery.Stripes is null)
            AddChevrons();
    }

    /// <summary>A strip of slanting warning stripes over the rear bumper.</summary>
    private void AddChevrons()
    {
        const int Count = 6;
        float low = BumperY + 0.11f, z = Rear - LetteringLift;
        var high = MathF.Min(TailLampOf(shape).Y - 0.1f, low + 0.2f);
        var half = shape.HalfWidthAt(Rear) - 0.04f;
        var step = half / Count;
        body.BothSides(() =>
        {
            for (var i = 0; i <= Count; i++)
            {
                var color = Color.Hex(i % 2 == 0 ? 0xE0352Bu : 0xF5D51Eu);
                // The top edge lies one step further in than the bottom, which gives the slant.
                // Clamping in At turns the first and last stripes into triangles, so the strip
                // ends upright at the middle and at the side.
                body.Quad(At(i, low), At(i - 1, high), At(i, high), At(i + 1, low), color);
            }
        });

        Vector3 At(int stripe, float y) => new(Scalar.Clamp(stripe * step, 0f, half), y, z);
    }

    private void AddLightBar()
    {
        var middle = LensOf(shape, 0) with { X = 0f };
        var lens = new Vector3(shape.Width * 0.125f, 0.11f, 0.24f);
        Block(middle - Vector3.Up * 0.075f, new(shape.Width * 0.61f, 0.06f, 0.28f), Plastic);
        // Fills the wider gap between the two inner lenses.
        Block(middle, lens with { X = shape.Width * 0.06f }, Chrome);
        for (var i = 0; i < 4; i++)
            Block(LensOf(shape, i), lens,
                new((i < 2 ? Palette.SirenRed : Palette.SirenBlue).Shade(0.85f), Finish.Glow), 0.035f);

        // Stands on the left only, so this method must not be run mirrored.
        var aerial = new Vector3(-RoofHalfWidth * 0.7f, shape.Roof - 0.02f, shape.RoofSpan.Rear + 0.2f);
        body.Cylinder(aerial, aerial + new Vector3(0f, 0.42f, -0.1f), 0.009f, Use(Plastic), 4);
    }

    private void AddCab()
    {
        var wheel = shape.SteeringWheel;
        var half = shape.Width / 2f - 0.2f;
        float top = MathF.Max(shape.Belt, wheel.Y + 0.02f), near = wheel.Z + 0.22f;
        // Keeps the dashboard at least 0.1 deep where the windscreen is close to the steering
        // wheel, so its outline can't fold over.
        var far = MathF.Max(shape.Cabin.Front - 0.2f, near + 0.1f);
        // The outline's points are Z and height, drawn out across the car from -half to half.
        body.Extrude([new(near, top - 0.06f), new(near + 0.07f, top), new(far, shape.Belt + 0.05f),
            new(far, top - 0.5f), new(near + 0.12f, top - 0.4f)], -half, half,
                Use(new(Color.Hex(0x454B58), Finish.Matte)));
        body.Cylinder(wheel, wheel + new Vector3(0f, -0.08f, 0.3f), 0.035f, Use(Plastic), 6);

        AddInstruments(new Vector3(wheel.X, top, near));
        AddRadio(new Vector3(0f, top - 0.03f, near - 0.01f));
        Block(new(0.02f, shape.Roof - 0.125f, shape.RoofSpan.Front + 0.06f), new(0.18f, 0.05f, 0.02f), Window, 0.01f);
        body.Box(new(0.02f, shape.Roof - 0.08f, shape.RoofSpan.Front + 0.03f), new(0.02f, 0.05f, 0.06f), Use(Plastic));
        body.BothSides(() =>
        {
            var seat = shape.DriverSeat;
            Block(seat + new Vector3(0f, -0.14f, 0.15f), new(0.5f, 0.12f, 0.55f), Lining, 0.04f);
            Block(seat + new Vector3(0f, 0.2f, -0.21f), new(0.5f, 0.64f, 0.12f), Lining, 0.05f);
            Block(seat + new Vector3(0f, 0.62f, -0.21f), new(0.24f, 0.17f, 0.1f), Lining, 0.04f);
        });
    }

    private void AddInstruments(Vector3 centre)
    {
        Block(centre + new Vector3(0f, 0f, 0.07f), new(0.36f, 0.15f, 0.2f), Plastic, 0.04f);
        foreach (var side in new[] { -1f, 1f })
        {
            var dial = centre + new Vector3(side * 0.075f, 0.005f, -0.032f);
            // Each dial is stacked towards the driver: a glowing disc, a dark one 0.002 nearer and
            // slightly smaller, which leaves a lit rim, then the needle.
            body.Disc(dial, -Vector3.Forward, 0.055f, Use(new(Palette.SeaGlass, Finish.Glow)), 14);
            body.Disc(dial - Vector3.Forward * 0.002f, -Vector3.Forward, 0.048f, Use(Underside), 14);
            body.Beam(dial - Vector3.Forward * 0.004f, dial + new Vector3(side * 0.025f, 0.033f, -0.004f), 0.004f,
                0.005f,
                Use(new(Palette.Amber, Finish.Glow)));
        }
    }

    private void AddRadio(Vector3 centre)
    {
        Block(centre, new(0.27f, 0.2f, 0.06f), Plastic, 0.015f);
        body.Box(centre + new Vector3(0f, 0.025f, -0.03f), new(0.22f, 0.11f, 0.006f),
            Use(new(Color.Hex(0x1D4568), Finish.Glow)));
        Color[] keys = [Palette.SirenRed, Palette.SirenBlue, Palette.Amber, Palette.Go];
        for (var i = 0; i < keys.Length; i++)
        {
            body.Box(centre + new Vector3((i - 1.5f) * 0.055f, -0.06f, -0.03f), new(0.035f, 0.02f, 0.01f), keys[i]);
            // Odd lines are 0.03 longer and shifted by half of that, so all four start at the same
            // left edge, like rows of text.
            body.Box(centre + new Vector3(-0.02f + i % 2 * 0.015f, 0.06f - i * 0.023f, -0.034f),
                new(0.14f + i % 2 * 0.03f, 0.007f, 0.002f), Palette.SeaGlass);
        }
    }
}
