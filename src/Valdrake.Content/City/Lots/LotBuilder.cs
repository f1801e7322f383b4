/*
 * Turns one lot into scenery, colliders, parking spots and plants. Build runs the layout method
 * for the lot's kind, which calls the shared helpers here to fill ground, layers and additions,
 * and then queues the finished meshes as further additions. AddTo replays that queue under a root
 * placed at the plot's front, so Build has to come first, and once, as a second run would lay
 * everything out again. Shapes are given in the lot's frame, but Parking and Planting hold places
 * in the world.
 */
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Scenery;
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Lots;

/// <summary>
/// Lays out one named lot in its own frame: x across, z in from the street. The front of a job's lot and the far
/// right corner of every lot stay clear.
/// </summary>
internal sealed partial class LotBuilder(Lot lot)
{
    /// <summary>
    /// Height between ground levels, so that overlapping paint does not flicker: the base surface
    /// is at 0.012, ordinary areas at 0.024, bay lines at 0.036 and lettering at 0.06.
    /// </summary>
    private const float SurfaceStep = 0.012f;

    private static readonly Material Paving = new() { Grain = 0.8f, Decal = true };
    private static readonly Color Tarmac = Palette.Asphalt.Shade(1.15f);
    private static readonly Color Flagstone = Color.Hex(0xCDBB9E);
    private static readonly Color Line = Palette.White.Shade(0.9f);

    private readonly BuildingLayers layers = new();
    private readonly MeshBuilder ground = new();
    /// <summary>
    /// Seeded from the plot's place, so a lot looks the same on each run as long as its layout
    /// draws in the same order.
    /// </summary>
    private readonly Random random = new((int)lot.Plot.Centre.X);
    /// <summary>
    /// Work that needs the lot's root object, which does not exist until AddTo runs.
    /// </summary>
    private readonly List<Action<SceneObject>> additions = [];
    private readonly float half = lot.Plot.Width / 2f;
    private readonly float depth = lot.Plot.Depth;

    /// <summary>The plants that the lot wants, in the world.</summary>
    public List<(Plant Plant, Vector3 Position)> Planting { get; } = [];

    /// <summary>
    /// The middle of each bay that Bays has drawn, in the world; empty until Build has run.
    /// </summary>
    public List<Spot> Parking { get; } = [];

    public Lot Lot => lot;

    public LotBuilder Build()
    {
        // A kind without an arm of its own gets the stunt yard, so a new kind needs an arm here.
        Action layOut = lot.Kind switch
        {
            LotKind.PoliceStation => PoliceStation,
            LotKind.Hospital => Hospital,
            LotKind.FillingStation => FillingStation,
            LotKind.Garage => Garage,
            LotKind.CarPark => CarPark,
            LotKind.MarketSquare => MarketSquare,
            LotKind.Yard => Yard,
            LotKind.Minster => Minster,
            LotKind.MillPark => MillPark,
            LotKind.Bank => Bank,
            LotKind.Plaza => Plaza,
            LotKind.BuildingSite => BuildingSite,
            LotKind.Spire => Spire,
            LotKind.WheelPark => WheelPark,
            LotKind.ContainerYard => ContainerYard,
            LotKind.ContainerQuay => ContainerQuay,
            LotKind.TankFarm => TankFarm,
            _ => StuntYard,
        };
        // Has to run before the steps below, which turn what it put into ground and layers into
        // renderers.
        layOut();

        var surface = ground.ToMesh();
        additions.Add(root => root.Add(
            new MeshRenderer { Mesh = surface, Material = Paving, CastShadows = false, Backdrop = true }));
        // part() is called during the replay, so each AddTo gets components of its own.
        foreach (var part in layers.Finish())
            additions.Add(root => root.Add(part()));
        return this;
    }

    public void AddTo(SceneObject parent)
    {
        // Placing the root at the plot's front is what lets the additions use lot coordinates
        // unchanged.
        var root = parent.AddChild(lot.Plot.Front.Place(new SceneObject(lot.Name)));
        foreach (var add in additions)
            add(root);
    }

