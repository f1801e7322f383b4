/*
 * Builds a low-detail version of the whole car in a mesh builder of its own, from the same shape
 * and paints as the detailed body. BuildCoarse lofts the hull through three cross-sections, sets a
 * roof and a ring of glass on it, then mirrors AddCoarseDetails for the wheels and lamps. The
 * builder's Finish applies to what is added after it, so it has to be set before each group of
 * faces.
 */
namespace Valdrake.Content.Vehicles.Bodies;

// The same car in about a hundred triangles, for the distance.
internal sealed partial class BodyBuilder
{
    private MeshBuilder BuildCoarse()
    {
        var model = new MeshBuilder { Finish = BodyPaint.Finish };
        float[] stations = [Rear, shape.Cabin.Front, Front];
        model.Loft([.. stations.Select(z => Slice(z, shape.FlankAt(shape.Level(0.5f), z)))], BodyPaint.Color);

        float foot = shape.Width / 2f - 0.1f, head = RoofHalfWidth;
        var (cabin, roof) = (shape.Cabin, shape.RoofSpan);
        Vector3[] eaves = Outline(head, shape.Roof - 0.03f, roof.Rear, roof.Front);
        model.Polygon(eaves, DoorPaint.Color);
        if (IsPanelled)
        {
            // The panels stand 0.02 outside the glass ring added below and so cover its rear part
            // as far as GlassEnd.
            model.Loft([Outline(foot + 0.02f, shape.Belt, cabin.Rear - 0.02f, shape.GlassEnd),
                Outline(head + 0.02f, shape.Roof, roof.Rear - 0.02f, shape.GlassEnd)], DoorPaint.Color, caps: false);
        }

        model.Finish = Window.Finish;
        // The ring starts 0.02 below the belt and ends on the roof's own outline, so it needs no
        // caps.
        model.Loft([Outline(foot, shape.Belt - 0.02f, cabin.Rear, cabin.Front), eaves], Window.Color, caps: false);

        model.Finish = Finish.Matte;
        if (shape.Has(Fittings.CargoBox))
            model.Box(CargoBox.Center, CargoBox.Size, Palette.White);
        model.BothSides(() => AddCoarseDetails(model));
        return model;

        Vector3[] Slice(float z, float half) =>
        [
            new(-half, shape.Clearance + 0.05f, z), new(-half + 0.04f, shape.TopAt(z), z),
            new(half - 0.04f, shape.TopAt(z), z), new(half, shape.Clearance + 0.05f, z),
        ];

        // Lofted outlines must list their corners in the same order, since each corner is joined
        // to its counterpart.
        static Vector3[] Outline(float half, float y, float rear, float front) =>
            [new(-half, y, rear), new(-half, y, front), new(half, y, front), new(half, y, rear)];
    }

    private void AddCoarseDetails(MeshBuilder model)
    {
        foreach (var index in new[] { 1, 3 })
        {
            // Only height and Z come from the wheel; X is moved just outside the body, which has
            // no arches here to show a wheel through.
            var centre = shape.WheelCentre(index);
            model.Disc(centre with { X = shape.Width / 2f + 0.005f }, Vector3.Right, shape.WheelRadius, Palette.Rubber,
                6);
            Patch(model, centre with { Y = shape.WheelRadius / 2f }, new(shape.WheelWidth, shape.WheelRadius),
                Palette.Rubber);
        }

        using (model.With(Finish.Glow))
        {
            Patch(model, TailLampOf(shape), new(0.36f, 0.14f), TailLamp.Color);
            Patch(model, new(shape.HalfWidthAt(Front) - 0.22f, shape.Nose - 0.18f, Front + 0.03f), new(0.3f, 0.12f),
                Headlamp.Color);
        }
    }
}
