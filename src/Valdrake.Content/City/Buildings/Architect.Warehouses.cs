/*
 * Builds a harbour store or shed: one draw settles brick or steel, and height, colour, wall detail
 * and roof all follow from it. BuildWarehouse raises the four walls, dresses each by AddBrickBays
 * or AddSheeting, puts the loading front on the first wall if there is a street, and then roofs
 * the whole. Buildings away from the street are given less detail. The height returned is that of
 * the eaves, so gables and smokestack rise above what counts as solid.
 */
namespace Valdrake.Content.City.Buildings;

// The harbour: brick stores under rows of gables, and sheds of ribbed steel.
internal sealed partial class Architect
{
    private static readonly Color[] Sheeting =
    [
        Color.Hex(0x4F86A8), Color.Hex(0x5E9484), Color.Hex(0xB9BEC2), Color.Hex(0xB8553F), Color.Hex(0xD2A548),
        Palette.Slate,
    ];

    private static readonly string[] Firms =
    [
        "NORTH STAR FREIGHT", "COLD STORE", "HALLORAN & SONS", "ROPE WORKS", "TIDEWAY SHIPPING", "BONDED STORE",
        "MARINE ENGINES", "TIMBER", "SALT & GRAIN", "BOAT YARD",
    ];

    private float BuildWarehouse()
    {
        var isBrick = Chance(0.4f);
        var height = isBrick ? Between(9.5f, 12f) : Between(7.5f, 9.5f);
        var color = isBrick ? Color.Lerp(Palette.Brick, Palette.Sandstone, random.NextSingle() * 0.5f) : Pick(Sheeting);
        var walls = Walls();
        foreach (var wall in walls)
        {
            wall.Wall(height, color);
            // Starts 1 m below the floor, because the floor is set at the higher end of the front
            // and the ground may lie lower elsewhere.
            wall.Rect(layers.Panes, 0f, -1f, new(wall.Width, 2.1f), 0.06f, Palette.Stone.Shade(0.6f), Palette.Concrete);
            if (isBrick)
                AddBrickBays(wall, height, color);
            else
                AddSheeting(wall, height, color);
        }

        if (building.OnStreet)
            AddLoadingFront(walls[0], height);

        // A brick store has a gable for each full 10 m of width, and at least one. A width of 34
        // gives three, each 11.33 wide, with their middles at -11.33, 0 and 11.33.
        var gables = isBrick ? Math.Max((int)(width / 10f), 1) : 1;
        var roof = isBrick ? Palette.Slate : Color.Lerp(Palette.Steel, color, 0.25f);
        for (var i = 0; i < gables; i++)
        {
            var middle = new Vector3(((i + 0.5f) / gables - 0.5f) * width, height, depth / 2f);
            PitchedRoof(middle, new(width / gables, isBrick ? 3.2f : width * 0.12f, depth), 0f, roof, color);
            // The box along the ridge starts a little below it, at 3 of 3.2 or 0.11 of 0.12 of the
            // width, so that no gap shows over the slopes.
            Box(layers.Fixtures, middle + Vector3.Up * (isBrick ? 3f : width * 0.11f), new(1.2f, 1.1f, depth * 0.5f),
                Palette.Steel);
        }

        if (isBrick && Chance(0.15f))
            AddSmokestack(height);
        return height;
    }

    private void AddBrickBays(Facade wall, float height, Color brick)
    {
        var bays = wall.Bays(4.4f).ToArray();
        foreach (var x in bays)
        {
            var size = new Vector2(2.2f, 2f);
            if (!building.OnStreet)
            {
                wall.Glass(x, height - 2.9f, size);
                continue;
            }

            wall.Window(x, height - 2.9f, size, Palette.Sandstone);
            // Half a bay to one side of the window, so that the dark band falls between bays; one
            // for each window is enough, as the next bay brings its own.
            var edge = x + (wall.Width - 0.8f) / bays.Length / 2f;
            wall.Rect(layers.Trim, edge, 0f, new(0.6f, height), 0.03f, brick.Shade(0.68f), brick.Shade(0.84f));
        }
    }

    private void AddSheeting(Facade wall, float height, Color color)
    {
        wall.Rect(layers.Panes, 0f, height - 0.5f, new(wall.Width, 0.5f), 0.06f, Palette.White);
        if (!building.OnStreet)
            return;

        // The ribs start at 1 m, just under the top of the base band at 1.1 m, and lie behind it,
        // so their lower ends are covered.
        foreach (var x in wall.Bays(1.1f))
            wall.Rect(layers.Trim, x, 1f, new(0.2f, height - 1f), 0.03f, color.Shade(0.72f), color.Shade(0.84f));
    }

    private void AddLoadingFront(Facade wall, float height)
    {
        const float DoorHeight = 4.4f;
        var paint = Pick([Palette.Steel, Palette.White.Shade(0.9f), Palette.Teal, Palette.Ochre]);
        foreach (var x in wall.Bays(9f))
        {
            wall.Rect(layers.Panes, x, 0f, new(5f, DoorHeight + 0.3f), 0.1f, Palette.Iron);
            wall.Rect(layers.Panes, x, 0f, new(4.4f, DoorHeight), 0.16f, paint.Shade(0.75f), paint, Finish.Satin);
            for (var y = 0.55f; y < DoorHeight; y += 0.55f)
                wall.Rect(layers.Trim, x, y, new(4.4f, 0.06f), 0.18f, paint.Shade(0.6f));
            wall.Block(layers.Fixtures, x, DoorHeight + 0.3f, new(5.6f, 0.18f, 1.3f), Palette.Slate);
            // At 2.7 m from the middle the posts just clear the 5 m door frame.
            foreach (var side in new[] { -2.7f, 2.7f })
                wall.Block(layers.Trim, x + side, 0f, new(0.25f, 1.2f, 0.3f), Palette.Amber);
        }

        var board = new Vector2(wall.Width * 0.62f, 1.3f);
        // Puts the board above the door canopies, which end at 4.88 m. Its top, at 6.5 m, stays
        // under the windows of the lowest brick store, at 9.5 - 2.9 = 6.6 m. The second bound
        // would only matter for walls under 7.2 m.
        var y0 = MathF.Min(5.2f, height - 2f);
        wall.Rect(layers.Panes, 0f, y0, board, 0.12f, Palette.Cream);
        wall.Sign(Pick(Firms), 0f, y0 + board.Y / 2f, 0.75f, board.X - 1f, 0.17f, Palette.Navy, layers.Fixtures);
    }

    private void AddSmokestack(float height)
    {
        using var place = layers.Mass.Place(frame);
        // Stands 3 m in from the side and the back, and starts at the eaves so that it comes up
        // through the slope of the roof.
        var foot = new Vector3(width / 2f - 3f, height, depth - 3f);
        layers.Mass.Cone(foot, foot + Vector3.Up * 20f, 1.6f, 1f, Palette.Brick, 8, caps: false);
        layers.Mass.Cylinder(foot + Vector3.Up * 20f, foot + Vector3.Up * 21.2f, 1.25f, Palette.Cream, 8);
    }
}
