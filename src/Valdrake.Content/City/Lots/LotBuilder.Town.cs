/*
 * Lays out the market square, the minster, two parks, the bank, the plaza and the spire, one
 * method to a lot, in the lot's own coordinates with the front at z 0. Each paints its ground,
 * places buildings or landmarks, then fills in stalls, planters and trees through the helpers at
 * the end. Still geometry goes into the shared layers, whereas turning landmarks and the animated
 * pond are made separately. Positions that must match, such as a model and its solids, are written
 * out by hand and have to be changed together.
 */
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Scenery;
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Lots;

// Squares, parks and the great buildings.
internal sealed partial class LotBuilder
{
    private static readonly Color Gravel = Color.Hex(0xD8C49C);

    private static readonly Color[] Brights =
        [Color.Hex(0xC9463A), Palette.Ochre, Palette.Teal, Color.Hex(0x3668B0), Color.Hex(0x4F9158),
            Color.Hex(0xD9772F)];

    private void MarketSquare()
    {
        Flagstones(Flagstone);
        Fountain(0f, 44f);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = 6f; z < depth - 8f; z += 7f)
            {
                // Leaves out the stall at 27, because a planter stands at 26 in the same row.
                if (MathF.Abs(z - 25f) > 3f)
                    Stall(side * (half - 3f), z);
            }

