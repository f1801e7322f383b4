/*
 * Turns the plan areas into one finished ground model and a navigation mesh, each made at most
 * once. Build feeds surfaces, kerbs, paint, shore, beach and bridges into a GroundModel, whose
 * Finish returns an action; Add runs that action for each scene. Prepare does the slow work ahead
 * of time, but without it the first use does the same.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Triangulate.Polygon;

namespace Valdrake.Content.City.Ground;

/// <summary>Everything that is driven or walked on. It is modelled once and shared by every game.</summary>
public static class CityGround
{
    private static readonly Lazy<Action<SceneObject>> Model = new(Build);
    private static readonly Lazy<NavMesh> Navigable = new(() => new NavMesh(Areas.Carriageway, Relief.RoadHeight));

    public static NavMesh NavMesh => Navigable.Value;

    /// <summary>
    /// The two share no result, so they can run side by side. It returns when both are done.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(() => _ = Model.Value, () => _ = Navigable.Value);

    public static void Add(SceneObject parent) => Model.Value(parent);

    private static Action<SceneObject> Build()
    {
        GroundModel model = new();
        // Only the triangulation runs in parallel. The model is filled by the loop below on one
        // thread, as its dictionaries need, and AsOrdered keeps the order of surfaces the same.
        var surfaces = Areas.Surfaces().AsParallel().AsOrdered()
            .Select(laid => (laid.Surface, Faces: FacesOf(laid.Area, laid.Lift)));
        foreach (var (surface, faces) in surfaces)
        {
            foreach (var face in faces)
                model.Face(surface, face);
        }

        RaiseKerbs(model);
        RoadMarkings.Paint(model);
        RoadWear.Paint(model);
        Shore.Build(model);
        Beach.Build(model);
        Bridges.Build(model);
        return model.Finish();
    }

    private static Vector3[][] FacesOf(Geometry area, float lift) =>
    [
        .. PolygonExtracter.GetPolygons(area)
            .Where(polygon => polygon.Area > 0.01)
            .SelectMany(polygon => new ConstrainedDelaunayTriangulator(polygon).GetTriangles())
            .Select(triangle => Enumerable.Range(0, 3).Select(triangle.GetCoordinate).Select(Areas.ToPoint).ToList())
            .SelectMany(Tiling.Cut)
            .Select(piece => piece.Select(point => Relief.OnRoad(point, lift)).ToArray()),
    ];

    // A kerb is only seen: wheels and feet find the pavement from above.
    private static void RaiseKerbs(GroundModel model)
    {
        // Normalising makes outer rings run clockwise and holes the other way, so the carriageway
        // is on the right of both, the side from which a riser is seen.
        foreach (var ring in LinearComponentExtracter.GetLines(Areas.Carriageway.Normalized()))
        {
            foreach (var (from, to) in Tiling.PavementEdges([.. ring.Coordinates.Select(Areas.ToPoint)]))
                model.Riser(
                    from, to, Street.KerbHeight, Surface.Kerb.Color.Shade(0.6f), Surface.Kerb.Color.Shade(0.9f));
        }
    }
}
