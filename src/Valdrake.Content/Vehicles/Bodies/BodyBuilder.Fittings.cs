/*
 * Adds the optional parts that a shape's Fittings flags, its panelled rear or its livery call for.
 * AddSideFittings and its helpers work at positive X and start shared bars at X = 0, where a
 * mirrored half can meet them. AddMiddleFittings makes parts that straddle the middle and are
 * complete as they stand, so mirroring those would double them.
 */
namespace Valdrake.Content.Vehicles.Bodies;

// What sets one body apart from the next.
internal sealed partial class BodyBuilder
{
    private float RoofMiddle => (shape.RoofSpan.Rear + shape.RoofSpan.Front) / 2f;

    /// <summary>
    /// Given by its lowest and highest corners. It overhangs the body by 0.04 on each side and
    /// stops 0.08 short of the cabin. The coarse model uses the same bounds, so both versions
    /// agree.
    /// </summary>
    private Bounds CargoBox =>
        new(new(-shape.Width / 2f - 0.04f, 1.2f, Rear), new(shape.Width / 2f + 0.04f, 2.95f, shape.Cabin.Rear - 0.08f));

    private void AddSideFittings()
    {
        if (shape.Has(Fittings.PushBar))
            AddPushBar();
        if (shape.Has(Fittings.RoofRails))
        {
            var rail = new Vector3(RoofHalfWidth * 0.8f, shape.Roof + 0.02f, RoofMiddle - 0.25f);
            Block(rail, new(0.05f, 0.07f, (shape.RoofSpan.Front - shape.RoofSpan.Rear) * 0.62f), Plastic);
        }

        if (shape.Has(Fittings.Spoiler))
        {
            var half = shape.Width * 0.45f;
            // The foot, end plate and blade share offsets from Tail and Rear, so they must be
            // moved together to stay joined.
            body.Box(new(half * 0.6f, shape.Tail + 0.07f, Rear + 0.25f), new(0.04f, 0.2f, 0.14f), Use(Plastic));
            Block(new(half, shape.Tail + 0.18f, Rear + 0.18f), new(0.03f, 0.13f, 0.36f), BodyPaint, 0.01f);
            body.Beam(new(0f, shape.Tail + 0.18f, Rear + 0.18f), new(half, shape.Tail + 0.18f, Rear + 0.18f), 0.3f,
                0.03f,
                Use(Plastic));
        }

        if (IsPanelled)
            AddRearDoor();
        if (shape.Has(Fittings.Armour))
            AddArmour();
        if (livery.Stripes is { } stripes && livery.Doors is null)
        {
            var length = shape.RoofSpan.Front - shape.RoofSpan.Rear - 0.24f;
            // The stripe covers X from 0.08 to 0.30, the same span as the hull's stripe strip, so
            // the two line up. Its top is only 0.002 above the roof's ridge.
            body.Box(new(0.19f, shape.Roof - 0.005f, RoofMiddle), new(0.22f, 0.014f, length), Use(Gloss(stripes)));
        }
    }

    private void AddMiddleFittings()
    {
        if (shape.Has(Fittings.Scoop))
        {
            var scoop = shape.EnginePoint with { Y = shape.TopAt(shape.EnginePoint.Z) + 0.08f };
            body.TaperedBox(scoop, new(0.62f, 0.12f, 0.8f), new(0.5f, 0.45f), Use(Plastic), new(0f, 0.17f));
        }

        if (shape.Has(Fittings.SpareWheel))
        {
            var hub = new Vector3(0f, shape.Level(0.68f), Rear);
            // The wheel reaches 0.2 behind the tail and its cover disc sits 0.01 further out,
            // clear of the cylinder's end.
            body.Cylinder(hub, hub - Vector3.Forward * 0.2f, 0.36f, Use(Plastic), 12, smooth: false);
            body.Disc(hub - Vector3.Forward * 0.21f, -Vector3.Forward, 0.25f, Use(BodyPaint));
        }

        if (shape.Has(Fittings.TaxiSign))
        {
            body.TaperedBox(new(0f, shape.Roof + 0.08f, RoofMiddle), new(0.55f, 0.17f, 0.2f), new(0.44f, 0.1f),
                Use(new(Palette.Lamplight, Finish.Glow)));
        }

        if (shape.Has(Fittings.CargoBox))
            AddCargoBox();
    }