            Planter(side * 12f, 52f, Plants.Broadleaf[3]);
            Planter(side * (half - 3f), 26f, Plants.Broadleaf[0]);
        }
    }

    private void Minster()
    {
        Area(-4f, 0f, 4f, 40f, Gravel);
        Area(-16f, 24f, 16f, 92f, Gravel);
        Landmark(Landmarks.Minster, new(0f, 0f, 60f), 180f);
        // Two solids stand for the minster: the body from z 43 to 87 and the tower from 32.5 to
        // 43.5. They overlap by half a metre, so there is no gap between them.
        Solid(new(0f, 0f, 65f), new(22f, 18f, 44f));
        Solid(new(0f, 0f, 38f), new(11f, 38f, 11f));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = 4f; z < 24f; z += 6f)
                Plant(Plants.Cypress, side * 7f, z);
            for (var z = 12f; z < depth - 8f; z += 13f)
                Plant(Pick(Plants.Broadleaf), side * (24f + random.Next(9)), z);
        }
    }

    private void MillPark()
    {
        var pond = new Vector2(-6f, 48f);
        const float PondRadius = 17f;
        Area(-2f, 0f, 2f, 30f, Gravel);
        Round(pond.X, pond.Y, PondRadius + 4f, Gravel, level: 3);
        Drum(pond.AtHeight(0f), PondRadius + 0.5f, 0.3f, Palette.Stone, 28);
        // The water has a mesh of its own, as it needs its own material and a moving texture. Its
        // surface at 0.34 m lies just above the 0.3 m stone rim, which would otherwise hide it.
        var water = new MeshBuilder();
        water.Disc(pond.AtHeight(0.34f), Vector3.Up, PondRadius, Palette.Water, 28);
        var (mesh, material) = (water.ToMesh(), new Material { Shading = Shading.Water });
        // The mesh and material are made once and captured, while each run of this step creates a
        // new pond object around them.
        additions.Add(root => root.AddChild(new SceneObject(
            "Pond", new MeshRenderer { Mesh = mesh, Material = material },
                new TextureAnimator { Speed = new(0.03f, 0f) })));

        foreach (var wall in Hall(4f, 61f, new(13f, 7.6f, 10f), Palette.Cream, Palette.Bark))
            Windows(wall, 0, 2, new(1.2f, 1.5f), Palette.Bark);
        // The roof spans 8.2 to 13.2 m and narrows to a ridge 9 m long with no depth.
        layers.Mass.TaperedBox(new(4f, 10.7f, 66f), new(14.5f, 5f, 11.5f), new(9f, 0f), Palette.Terracotta);
        // The paddles reach 3.65 m from an axle 3.5 m up, so they dip into the pond as the wheel
        // turns.
        Landmark(MillWheel(), new(1f, 3.5f, 59.9f), 0f, turning: 10f);
        // The 28 m circle is centred between pond and mill and keeps trees off both. The second
        // test keeps the path open.
        Scatter(46, point =>
            Vector2.Distance(point, pond + new Vector2(2f, 4f)) > PondRadius + 11f && MathF.Abs(point.X) > 5f);
    }

    private void WheelPark()
    {
        Area(-4f, 0f, 4f, 30f, Gravel);
        Round(0f, 44f, 20f, Gravel, level: 3);
        Landmark(Landmarks.BigWheelStand, new(0f, 0f, 44f), 0f);
        // Kept apart from its stand so that the wheel can turn while the stand does not.
        Landmark(Landmarks.BigWheel, new(0f, Landmarks.BigWheelHubHeight, 44f), 0f, turning: 3f);
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks left or right and the whole division front or back: i = 3 gives
            // a solid at (10, 50) and a stall at (8, 18).
            Solid(new(i % 2 * 20f - 10f, 0f, i / 2 * 12f + 38f), new(2.6f, 3f, 2.6f));
            Stall(i % 2 * 16f - 8f, 10f + i / 2 * 8f);
        }

        Scatter(34, point => Vector2.Distance(point, new(0f, 44f)) > 28f && MathF.Abs(point.X) > 13f);
    }

    private void Bank()
    {
        Flagstones(Palette.Concrete);
        var walls = Hall(-1f, 43f, new(46f, 15f, 19f), Palette.Cream, Palette.Sandstone);
        foreach (var wall in walls)
            Windows(wall, 1, 3, new(1.6f, 2.2f), Palette.Sandstone, clear: 0f);
        walls[0].Door(0f, new(3.4f, 3.6f), Palette.Bark, Palette.Ochre);
        // Six columns from -13.5 to 11.5, centred on -1 like the hall. They end at 11.5 m, where
        // the beam above begins.
        for (var x = -12.5f; x < 13f; x += 5f)
        {
            Drum(new(x - 1f, 0f, 38.5f), 0.75f, 11.5f, Palette.White, 10);
            layers.Mass.Box(new(x - 1f, 0.3f, 38.5f), new(2f, 0.6f, 2f), Palette.Sandstone);
        }

        layers.Mass.Box(new(-1f, 12.6f, 40.2f), new(29f, 2.2f, 5.6f), Palette.White);
        layers.Mass.TaperedBox(new(-1f, 15.7f, 40.2f), new(30f, 4f, 6.2f), new(0f, 6.2f), Palette.Sandstone);
        // The wall is at z 43 and the beam's face at 37.4, which is 5.6 m out, so 5.66 puts the
        // letters just in front of it.
        walls[0].Sign("VALDRAKE BANK", 0f, 12.6f, 1.2f, 24f, 5.66f, Palette.Navy, layers.Panes);
        layers.Mass.Ellipsoid(new(-1f, 15.5f, 52.5f), new(7.5f, 7.5f, 7.5f), Palette.SeaGlass, 12, smooth: false);
        FlankingPlanters(23f, Plants.Cypress);
    }

    private void Plaza()
    {
        Flagstones(Color.Hex(0xC9C2B6));
        Round(0f, 15f, 9f, Palette.Rose.Shade(0.9f), level: 3);
        Round(0f, 15f, 7.5f, Palette.Cream.Shade(0.9f), level: 4);
        Fountain(-16f, 48f);
        Fountain(16f, 48f);
        Block(new(0f, 0f, 50f), new(4.5f, 2.4f, 4.5f), Palette.Stone);
        // The shaft runs from the top of the 2.4 m base to 18.4 m, where the tip starts with the
        // same 1.3 m width.
        layers.Mass.TaperedBox(new(0f, 10.4f, 50f), new(2.4f, 16f, 2.4f), new(1.3f, 1.3f), Palette.Cream);
        layers.Mass.TaperedBox(new(0f, 19.2f, 50f), new(1.3f, 1.6f, 1.3f), Vector2.Zero, Palette.Amber);
        FlankingPlanters(28f, Plants.Broadleaf[4]);
        for (var x = -24f; x < 25f; x += 12f)
            Planter(x, 61f, Plants.Broadleaf[1]);
    }

    private void Spire()
    {
        Flagstones(Palette.Concrete);
        var lobby = Hall(0f, 13f, new(38f, 8f, 38f), Palette.White, Palette.Steel);
        foreach (var wall in lobby)
            Windows(wall, 0, 2, new(3.4f, 2.4f), Palette.Steel, clear: 5f);
        Entrance(lobby[0], Palette.Navy);
        lobby[0].Sign("MERIDIAN", 0f, 6f, 1.1f, 9f, 0.08f, Palette.Navy, layers.Panes);

        // The running height of the tower. Each tier starts at y and then raises it by its
        // storeys, so the order of the tiers matters.
        var y = 8.6f;
        foreach (var (size, storeys) in new[] { (33f, 18), (27f, 12), (21f, 8), (12f, 4) })
        {
            foreach (var wall in Facade.Around(layers, Matrix4x4.CreateTranslation(0f, 0f, 32f - size / 2f), size,
                size, random))
            {
                wall.Clad(Claddings.Curtain, y, storeys, Color.Hex(0x3B82C4), Finish.Glass);
                // Set at one end of each wall, so the walls around a tier together cover its
                // corners.
                wall.Block(layers.Mass, size / 2f, y, new(1.2f, storeys * Facade.Storey, 0.6f), Palette.White);
            }

            y += storeys * Facade.Storey;
            // Centred on the joint, the slab covers the step from one tier to the narrower one
            // above.
            layers.Mass.Box(new(0f, y, 32f), new(size + 1.4f, 1.4f, size + 1.4f), Palette.White);
        }

        layers.Mass.Cone(new(0f, y, 32f), new(0f, y + 36f, 32f), 2.6f, 0.1f, Palette.White, 4, smooth: false);
        FlankingPlanters(26f, Plants.Broadleaf[2]);
    }

    /// <summary>Paving in squares, parted by darker bands.</summary>
    private void Flagstones(Color color)
    {
        const float Square = 6f;
        Surface(color.Shade(0.8f));
        // Stopping 1 m short of the edge avoids slivers that the 0.2 m insets would use up. With
        // half at 20, the last column starts at 16 and is cut to 3.6 m.
        for (var x = -half; x < half - 1f; x += Square)
        {
            for (var z = 0f; z < depth - 1f; z += Square)
            {
                Area(x + 0.2f, z + 0.2f, MathF.Min(x + Square, half) - 0.2f, MathF.Min(z + Square, depth) - 0.2f,
                    color.Shade(0.92f + random.NextSingle() * 0.08f));
            }
        }
    }

    private void FlankingPlanters(float x, Plant plant)
    {
        for (var z = 5f; z < Lot.ArenaDepth + 6f; z += 9f)
        {
            Planter(-x, z, plant);
            Planter(x, z, plant);
        }
    }

    private void Scatter(int trees, Func<Vector2, bool> allowed)
    {
        // The corner entry is no tree, which is why the loop runs while the count is at most the
        // number wanted. It also keeps trees 8 m from that corner.
        List<Vector2> placed = [new(half, depth)];
        // Five tries per tree bound the loop, so a crowded lot simply ends up with fewer trees.
        for (var tries = 0; tries < trees * 5 && placed.Count <= trees; tries++)
        {
            var point =
                new Vector2((random.NextSingle() * 2f - 1f) * (half - 4f), 4f + random.NextSingle() * (depth - 8f));
            if (!allowed(point) || placed.Exists(other => Vector2.Distance(other, point) < 8f))
                continue;

            placed.Add(point);
            Plant(Pick([.. Plants.Broadleaf, Plants.Broadleaf[0], Plants.Pine, Plants.Bush]), point.X, point.Y);
        }
    }

    private void Stall(float x, float z)
    {
        const int Stripes = 7;
        var cloth = Pick(Brights);
        var model = layers.Fixtures;
        Block(new(x, 0f, z), new(2f, 0.9f, 3.8f), Palette.Wood, model);
        for (var i = 0; i < Stripes; i++)
        {
            // Centres the seven stripes on the stall, from -1.86 to 1.86 m.
            var along = z + (i - 3) * 0.62f;
            model.TaperedBox(new(x, 2.75f, along), new(3.2f, 0.7f, 0.62f), new(0f, 0.62f),
                i % 2 == 0 ? cloth : Palette.Cream);
            // The goods lie under the cream stripes, in three heaps at -1.24, 0 and 1.24 m.
            if (i % 2 == 1)
                model.Box(new(x, 1f, along), new(1.6f, 0.22f, 1f), Pick(Brights).Shade(1.2f));
        }

        foreach (var end in new[] { -1.85f, 1.85f })
            model.Box(new(x, 1.7f, z + end), new(0.1f, 1.6f, 0.1f), Palette.Bark);
    }

    private static Mesh MillWheel()
    {
        const int Paddles = 12;
        const float Radius = 3.4f;
        var model = new MeshBuilder();
        foreach (var z in new[] { -0.6f, 0.6f })
            model.Torus(Vector3.Forward * z, Vector3.Forward, Radius - 0.3f, 0.16f, Palette.Bark, Paddles, 4);
        for (var i = 0; i < Paddles; i++)
        {
            // The turn is undone at the end of each pass, so the angles of 0, 30, 60 degrees and
            // so on do not add up.
            using var turn = model.Place(Vector3.Zero, Quaternion.Euler(0f, 0f, i * 360f / Paddles));
            model.Box(Vector3.Up * (Radius - 0.2f), new(0.12f, 0.9f, 1.3f), Palette.Wood);
            model.Box(new(0f, Radius / 2f, -0.6f), new(0.16f, Radius, 0.12f), Palette.Bark);
        }

        return model.ToMesh();
    }
}
