/*
 * Draws the working lots: a yard, a building site, container stores, tanks and a stunt course.
 * Build, in the other part of the class, picks one layout method per lot, and that method works in
 * the lot's frame with x across and z inwards from the street. Layouts put paint on ground, shapes
 * into layers and colliders into additions, so nothing reaches the scene until AddTo replays them.
 * What you see and what stops a car are often added by separate calls and have to be moved
 * together. Picks come from the shared random, so an extra draw changes the later ones on that
 * lot.
 */
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Scenery;

namespace Valdrake.Content.City.Lots;

// Yards, building works and the docks.
internal sealed partial class LotBuilder
{
    /// <summary>
    /// Width, height and length. Rows of stacks step by 2.7 m, which leaves 0.25 m between
    /// neighbours.
    /// </summary>
    private static readonly Vector3 ContainerSize = new(2.45f, 2.6f, 12f);
    private static readonly Color Apron = Palette.Concrete.Shade(0.8f);

    private void Yard()
    {
        var inTown = lot.District == District.OldTown;
        if (inTown)
            Flagstones(Palette.Stone.Shade(1.1f));
        else
            Surface(Apron);

        var paint = Pick(Brights).Shade(0.8f);
        // Hall takes the middle of the front, so this one fills z = 37 to 45 and the roof below is
        // centred on 41.
        var walls = Hall(-2f, 37f, new(38f, 7.6f, 8f), inTown ? Palette.Terracotta : Palette.Cream, Palette.Sandstone);
        layers.Mass.TaperedBox(new(-2f, 9.7f, 41f), new(39f, 3f, 9f), new(33f, 0f), Palette.Slate);
        // Bays within 7.5 m of the middle stay blank, because the door and the 12 m panel above
        // it, which reaches 6 m each way, take that space.
        Windows(walls[0], 0, 2, new(1.4f, 1.7f), Palette.Cream, clear: 7.5f);
        walls[0].Door(0f, new(4.2f, 3.6f), paint, Palette.Sandstone);
        walls[0].Block(layers.Panes, 0f, 5.2f, new(12f, 1.5f, 0.15f), paint);
        walls[0].Sign(lot.Name.ToUpperInvariant(), 0f, 5.95f, 0.8f, 11f, 0.2f, Palette.Cream, layers.Fixtures);
        foreach (var side in new[] { -1f, 1f })
        {
            Crates(side * 20f, 7f);
            Crates(side * 20f, 16f);
            Crates(side * 12f, 35f);
        }
    }

    private void BuildingSite()
    {
        const float Storey = 3.8f;
        Surface(Color.Hex(0xB39A72));
        for (var floor = 0; floor < 5; floor++)
        {
            // The upper two floors have three bays instead of five. Slabs keep their left edge at
            // x = -20, so the middle shifts with the count: five bays centre on -2.5, three on
            // -9.5.
            var bays = floor < 3 ? 5 : 3;
            var middle = new Vector3(-20f + bays * 3.5f, (floor + 1) * Storey, 50f);
            layers.Mass.Box(middle, new(bays * 7f + 1f, 0.4f, 17f), Palette.Concrete);
            for (var i = 0; i < (bays + 1) * 3; i++)
            {
                var foot = new Vector3(-20f + i / 3 * 7f, floor * Storey, 42f + i % 3 * 8f);
                layers.Mass.Box(foot + Vector3.Up * (Storey / 2f), new(0.6f, Storey, 0.6f),
                    floor < 3 ? Palette.Concrete : Palette.Brick);
                // Colliders are added for the ground floor's columns alone; the slabs and upper
                // columns are just drawn.
                if (floor == 0)
                    Solid(foot, new(0.6f, Storey, 0.6f));
            }
        }

        Landmark(Landmarks.TowerCrane, new(22f, 0f, 40f), -110f);
        // Landmark adds no collider, so two boxes stand in for the crane: a low, wide foot and a
        // narrow column 40 m high.
        Solid(new(22f, 0f, 40f), new(5f, 1f, 5f));
        Solid(new(22f, 0f, 40f), new(2.2f, 40f, 2.2f));
        Containers(-24f, 10f, 2);
        Crates(23f, 8f);
        layers.Mass.Cone(new(23f, 0f, 17f), new(23f, 2.6f, 17f), 3.6f, 0.2f, Palette.Sand, 9, smooth: false);
        // Half as wide as the heap's base and 1 m lower than its top, so the sloping edge of the
        // sand does not stop anything.
        Solid(new(23f, 0f, 17f), new(3.6f, 1.6f, 3.6f));
    }