    private void AddPushBar()
    {
        float z = Front + 0.14f, top = shape.Nose - 0.02f;
        body.Beam(new(0.33f, BumperY - 0.08f, z - 0.03f), new(0.33f, top, z), 0.06f, 0.12f, Use(Plastic));
        // One crossbar lies just under the top of the upright, the other halfway between that top
        // and the bumper.
        foreach (var y in new[] { top - 0.04f, (top + BumperY) / 2f })
            body.Cylinder(new(0f, y, z), new(0.33f, y, z), 0.028f, Use(Plastic), 6, caps: false);
    }

    private void AddRearDoor()
    {
        float low = shape.Belt + 0.3f, high = shape.Roof - 0.2f, half = RoofHalfWidth * 0.74f;
        body.Quad(On(0.07f, low), On(0.07f, high), On(half, high), On(half, low), Use(Window));
        // This thin strip touches the middle line, so with its mirrored half it forms one seam
        // 0.02 wide between two door leaves.
        body.Quad(On(0f, shape.Belt), On(0f, high + 0.1f), On(0.01f, high + 0.1f), On(0.01f, shape.Belt), Use(Plastic));

        // Finds the point at height y on the leaning rear panel, by the share of the way from belt
        // to roof edge, then moves it 0.008 backwards so that the window and seam lie clear of the
        // panel.
        Vector3 On(float x, float y) => new(x, y, Scalar.Lerp(shape.Cabin.Rear, shape.RoofSpan.Rear,
            Scalar.InverseLerp(shape.Belt, shape.Roof - RoofDome, y)) - 0.008f);
    }

    private void AddArmour()
    {
        var side = shape.Width / 2f;
        Block(new(side, shape.Clearance, 0.1f), new(0.26f, 0.06f, DoorsFront - DoorsRear - 0.1f), Plastic);
        Block(new(0f, shape.Roof + 0.04f, -1.7f), new(0.9f, 0.12f, 0.9f), BodyPaint, 0.05f);
        // Gives three ports, at z = -0.6, -1.35 and -2.1. The positions are fixed and don't follow
        // the shape's length, so an armoured shape must have side panels there.
        for (var z = -0.6f; z > -2.4f; z -= 0.75f)
        {
            var port = new Vector3(side - 0.235f, shape.Belt + 0.33f, z);
            Block(port, new(0.14f, 0.3f, 0.54f), Plastic);
            // The glass is 0.01 deeper than its frame, so it stands 0.005 proud of it.
            body.Box(port, new(0.15f, 0.18f, 0.42f), Use(Window));
        }
    }

    private void AddCargoBox()
    {
        var box = CargoBox;
        body.BevelBox(box.Center, box.Size, 0.06f, Use(new(Palette.White, Finish.Satin)));
        // Both bands are 0.02 wider than the box, which leaves them 0.01 proud on each side, and
        // they stop 0.15 short of either end.
        body.Box(box.Center - Vector3.Up * 0.25f, new(box.Size.X + 0.02f, 0.45f, box.Size.Z - 0.3f), Use(BodyPaint));
        body.Box(box.Center + Vector3.Up * 0.12f, new(box.Size.X + 0.02f, 0.1f, box.Size.Z - 0.3f), Use(BodyPaint));
        // The box runs from 1.2 to 2.95 in height, so the slats fall at 1.45, 1.70 and so on up to
        // 2.70, six in all.
        for (var y = box.Min.Y + 0.25f; y < box.Max.Y - 0.1f; y += 0.25f)
            Patch(body, new(0f, y, Rear - 0.01f), new(box.Size.X - 0.3f, 0.025f),
                Use(new(Palette.Steel, Finish.Matte)));
    }
}
