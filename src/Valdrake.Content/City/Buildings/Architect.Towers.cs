/*
 * Builds a Downtown block from the floor up, with BuildTower carrying the running height y and the
 * inset from one tier to the next, so that each step stands on the one before. The helpers add to
 * a single wall or to the roof, and write into the shared layers at the height they are given.
 * Walls come from Walls(), front first, and positions along them count from the middle. Every
 * choice draws on the one Random seeded for the building, so a draw added, dropped or moved
 * changes all that is drawn after it.
 */
namespace Valdrake.Content.City.Buildings;

// Downtown: a floor of shops, a block of offices on it, and towards the centre a tower set back on that.
internal sealed partial class Architect
{
    private const float LobbyHeight = 4.8f;
    private const float CentreReach = 330f;

    private static readonly Vector2 CityCentre = new(0f, 60f);

    private static readonly Color[] Masonry =
    [
        Palette.Sandstone, Palette.Cream, Color.Hex(0xD9DDE2), Color.Hex(0xD9A488), Color.Hex(0xA9B6C6),
        Color.Hex(0xE2B9A4), Color.Hex(0xC29A8C),
    ];

    private static readonly Color[] Tints =
        [Color.Hex(0x3F86B8), Color.Hex(0x3F9C9A), Color.Hex(0x33557F), Color.Hex(0x6FA5C9)];

    private static readonly string[] Stores =
    [
        "COFFEE", "NOODLES", "FASHION", "PHONES", "CINEMA", "HOTEL", "GYM", "DELI", "PIZZA", "JEWELS", "TRAVEL",
        "SHOES", "GALLERY", "DONUTS",
    ];

    private static readonly (string Name, string Line)[] Posters =
    [
        ("FIZZO", "TASTE THE TIDE"), ("AIR VALDRAKE", "GO FURTHER"), ("RADIO 98", "ALL DAY, ALL HITS"),
        ("DRIVE LEFT", "ARRIVE ALIVE"),
    ];

    private float BuildTower()
    {
        var stone = Pick(Masonry);
        // Runs from 1 at the centre to 0 at 330 m and beyond; a plot 165 m out gets 0.5, which
        // makes a tall building 30% likely on a street and 75% likely behind one.
        var central = 1f - Scalar.Clamp01(Vector2.Distance(building.Plot.Centre, CityCentre) / CentreReach);
        var isTall = MathF.Min(width, depth) > 19f && Chance(building.OnStreet ? central * 0.6f : 0.25f + central);
        var isGlass = Chance(isTall ? 0.55f : 0.2f);
        // Punched is listed twice so that it comes up two times in three.
        var masonry = Pick([Claddings.Punched, Claddings.Punched, Claddings.Ribbon]);
        var tint = Pick(Tints);

        foreach (var wall in Walls())
            AddLobby(wall, stone);
        Slab(layers.Mass, LobbyHeight - 0.5f, 0.5f, -0.25f, stone.Shade(1.05f));

        var (y, inset, solid) = (LobbyHeight, 0f, 0f);
        // The limit is drawn again at each check: tiers 0 and 1 pass whether it is 2 or 3, tier 2
        // passes only on a 3, and tier 3 never does. A tall building so gets two or three tiers
        // with equal chance.
        for (var tier = 0; tier < (isTall ? random.Next(2, 4) : 1); tier++)
        {
            inset += tier == 0 ? 0f : Between(2f, 3f);
            var storeys = tier == 1 ? (int)Between(6f, 9f + central * 14f) : random.Next(2, 6);
            var glazed = isGlass && (tier > 0 || !isTall);
            foreach (var wall in Walls(inset))
            {
                wall.Clad(glazed ? Claddings.Curtain : masonry, y, storeys, glazed ? tint : stone,
                    glazed ? Finish.Glass : Finish.Matte);
                if (tier == 0 && !glazed && IsPublic(wall))
                    AddPiers(wall, y, storeys * Facade.Storey, stone);
            }

            y += storeys * Facade.Storey;
            // Only the ground tier fills the plot, so its top, without the cornice, is the height
            // returned; the tiers above are drawn in and do not count.
            solid = tier == 0 ? y : solid;
            FlatRoof(y, inset, glazed ? Palette.White.Shade(0.9f) : stone);
            // Steps over the 0.7 m cornice that FlatRoof has just laid, so that the next tier or
            // the roof plant starts on top of it.
            y += 0.7f;
        }

        RoofPlant(y, inset);
        if (isTall && Chance(0.4f))
            AddMast(y);
        else if (!isTall && building.OnStreet && Chance(0.22f))
            AddBillboard(Walls(1.5f)[0], y);
        return solid;
    }