    /// <summary>Covers the whole lot; everything else on the ground goes on a higher level.</summary>
    private void Surface(Color color) => Area(-half, 0f, half, depth, color, level: 1);

    private void Area(float left, float near, float right, float far, Color color, int level = 2)
    {
        // Expects left < right and near < far; swapping one pair reverses the winding of the quad.
        var y = level * SurfaceStep;
        ground.Quad(new(left, y, near), new(left, y, far), new(right, y, far), new(right, y, near), color);
    }

    private void Round(float x, float z, float radius, Color color, int level = 2) =>
        ground.Disc(new(x, level * SurfaceStep, z), Vector3.Up, radius, color, 28);

    /// <summary>Reads the right way up for someone driving out.</summary>
    private void GroundText(string text, float x, float z, float height, Color color) =>
        ground.Letters(text, height, color, place => new(x - place.X, 5f * SurfaceStep, z - place.Y));

    /// <summary>A row of parking bays, side by side along x.</summary>
    private void Bays(float left, float right, float near)
    {
        // Draws a line at each step and a spot between each two, so n bays take n + 1 lines. From
        // 0 to 9 there are lines at 0, 3, 6 and 9 and spots at 1.5, 4.5 and 7.5. A width that is
        // not a multiple of 3 leaves a remainder on the right.
        for (var x = left; x <= right; x += 3f)
        {
            Area(x - 0.07f, near, x + 0.07f, near + 5.2f, Line, level: 3);
            if (x > left)
                Parking.Add(lot.Plot.Front.Step(x - 1.5f, near + 2.6f));
        }
    }

    /// <summary>
    /// Callers give the point a box stands on, while the collider wants its centre: a foot at 0 and
    /// a height of 4 give 2.
    /// </summary>
    private void Solid(Vector3 foot, Vector3 size) =>
        additions.Add(root => root.Add(new BoxCollider { Center = foot + Vector3.Up * (size.Y / 2f), Size = size }));

    /// <summary>
    /// For shapes that a box would fit badly. The vertices are in the lot's frame already, so the
    /// child needs no offset.
    /// </summary>
    private void Solid(Mesh shape) =>
        additions.Add(root => root.AddChild("Solid").Add(new MeshCollider { Mesh = shape }));

    /// <summary>A box that stands on a point and stops things.</summary>
    private void Block(Vector3 foot, Vector3 size, Color color, MeshBuilder? model = null)
    {
        (model ?? layers.Mass).Box(foot + Vector3.Up * (size.Y / 2f), size, color);
        // Takes the same foot and size as the drawn box, which keeps the two in step.
        Solid(foot, size);
    }

    private void Drum(Vector3 foot, float radius, float height, Color color, int sides = 16)
    {
        // Built apart from layers.Mass, because the collider needs a mesh of this drum alone. The
        // number of sides therefore shapes both the look and the collision.
        var model = new MeshBuilder();
        model.Cylinder(foot, foot + Vector3.Up * height, radius, color, sides);
        var mesh = model.ToMesh();
        layers.Mass.Append(mesh);
        Solid(mesh);
    }

    /// <summary>A flat-roofed building with the middle of its front at (x, z); returns its four walls.</summary>
    private Facade[] Hall(float x, float z, Vector3 size, Color color, Color cornice)
    {
        var walls = Facade.Around(layers, Matrix4x4.CreateTranslation(x, 0f, z), size.X, size.Z, random);
        foreach (var wall in walls)
            wall.Wall(size.Y, color);
        // (x, z) is the middle of the front and the building extends inwards, so its centre is
        // half a depth further in.
        var middle = new Vector3(x, 0f, z + size.Z / 2f);
        // Overhangs the walls by 0.35 m all round. The roof slab that follows is inset and stands
        // 0.15 m above it: on a hall of 7.6 m the cornice ends at 8.2 and the slab at 8.35.
        layers.Mass.Box(middle + Vector3.Up * (size.Y + 0.3f), new(size.X + 0.7f, 0.6f, size.Z + 0.7f), cornice);
        layers.Mass.Box(middle + Vector3.Up * (size.Y + 0.6f), new(size.X - 0.6f, 0.3f, size.Z - 0.6f), Palette.Stone);
        // Ends at the wall tops, so the cornice and roof slab are not solid.
        Solid(middle, size);
        return walls;
    }