    private void ContainerYard()
    {
        Surface(Apron);
        for (var x = -29.5f; x < 26f; x += 2.7f)
        {
            // Leaves an aisle in the back row. The stacks at -2.5, 0.2 and 2.9 drop out, which
            // opens about 8 m between those at -5.2 and 5.6.
            if (MathF.Abs(x) > 3f)
                Containers(x, 45f, random.Next(1, 4));
            // The front row keeps its outer ends: three stacks on the left, and one on the right
            // at 24.5.
            if (MathF.Abs(x) > 22f)
                Containers(x, 11f, random.Next(1, 4));
        }

        HazardLine(-18f, 18f, 36f);
    }

    private void ContainerQuay()
    {
        Surface(Apron);
        for (var x = -58f; x < 58f; x += 2.7f)
        {
            // Three gaps cut the row: 6 m either side of the middle, and from 27 to 37 m out on
            // both sides. Stacks are one to four high, since the upper bound of Next is exclusive.
            if (MathF.Abs(x) > 6f && MathF.Abs(MathF.Abs(x) - 32f) > 5f)
                Containers(x, 20f, random.Next(1, 5));
        }

        foreach (var x in new[] { -22f, 26f })
        {
            Landmark(Landmarks.QuayCrane, new(x, 0f, depth - 9f), 0f);
            // Matches the feet of the QuayCrane mesh, at x = ±8 and z = ±7 from its origin at
            // depth - 9. For the crane at -22, leg 3 lands at x = -14, z = depth - 2.
            for (var leg = 0; leg < 4; leg++)
                Solid(new(x + leg % 2 * 16f - 8f, 0f, depth - 16f + leg / 2 * 14f), new(4f, 12f, 1.8f));
        }

        HazardLine(-half, half, depth - 20f);
        // The sea lies at world height 0, so in the lot's frame it is as far below the origin as
        // the plot's front is above the sea.
        var waterline = -lot.Plot.Front.Position.Y;
        Landmark(Landmarks.Ship, new(25f, waterline, depth + 15f), 270f);
        // Top at waterline + 8, level with the ship's deck, and 4 m short of the hull at either
        // end, where it narrows.
        Solid(new(25f, waterline - 9f, depth + 15f), new(112f, 17f, 20f));
    }

    private void TankFarm()
    {
        Surface(Apron);
        for (var i = 0; i < 6; i++)
        {
            // Three tanks across and two rows deep. With a radius of 12 m they stand 9 m apart
            // along x and 6 m apart along z.
            var foot = new Vector3(i % 3 * 33f - 35f, 0f, 52f + i / 3 * 30f);
            var height = 10f + i % 2 * 4f;
            Drum(foot, 12f, height, Palette.White, 20);
            layers.Mass.Cone(foot + Vector3.Up * height, foot + Vector3.Up * (height + 2f), 12.2f, 0.6f, Palette.Steel,
                20);
            // The band is 0.1 m wider than the tank so that it shows. Its colour is entry 0 or 2
            // of Brights, in step with the lower and the taller tanks.
            layers.Mass.Cylinder(foot + Vector3.Up * (height - 3.2f), foot + Vector3.Up * (height - 1.8f), 12.1f,
                Brights[i % 2 * 2], 20, caps: false);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            for (var x = 27f; x < 50f; x += 8f)
            {
                layers.Mass.Cylinder(new(side * x, 2.3f, 8f), new(side * x, 2.3f, 22f), 1.8f, Palette.Steel, 12);
                Block(new(side * x, 0f, 15f), new(2.4f, 1f, 10f), Palette.Stone);
                // Covers the whole tank, 14 m long; the collider from Block covers just the cradle
                // beneath it.
                Solid(new(side * x, 0f, 15f), new(3.4f, 4f, 14f));
            }

            Block(new(side * 20f, 0f, 37f), new(0.5f, 6f, 0.5f), Palette.Iron);
        }

        layers.Mass.Cylinder(new(-35f, 6.3f, 37f), new(31f, 6.3f, 37f), 0.4f, Palette.Amber, 8);
        HazardLine(-20f, 20f, 34f);
    }

