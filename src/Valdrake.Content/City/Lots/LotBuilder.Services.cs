/*
 * Lays out the police station, hospital, filling station, garage and car park, each in its own
 * method that draws one whole lot. Coordinates are local to the lot: x runs from -half to half,
 * and z from 0 at the front to depth at the back. The methods paint the ground, raise halls, then
 * decorate the walls they get back, adding geometry to the shared layers. They also draw from one
 * shared random source, so an extra draw changes what the later ones yield.
 */
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Scenery;

namespace Valdrake.Content.City.Lots;

// The places that the officer starts from and comes back to.
internal sealed partial class LotBuilder
{
    /// <summary>
    /// The gate is open from -5 to 5. Its posts are 0.8 m wide and centred 0.4 m further out, so
    /// they stay clear of the opening.
    /// </summary>
    private const float GateHalfWidth = 5f;
    /// <summary>
    /// Shared by the main hall and the railings beside it, which must stay in line to close the
    /// yard.
    /// </summary>
    private const float HallFront = 33f;
    private const float HallHalfWidth = 27f;

    private static readonly Color PoliceBlue = Color.Hex(0x1F4FA8);
    private static readonly Color CrossRed = Color.Hex(0xD93A3A);

    private void PoliceStation()
    {
        Surface(Tarmac);
        Area(-half, 28.5f, half, depth, Palette.Concrete);
        Bays(-30f, -12f, 22.5f);
        Bays(9f, 18f, 22.5f);
        GroundText("POLICE", 0f, 5f, 1.5f, Line);
        Round(24f, 22f, 3.4f, Palette.Amber);
        // The smaller tarmac disc covers all but a 0.3 m rim of the amber one, which leaves a
        // painted ring.
        Round(24f, 22f, 3.1f, Tarmac, level: 3);

        foreach (var wall in Hall(0f, HallFront, new(HallHalfWidth * 2f, 11.4f, 16f), Palette.Sandstone, Palette.Cream))
        {
            // Only the 54 m walls keep a clear middle, where the 15 m porch stands. The 16 m ends
            // pass 0.
            Windows(wall, 0, 3, new(1.7f, 2f), Palette.Cream, clear: wall.Width > 20f ? 8.5f : 0f);
            wall.Rect(layers.Panes, 0f, 3.75f, new(wall.Width, 0.55f), 0.05f, PoliceBlue);
        }

        // Starts 1.5 m in front of the hall and reaches back into it, so no gap shows between
        // them.
        var porch = Hall(0f, 31.5f, new(15f, 15f, 8f), Palette.White, PoliceBlue)[0];
        porch.Block(layers.Mass, 0f, 11.6f, new(13f, 2.6f, 0.3f), PoliceBlue);
        porch.Sign("POLICE", 0f, 12.9f, 1.6f, 11f, 0.36f, Palette.White, layers.Panes);
        Windows(porch, 1, 2, new(1.7f, 2f), Palette.Slate);
        Entrance(porch, PoliceBlue);
        layers.Mass.Cone(new(18f, 12f, 42f), new(18f, 27f, 42f), 0.45f, 0.08f, Palette.White, 4);

        foreach (var side in new[] { -1f, 1f })
        {
            // The railing starts 0.5 m past the gate, inside the post. With half at 36 it is 30.5
            // m long, centred on 20.75, and ends at the lot's edge.
            var length = half - GateHalfWidth - 0.5f;
            Railing(new(side * (GateHalfWidth + 0.5f + length / 2f), 0f, 0.4f), length);

            // The narrow ways beside the building lead nowhere, so the yard is closed off from them.
            Railing(new(side * (half + HallHalfWidth) / 2f, 0f, HallFront), half - HallHalfWidth);
            Block(new(side * (GateHalfWidth + 0.4f), 0f, 0.4f), new(0.8f, 2.4f, 0.8f), Palette.Sandstone);
            // The glow applies only within this statement, so the lamps shine and later panes do
            // not.
            using (layers.Panes.With(Finish.Glow))
                layers.Panes.Sphere(new(side * (GateHalfWidth + 0.4f), 2.7f, 0.4f), 0.32f, Palette.SirenBlue, 8);
            Planter(side * 11.5f, 30.5f, Plants.Cypress);
            FrontGarden(side);
            Flag(side * 18f, 30.5f, side < 0f ? PoliceBlue : Palette.Amber);
        }
    }