    private void AddLobby(Facade wall, Color stone)
    {
        wall.Wall(LobbyHeight, Color.Lerp(stone, Palette.Stone, 0.5f));
        if (!IsPublic(wall))
            return;

        var units = wall.Bays(9f).ToArray();
        var length = (wall.Width - 0.8f) / units.Length;
        // Drawn once for the wall, which is therefore all shops or all glazed lobby.
        var isShops = Chance(0.6f);
        foreach (var x in units)
        {
            if (isShops)
            {
                wall.Shop(x, length - 1f, Pick(Stores), Pick(ShopPaints));
                continue;
            }

            wall.Rect(layers.Panes, x, 0f, new(length - 1f, 3.9f), 0.04f, Palette.Iron);
            // Gives four panes, at -1.5, -0.5, 0.5 and 1.5 steps from the middle. With a length of
            // 9 a step is 1.975 and a pane 1.855 wide, and the iron behind shows through the 0.12
            // gaps.
            for (var pane = -1.5f; pane < 2f; pane++)
                wall.Glass(x + pane * (length - 1.1f) / 4f, 0.2f, new((length - 1.1f) / 4f - 0.12f, 3.55f));
        }

        if (!isShops)
            wall.Block(layers.Fixtures, 0f, 3.2f, new(5f, 0.25f, 2f), Palette.White);
    }

    private void AddPiers(Facade wall, float y, float height, Color stone)
    {
        var bays = (int)MathF.Round(wall.Width / 3f);
        // The step must divide the bays, so that the last pier lands on the far corner: 9 bays go
        // by 3, 8 by 2, and 7 get piers at the corners only.
        var every = bays % 3 == 0 ? 3 : bays % 2 == 0 ? 2 : bays;
        for (var bay = 0; bay <= bays; bay += every)
        {
            // The clamp moves the end piers in by half their width, to keep them from sticking out
            // past the corner.
            var x = Scalar.Clamp(((float)bay / bays - 0.5f) * wall.Width, 0.25f - wall.Width / 2f,
                wall.Width / 2f - 0.25f);
            wall.Block(layers.Fixtures, x, y, new(0.5f, height, 0.25f), stone);
        }
    }

    private void AddMast(float y)
    {
        using (layers.Mass.Place(frame))
        {
            var foot = new Vector3(0f, y, depth / 2f);
            layers.Mass.Cone(foot, foot + Vector3.Up * Between(10f, 20f), 0.6f, 0.12f, Palette.White, 4, caps: false);
        }
    }

    private void AddBillboard(Facade wall, float y)
    {
        var (name, line) = Pick(Posters);
        var size = new Vector2(MathF.Min(wall.Width, 13f), 5f);
        wall.Block(layers.Panes, 0f, y + 1.2f, new(size.X, size.Y, 0.3f), Palette.White);
        // Each layer stands further out than the last, the board at 0.3, the poster at 0.36 and
        // the letters at 0.44, so that none is hidden. The name goes with the panes and is drawn
        // from further off than the small line.
        wall.Rect(layers.Panes, 0f, y + 1.45f, size - new Vector2(0.5f), 0.36f, Pick(ShopPaints).Shade(1.3f));
        wall.Sign(name, 0f, y + 4.3f, 1.6f, size.X - 2f, 0.44f, Palette.White, layers.Panes);
        wall.Sign(line, 0f, y + 2.4f, 0.6f, size.X - 3f, 0.44f, Palette.Lamplight, layers.Fixtures);
        foreach (var side in new[] { -0.35f, 0.35f })
            wall.Block(layers.Panes, size.X * side, y, new(0.3f, 1.2f, 0.3f), Palette.Iron);
    }
}
