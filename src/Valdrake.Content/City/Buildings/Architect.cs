namespace Valdrake.Content.City.Buildings;

/// <summary>Models one building in its plot's frame, by the manner of its district.</summary>
internal sealed partial class Architect(Building building, BuildingPlan plan, BuildingLayers layers)
{
    private static readonly Color RoofFelt = Color.Hex(0x77787C);

    private static readonly Color[] ShopPaints =
    [
        Color.Hex(0x2F6B52), Color.Hex(0x9E3535), Color.Hex(0x2A4A7F), Color.Hex(0x2A7478), Color.Hex(0x6B3A62),
        Color.Hex(0xB8682A), Color.Hex(0x33383F),
    ];

    private readonly Random random = new(building.Seed);
    private readonly float width = building.Plot.Width;
    private readonly float depth = building.Plot.Depth;

    private readonly Matrix4x4 frame = Matrix4x4.CreateFromQuaternion(building.Floor.Rotation)
        * Matrix4x4.CreateTranslation(building.Floor.Position);

    /// <returns>How high the building is solid over its whole plot.</returns>
    public float Build() => building.District switch
    {
        District.OldTown => BuildHouse(),
        District.Downtown => BuildTower(),
        _ => BuildWarehouse(),
    };

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private bool Chance(float share) => random.NextSingle() < share;

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>The four walls, front first, drawn in from the plot's edges.</summary>
    private Facade[] Walls(float inset = 0f) =>
        Facade.Around(layers, Matrix4x4.CreateTranslation(0f, 0f, inset) * frame,
        width - 2f * inset, depth - 2f * inset, random);

    private bool IsHidden(Facade wall) => plan.IsBuiltOn(wall.PointAt(0f, 0f, 1.5f).ToPlan());

    /// <summary>Whether a pavement or a named place lies before the wall, so that it is seen from near by.</summary>
    private bool IsPublic(Facade wall) =>
        building.OnStreet && !IsHidden(wall) && !plan.IsFree(wall.PointAt(0f, 0f, 1.5f).ToPlan(), 3f);

    /// <summary>A box over the plot, drawn in from its edges or, by a negative inset, jutting out.</summary>
    private void Slab(MeshBuilder model, float bottom, float height, float inset, Color color) =>
        Box(model, new(0f, bottom, depth / 2f), new(width - 2f * inset, height, depth - 2f * inset), color);

    private void Box(MeshBuilder model, Vector3 foot, Vector3 size, Color color)
    {
        using (model.Place(frame))
            model.Box(foot + Vector3.Up * (size.Y / 2f), size, color);
    }

    /// <summary>A cornice with a felted roof on it.</summary>
    private void FlatRoof(float height, float inset, Color cornice)
    {
        Slab(layers.Mass, height, 0.7f, inset - 0.3f, cornice);
        float half = width / 2f - inset - 0.3f, near = inset + 0.3f, far = depth - near, y = height + 0.85f;
        using (layers.Mass.Place(frame))
            layers.Mass.Quad(new(-half, y, near), new(-half, y, far), new(half, y, far), new(half, y, near), RoofFelt);
    }

    /// <summary>Two slopes over gables in the wall's colour.</summary>
    /// <param name="foot">The middle of the eaves' rectangle.</param>
    /// <param name="size">Across the ridge, up to it, and along it.</param>
    private void PitchedRoof(Vector3 foot, Vector3 size, float yaw, Color tiles, Color gable)
    {
        const float Overhang = 0.4f, Thickness = 0.22f;
        var model = layers.Mass;
        using var inPlot = model.Place(frame);
        using var onWalls = model.Place(foot, yaw);
        float half = size.X / 2f, end = size.Z / 2f, eave = half + Overhang, verge = end + 0.2f;
        var low = -size.Y / half * Overhang + Thickness;
        var peak = size.Y + Thickness;
        model.Triangle(new(-half, 0f, -end), new(0f, size.Y + Thickness, -end), new(half, 0f, -end), gable);
        model.Triangle(new(half, 0f, end), new(0f, size.Y + Thickness, end), new(-half, 0f, end), gable);
        model.BothSides(() =>
        {
            Vector3 a = new(eave, low, -verge), b = new(0f, peak, -verge);
            Vector3 c = new(0f, peak, verge), d = new(eave, low, verge);
            model.Quad(a, b, c, d, tiles.Shade(0.88f), tiles.Shade(1.08f));
            var under = Vector3.Down * Thickness;
            model.Quad(d, c + under, b + under, a, tiles.Shade(0.55f));
        });
    }

    private void RoofPlant(float y, float inset)
    {
        for (var i = random.Next(2, 4); i > 0; i--)
        {
            var place = new Vector3(Between(-0.3f, 0.3f) * (width - 2f * inset), y,
                depth / 2f + Between(-0.3f, 0.3f) * (depth - 2f * inset));
            Box(i == 1 ? layers.Mass : layers.Panes, place, new(Between(2f, 5f), Between(1.5f, 3.4f), Between(2f, 4f)),
                i == 1 ? Palette.Concrete : Palette.Steel);
        }
    }
}