    /// <summary>A lawn with trees and a flower bed on one side of the station's drive.</summary>
    private void FrontGarden(float side)
    {
        const float Far = 13f;
        // The smaller x must come first, so the two sides are spelled out instead of multiplied by
        // side.
        var (left, right) = side < 0f ? (-half, -7f) : (7f, half);
        Area(left, 0f, right, Far, Palette.Cream);
        Area(left + 0.4f, 0.8f, right - 0.4f, Far - 0.4f, Palette.Leaf, level: 3);
        // Dashes of 1.4 m with gaps of 1 m line the drive. The fifth runs from 11.6 to 13, right
        // up to the garden's far edge.
        for (var z = 2f; z < Far; z += 2.4f)
            Area(side * 5.6f - 0.08f, z, side * 5.6f + 0.08f, z + 1.4f, Palette.Amber);

        Plant(Plants.Broadleaf[side < 0f ? 4 : 3], side * 13f, 7f);
        Plant(Plants.Broadleaf[1], side * 29f, 9f);
        for (var x = 9f; x < 22f; x += 2.6f)
        {
            Plant(Plants.Bush, side * x, 2f);
            var bloom = Pick([Color.Hex(0xE8577A), Palette.Amber, Palette.White]);
            // Four flowers 0.65 m apart fill the 2.6 m to the next group, so the bed has no gaps.
            // Each group keeps one colour.
            for (var i = 0; i < 4; i++)
            {
                var place = new Vector3(side * (x + i * 0.65f), 0.15f, Far - 1.2f - random.NextSingle() * 0.7f);
                layers.Trim.Ellipsoid(place, new(0.42f, 0.25f, 0.42f), Palette.Leaf.Shade(0.8f), 5);
                layers.Trim.Sphere(place + Vector3.Up * 0.25f, 0.17f, bloom, 4);
            }
        }
    }

    private void Hospital()
    {
        Surface(Tarmac);
        Area(-half, 19f, half, depth, Palette.Concrete);
        Area(-half, 0f, -14f, 19f, Palette.Leaf);
        Bays(14f, 32f, 13.5f);
        GroundText("AMBULANCE", 0f, 6f, 1.2f, Palette.Amber);

        foreach (var wall in Hall(-1f, 31f, new(60f, 18.6f, 18f), Palette.White, Palette.SeaGlass))
        {
            Windows(wall, 0, 5, new(2.6f, 1.7f), Palette.SeaGlass, clear: wall.Width > 20f ? 9f : 0f);
            wall.Rect(layers.Panes, 0f, -1f, new(wall.Width, 2f), 0.03f, Palette.Teal);
        }

        var tower = Hall(-1f, 28f, new(15f, 25f, 12f), Palette.SeaGlass, Palette.White)[0];
        tower.Rect(layers.Mass, 0f, 17.5f, new(6.6f, 6.6f), 0.15f, Palette.White);
        // The upright spans 18.3 to 23.3 and the bar 20 to 21.6, so both centre on 20.8, as does
        // the white plate behind them.
        tower.Block(layers.Mass, 0f, 18.3f, new(1.6f, 5f, 0.4f), CrossRed);
        tower.Block(layers.Mass, 0f, 20f, new(5f, 1.6f, 0.4f), CrossRed);
        tower.Sign("HOSPITAL", 0f, 15.6f, 1.5f, 13f, 0.1f, Palette.White, layers.Panes);
        Windows(tower, 1, 3, new(2.6f, 1.7f), Palette.White);
        Entrance(tower, CrossRed);
        Pylon(-12f, 2f, "H", CrossRed, Palette.White);
        // Gives three trees, at -31, -24 and -17. Only the first is of the other kind.
        for (var x = -31f; x < -14f; x += 7f)
            Plant(Plants.Broadleaf[x < -28f ? 4 : 1], x, 5f + random.Next(9));
    }

    private void FillingStation()
    {
        var brand = Color.Hex(0xE0512F);
        Surface(Palette.Concrete.Shade(0.82f));
        layers.Mass.Box(new(0f, 5.9f, 12f), new(22f, 1f, 12f), Palette.White);
        // The band is 0.2 m larger each way than the canopy, so it stands 0.1 m proud on every
        // side.
        layers.Mass.Box(new(0f, 5.9f, 12f), new(22.2f, 0.55f, 12.2f), brand);
        // The facade is made only to carry the sign. It lies at z 5.9, flush with the front of the
        // coloured band.
        Facade.Around(layers, Matrix4x4.CreateTranslation(0f, 0f, 5.9f), 22f, 12f, random)[0]
            .Sign(lot.Name.ToUpperInvariant(), 0f, 5.9f, 0.42f, 12f, 0.04f, Palette.White, layers.Fixtures);

        foreach (var x in new[] { -5.5f, 5.5f })
        {
            Area(x - 0.9f, 8f, x + 0.9f, 16f, Palette.Cream);
            Block(new(x, 0f, 12f), new(0.5f, 5.4f, 0.5f), Palette.White);
            foreach (var z in new[] { 9.8f, 14.2f })
            {
                // The lower part ends at 1.1 m, where the upper box, centred on 1.5 and 0.8 m
                // high, begins.
                Block(new(x, 0f, z), new(0.6f, 1.1f, 1f), brand, layers.Fixtures);
                layers.Fixtures.Box(new(x, 1.5f, z), new(0.55f, 0.8f, 1f), Palette.White);
                layers.Trim.Box(new(x, 1.55f, z), new(0.6f, 0.35f, 0.7f), Palette.Iron);
            }
        }

        Hall(0f, 22.5f, new(18f, 4.2f, 7f), Palette.Cream, brand)[0].Shop(0f, 17f, "SHOP", brand.Shade(0.85f));
        Pylon(-half + 2f, 2.2f, "FUEL", brand, Palette.White);
    }

