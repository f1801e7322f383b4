/*
 * Builds one house: plastered walls with their street level and windows, then a roof and chimney.
 * BuildHouse draws the proportions and colours once, so that the walls agree, and treats the first
 * wall as the front. Walls on view to the street get shops, doors, framed windows and a cornice;
 * other visible walls get plain glass, and hidden ones only the wall itself. The methods share the
 * building, its layers and its dimensions with the rest of the class, and the height that
 * BuildHouse returns leaves out the roof.
 */
namespace Valdrake.Content.City.Buildings;

// Old Town: narrow houses in warm plaster and brick, most of them over a shop.
internal sealed partial class Architect
{
    private const float GroundFloor = 4.1f;

    /// <summary>
    /// Sandstone is listed twice, so it has two of the eleven places that Pick draws from.
    /// </summary>
    private static readonly Color[] Plasters =
    [
        Palette.Sandstone, Palette.Sandstone, Palette.Cream, Palette.Terracotta, Palette.Brick, Palette.Ochre,
        Palette.Rose, Palette.SeaGlass, Color.Hex(0x9DB4CC), Color.Hex(0xE8C878), Color.Hex(0xB5BF8F),
    ];

    private static readonly Color[] Tiles =
        [Color.Hex(0xB5573C), Color.Hex(0xC46A42), Color.Hex(0x96483A), Color.Hex(0x56627A)];

    private static readonly string[] Trades =
    [
        "BAKERY", "BOOKS", "CAFE", "FLOWERS", "BUTCHER", "CHEMIST", "TAILOR", "GROCER", "THE ANCHOR", "FISH & CHIPS",
        "BARBER", "TOYS", "HARDWARE", "LAUNDRY", "ANTIQUES", "RECORDS", "ICE CREAM", "THE DRAKE", "CYCLES", "TEA ROOM",
    ];

    private float BuildHouse()
    {
        // Counts the storeys above the ground floor. Repeating 2 makes it the usual choice on a
        // street; elsewhere it is 1 or 2, as the upper bound of Next is exclusive.
        var upper = building.OnStreet ? Pick([1, 2, 2, 2, 3]) : random.Next(1, 3);
        var height = GroundFloor + upper * Facade.Storey + 0.3f;
        var plaster = Pick(Plasters);
        // Cream plaster would swallow cream trim, so it gets stone instead.
        var trim = plaster == Palette.Cream ? Palette.Stone : Palette.Cream;
        // One draw for the whole house: either a colour for all its shutters, or null for none.
        Color? shutters = Chance(0.45f) ? Pick(ShopPaints).Shade(1.2f) : null;
        var size = new Vector2(Between(1.05f, 1.3f), Between(1.6f, 1.95f));

        var walls = Walls();
        foreach (var wall in walls)
        {
            wall.Wall(height, plaster);
            if (building.OnStreet && (wall == walls[0] || IsPublic(wall)))
            {
                AddStreetLevel(wall, wall == walls[0], plaster, trim);
                for (var storey = 0; storey < upper; storey++)
                    AddWindowRow(wall, GroundFloor + 0.85f + storey * Facade.Storey, size, trim, shutters);
                wall.Block(layers.Fixtures, 0f, height - 0.45f, new(wall.Width, 0.3f, 0.25f), trim);
            }
            else if (!IsHidden(wall))
            {
                foreach (var x in wall.Bays(4.2f))
                {
                    // Runs to upper inclusive, unlike the street walls' loop, because no separate
                    // street level is added here: two upper storeys give three rows of glass.
                    for (var storey = 0; storey <= upper; storey++)
                        wall.Glass(x, 1.5f + storey * Facade.Storey, size);
                }
            }
        }

        AddHouseRoof(walls[0], height, plaster, trim);
        return height;
    }

