/*
 * Groups the plan's buildings into patches, models each patch once, and fills any number of scenes
 * from the result. Model runs an Architect over each building of a patch and keeps the meshes with
 * the solid heights and awning boxes. Prepare does this work ahead of time; otherwise the first
 * Add waits for it. Add then makes new scene objects over the shared meshes.
 */
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Buildings;

/// <summary>
/// All the ordinary buildings of the city. They are modelled once, patch by patch, and shared by every game.
/// </summary>
public static class CityBuildings
{
    private const float PatchMetres = 48f;
    private const float FootingMetres = 3f;

    public static readonly BuildingPlan Plan = new();

    /// <summary>
    /// Patches are modelled in parallel, each with layers of its own, and all only read Plan. A
    /// centre at (100, 30) rounds to patch (2, 1).
    /// </summary>
    private static readonly Lazy<Patch[]> Patches = new(() =>
    [
        .. Plan.Buildings.GroupBy(building => Vector2.Round(building.Plot.Centre / PatchMetres)).ToArray()
            .AsParallel().AsOrdered().Select(Model),
    ]);

    public static void Prepare() => _ = Patches.Value;

    public static void Add(SceneObject parent)
    {
        var root = parent.AddChild("Buildings");
        foreach (var patch in Patches.Value)
        {
            foreach (var part in patch.Parts)
                root.Add(part());
            foreach (var (building, height) in patch.Solids)
            {
                var plot = building.Plot;
                building.Floor.Place(root.AddChild("Building")).Add(new BoxCollider
                {
                    Center = new Vector3(0f, (height - FootingMetres) / 2f, plot.Depth / 2f),
                    Size = new Vector3(plot.Width, height + FootingMetres, plot.Depth),
                });
                root.Add(new Occluder { Footprint = plot.Corners, Top = building.Floor.Position.Y + height });
            }

            foreach (var (centre, size, rotation) in patch.Canopies)
            {
                var canopy = root.AddChild(new SceneObject("Awning") { Layer = Layers.Canopy });
                canopy.Transform.SetPose(centre, rotation);
                canopy.Add(new BoxCollider { Size = size });
            }
        }

        // Awnings collide with nothing; their boxes are there for the camera to find.
        Scene.Current.Physics.IgnoreCollisions(Layers.Canopy, LayerMask.All);
    }

    private static Patch Model(IEnumerable<Building> buildings)
    {
        var layers = new BuildingLayers();
        List<(Building, float)> solids = [];
        foreach (var building in buildings)
        {
            solids.Add((building, new Architect(building, Plan, layers).Build()));
            // Closes trim and fixtures for each building, so that their short draw distances apply
            // to it and not to the whole patch.
            layers.EndBuilding();
        }

        return new Patch(layers.Finish(), [.. solids], [.. layers.Canopies]);
    }

    private sealed record Patch(
        Func<MeshRenderer>[] Parts,
        (Building Building, float Height)[] Solids,
        (Vector3 Centre, Vector3 Size, Quaternion Rotation)[] Canopies);
}