    private void Garage()
    {
        var brand = Color.Hex(0x2A7478);
        Surface(Palette.Concrete.Shade(0.75f));
        Round(0f, 7f, 3.4f, Palette.Amber);
        Round(0f, 7f, 3.1f, Tarmac, level: 3);

        var front = Hall(-2f, 14f, new(23f, 6.6f, 11f), Palette.Cream, brand)[0];
        front.Block(layers.Panes, 0f, 4.9f, new(20f, 1.4f, 0.2f), brand);
        front.Sign(lot.Name.ToUpperInvariant(), 0f, 5.6f, 0.8f, 18f, 0.25f, Palette.White, layers.Fixtures);
        foreach (var x in front.Bays(7f))
        {
            // Frame, door and glass stand out 0.04, 0.08 and 0.12 m, so that each shows in front
            // of the last.
            front.Rect(layers.Panes, x, 0f, new(5.4f, 4.3f), 0.04f, Palette.Iron);
            front.Rect(layers.Panes, x, 0f, new(5f, 4.1f), 0.08f, Palette.Ochre.Shade(0.8f), Palette.Ochre);
            front.Glass(x, 2.2f, new(4.4f, 0.8f), 0.12f);
        }

        Pylon(-half + 1f, 2.2f, "REPAIRS", brand, Palette.White);
        // The stacks of tyres are 0.6, 1.2 and 0.6 m high.
        for (var i = 0; i < 3; i++)
            Drum(new(-12.5f, 0f, 10f + i * 1.1f), 0.45f, 0.6f + i % 2 * 0.6f, Palette.Rubber, 8);
    }

    private void CarPark()
    {
        Surface(Tarmac);
        Bays(-half + 2f, half - 4f, depth - 5.6f);
        // A second row needs a deep lot. At a depth of 45 the rows are at 39.4 and 26, while a lot
        // of 40 or less has the rear row only.
        if (depth > 40f)
            Bays(-half + 2f, half - 4f, depth - 19f);
        Pylon(-half + 1f, 2.2f, "P", PoliceBlue, Palette.White);
        Planter(half - 1.6f, 2f, Plants.Broadleaf[1]);
    }

    private void Entrance(Facade wall, Color canopy)
    {
        wall.Rect(layers.Panes, 0f, 0f, new(7f, 3.2f), 0.04f, Palette.Iron);
        // The panes centre on -2.55, -0.85, 0.85 and 2.55. Being 1.55 m wide at 1.7 m steps, they
        // leave 0.15 m of dark frame between them.
        for (var x = -1.5f; x < 2f; x++)
            wall.Glass(x * 1.7f, 0.15f, new(1.55f, 2.9f));
        wall.Block(layers.Mass, 0f, 3.4f, new(9f, 0.45f, 2.6f), canopy);
    }

    private void Railing(Vector3 middle, float length)
    {
        Block(middle, new(length, 0.55f, 0.45f), Palette.Sandstone);
        // One solid block covers the whole length, so the bars themselves need none. The railing
        // can run only along x.
        Solid(middle, new(length, 1.7f, 0.2f));
        layers.Fixtures.Box(middle + Vector3.Up * 1.6f, new(length, 0.07f, 0.07f), Palette.Navy);
        for (var x = 0.3f - length / 2f; x < length / 2f; x += 0.9f)
            layers.Fixtures.Box(middle + new Vector3(x, 1.15f, 0f), new(0.06f, 1.2f, 0.06f), Palette.Navy);
    }

    private void Flag(float x, float z, Color color)
    {
        Block(new(x, 0f, z), new(0.14f, 10f, 0.14f), Palette.White, layers.Fixtures);
        // The cloth hangs between 8.2 and 9.8 m on a 10 m pole, and flies towards positive x on
        // either side of the lot.
        layers.Fixtures.Prism([new(x, z), new(x + 1.2f, z + 0.3f), new(x + 2.6f, z - 0.1f), new(x + 1.2f, z + 0.25f)],
            8.2f, 9.8f, color);
    }
}