    private void AddStreetLevel(Facade wall, bool isFront, Color plaster, Color trim)
    {
        // A shop takes up the whole front, so the plinth, door and windows below are skipped.
        if (isFront && Chance(0.6f))
        {
            wall.Shop(0f, wall.Width - 0.7f, Pick(Trades), Pick(ShopPaints));
            return;
        }

        var stone = Color.Lerp(plaster, Palette.Stone, 0.6f);
        // The plinth starts 2 below the wall's zero level and is 2.8 high, so 0.8 of it shows
        // above.
        wall.Rect(layers.Trim, 0f, -2f, new(wall.Width, 2.8f), 0.02f, stone.Shade(0.55f), stone.Shade(0.9f));
        wall.Rect(layers.Trim, 0f, GroundFloor - 0.3f, new(wall.Width, 0.25f), 0.05f, trim);
        var bays = wall.Bays(2.7f).ToArray();
        // NaN equals nothing, so a side wall never gets a door. On the front the exact comparison
        // below holds, because the door's x is taken from the same array that the loop walks.
        var door = isFront ? Pick(bays) : float.NaN;
        foreach (var x in bays)
        {
            if (x == door)
                wall.Door(x, new(1.2f, 2.4f), Pick(ShopPaints), trim);
            else
                wall.Window(x, 1.25f, new(1.2f, 1.75f), trim);
        }
    }

    private void AddWindowRow(Facade wall, float y, Vector2 size, Color trim, Color? shutters)
    {
        foreach (var x in wall.Bays(2.7f))
        {
            wall.Window(x, y, size, trim);
            // One panel serves as both shutters: at 1.9 times the width, a 1.2 window has 0.54 of
            // paint on either side.
            if (shutters is { } paint)
                wall.Rect(layers.Panes, x, y, size with { X = size.X * 1.9f }, 0.02f, paint);
            if (Chance(0.12f))
                wall.Block(layers.Fixtures, x, y - 0.2f, new(size.X + 0.2f, 0.36f, 0.34f),
                    Pick([Palette.Leaf, Color.Hex(0xD9536F)]));
        }
    }

    private void AddHouseRoof(Facade front, float height, Color plaster, Color trim)
    {
        var tiles = Pick(Tiles);
        var middle = new Vector3(0f, height, depth / 2f);
        var rise = Between(3f, 4.4f);
        // Narrow houses mostly turn a gable to the street, with an attic window in it. The others
        // get a mansard now and then, on a street only, or else a roof turned by 90 degrees, for
        // which width and depth change places.
        if (width < 11.5f && Chance(0.7f))
        {
            PitchedRoof(middle, new(width, rise + 0.6f, depth), 0f, tiles, plaster);
            front.Window(0f, height + 0.7f, new(1f, 1.3f), trim);
        }
        else if (building.OnStreet && Chance(0.3f))
        {
            AddMansard(front, height, tiles, trim);
        }
        else
        {
            PitchedRoof(middle, new(depth, rise, width), 90f, tiles, plaster);
        }

        // Stands 1.2 in from one end of the house, at x = 3.8 or -3.8 for a width of 10. At rise +
        // 1 it tops the gable roof's rise + 0.6, and also the mansard, which ends 3.2 above the
        // walls.
        var chimney = new Vector3((width / 2f - 1.2f) * Pick([-1f, 1f]), height, depth * 0.42f);
        Box(layers.Fixtures, chimney, new(0.8f, rise + 1f, 1.4f), Palette.Brick);
        Box(layers.Fixtures, chimney + Vector3.Up * (rise + 1f), new(1f, 0.2f, 1.6f), trim);
    }

    private void AddMansard(Facade front, float height, Color tiles, Color trim)
    {
        Slab(layers.Mass, height - 0.1f, 0.35f, -0.3f, trim);
        // TaperedBox is called on the layer itself, so the house's frame has to be set first;
        // leaving the block takes it off again.
        using (layers.Mass.Place(frame))
        {
            layers.Mass.TaperedBox(new(0f, height + 1.7f, depth / 2f), new(width, 3f, depth),
                new(width - 2.6f, depth - 2.6f), tiles);
        }

        foreach (var x in front.Bays(3.8f))
        {
            // The dormer runs from the front wall back to z = 1.4. At its top the roof has sloped
            // back only about 0.87, so the dormer's rear stays buried in the tiles.
            Box(layers.Panes, new(x, height + 0.3f, 0.7f), new(1.4f, 1.9f, 1.4f), trim);
            front.Glass(x, height + 0.7f, new(0.95f, 1.25f));
        }
    }
}