    /// <summary>
    /// Storeys are 3.6 m apart, so windows go in at 1.3, 4.9 and so on. Bays whose middle is nearer
    /// than clear to the wall's middle are skipped, which makes room for doors and signs; 0 keeps
    /// them all.
    /// </summary>
    private static void Windows(Facade wall, int fromStorey, int storeys, Vector2 size, Color frame, float clear = 0f)
    {
        for (var storey = fromStorey; storey < fromStorey + storeys; storey++)
        {
            foreach (var x in wall.Bays(size.X + 1.4f).Where(x => MathF.Abs(x) >= clear))
                wall.Window(x, 1.3f + storey * 3.6f, size, frame);
        }
    }

    /// <summary>A board on a post, lettered on both faces, standing across the street's view.</summary>
    private void Pylon(float x, float z, string text, Color board, Color ink)
    {
        // The post ends at 5 and the board begins at 4.9, so they overlap. Just the post gets a
        // collider.
        Block(new(x, 0f, z), new(0.35f, 5f, 0.35f), Palette.Steel, layers.Panes);
        var walls = Facade.Around(layers, Matrix4x4.CreateTranslation(x, 0f, z - 1.6f), 0.4f, 3.2f, random);
        layers.Panes.BevelBox(new(x, 6f, z), new(0.4f, 2.2f, 3.2f), 0.1f, board);
        // Walls 1 and 3 are the 3.2 m faces, which have room for the 2.6 m sign; the other two are
        // 0.4 m edges.
        walls[1].Sign(text, 0f, 6f, 1.3f, 2.6f, 0.04f, ink, layers.Fixtures);
        walls[3].Sign(text, 0f, 6f, 1.3f, 2.6f, 0.04f, ink, layers.Fixtures);
    }

    /// <summary>
    /// Step converts to world coordinates, because CityTrees plants the trees outside the lot's
    /// root.
    /// </summary>
    private void Plant(Plant plant, float x, float z) => Planting.Add((plant, lot.Plot.Front.Step(x, z).Position));

    private void Planter(float x, float z, Plant plant)
    {
        Block(new(x, 0f, z), new(2.6f, 0.55f, 2.6f), Palette.Stone, layers.Fixtures);
        // Centred on the rim, so the soil shows 5 cm above it.
        layers.Fixtures.Box(new(x, 0.55f, z), new(2.2f, 0.1f, 2.2f), Palette.Leaf.Shade(0.8f));
        Plant(plant, x, z);
    }

    /// <param name="turning">Degrees a second about its z axis.</param>
    private void Landmark(Mesh mesh, Vector3 position, float yaw, float turning = 0f) => additions.Add(root =>
    {
        // Adds no collider; callers pair it with Solid or Drum where the thing should stop a car.
        var landmark = root.AddChild("Landmark", position, new(0f, yaw, 0f));
        landmark.Add(new MeshRenderer { Mesh = mesh, Backdrop = true });
        if (turning != 0f)
            landmark.Add(new Muehlenrad { DegreesPerSecond = turning });
    });

    private void Fountain(float x, float z)
    {
        Landmark(Landmarks.Fountain, new(x, 0f, z), 0f);
        // Gives the basin a low collider that follows its round edge, and the next line adds a
        // tall one for the centrepiece.
        Drum(new(x, 0f, z), 4.8f, 0.45f, Palette.Stone, 12);
        Solid(new(x, 0f, z), new(2f, 4f, 2f));
    }

    /// <summary>
    /// Each call advances the shared random. An empty array throws, since Next(0) returns 0 and
    /// there is no element 0.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