    private void StuntYard()
    {
        Surface(Apron);
        Ramp(new(-22f, 0f, 18f), 90f, 2.2f);
        Ramp(new(22f, 0f, 18f), 270f, 2.2f);
        Ramp(new(-20f, 0f, 40f), 90f, 3.4f);
        Ramp(new(45f, 0f, 42f), 0f, 2.6f);
        Containers(2f, 40f, 1);
        Containers(4.7f, 40f, 1);
    }

    /// <summary>Rises along its yaw from a point on the ground.</summary>
    private void Ramp(Vector3 toe, float yaw, float height)
    {
        const float Length = 12f, HalfWidth = 3.5f;
        var model = new MeshBuilder();
        // A wedge-shaped side profile drawn out across the width. The same mesh is shown and
        // collided with, so the slope that is driven on is the one that is seen.
        using (model.Place(toe, yaw))
            model.Extrude([new(0f, 0f), new(Length, height), new(Length, 0f)], -HalfWidth, HalfWidth, Palette.Slate);
        var mesh = model.ToMesh();
        layers.Mass.Append(mesh);
        Solid(mesh);

        // Lifts the arrows 4 cm off the slope so that the surfaces do not fight. The placement
        // lasts until the method ends, so the quads below use the ramp's own coordinates.
        using var place = layers.Panes.Place(toe + Vector3.Up * 0.04f, yaw);
        // Arrows start at 1, 3.6, 6.2 and 8.8; the last one's tip, 2.3 m further on, is still
        // short of the 12 m edge.
        for (var z = 1f; z < Length - 2.5f; z += 2.6f)
        {
            var start = z;
            layers.Panes.BothSides(() => layers.Panes.Quad(On(0f, start + 1.3f), On(0f, start + 2.3f),
                On(HalfWidth - 0.5f, start + 1f), On(HalfWidth - 0.5f, start), Palette.Amber));
        }

        // Height in proportion to the distance from the toe: on a ramp 2.2 m high, z = 6 gives y =
        // 1.1.
        Vector3 On(float x, float z) => new(x, z / Length * height, z);
    }

    /// <summary>A stack of containers lying along z.</summary>
    private void Containers(float x, float z, int tiers)
    {
        // One collider serves the whole stack: three tiers make a box 7.8 m high.
        Solid(new(x, 0f, z), ContainerSize with { Y = ContainerSize.Y * tiers });
        for (var tier = 0; tier < tiers; tier++)
        {
            var color = Pick(Brights).Shade(0.85f + random.NextSingle() * 0.15f);
            var foot = new Vector3(x, tier * ContainerSize.Y, z);
            // Drawn 5 cm lower than its tier, which leaves a dark seam between containers.
            layers.Mass.Box(foot + Vector3.Up * (ContainerSize.Y / 2f), ContainerSize - Vector3.Up * 0.05f, color);
            // The walls are laid out from the middle of the near end, as in Hall, hence the shift
            // by half a length.
            var frame = Matrix4x4.CreateTranslation(foot - Vector3.Forward * (ContainerSize.Z / 2f));
            foreach (var wall in Facade.Around(layers, frame, ContainerSize.X, ContainerSize.Z, random))
            {
                // Tells the 12 m sides from the 2.45 m ends, which get thinner ribs at closer
                // spacing.
                foreach (var rib in wall.Bays(wall.Width > 3f ? 1.2f : 0.8f))
                    wall.Rect(layers.Trim, rib, 0.2f, new(wall.Width > 3f ? 0.4f : 0.1f, 2.2f), 0.02f,
                        color.Shade(0.78f));
            }
        }
    }

    private void Crates(float x, float z)
    {
        Block(new(x, 0f, z), new(1.6f, 1.5f, 1.6f), Palette.Wood, layers.Fixtures);
        // Stands at 1.5, the height of the crate below, so the two heights change together.
        Block(new(x + 0.1f, 1.5f, z), new(1.1f, 1f, 1.1f), Palette.Wood.Shade(1.15f), layers.Fixtures);
        Drum(new(x + 0.2f, 0f, z - 1.6f), 0.45f, 1.1f, Pick(Brights).Shade(0.8f), 8);
    }

    private void HazardLine(float left, float right, float z)
    {
        // Dashes of 1.6 m every 3 m. From -18 to 18 the last one starts at 15; the limit keeps a
        // dash from passing the right end by more than 0.1 m.
        for (var x = left; x < right - 1.5f; x += 3f)
            Area(x, z, x + 1.6f, z + 0.35f, Palette.Amber);
    }
}
