/*
 * Answers ray, sphere-sweep and sphere-overlap queries from the solver's dynamic tree. A query
 * sets the shared filter, flushes the changes that were put off so that the tree is up to date,
 * and maps the proxies it finds back to colliders. The filter and the nearby list are fields
 * reused from call to call, so two queries on one world must not run at the same time.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Valdrake.Engine.Physics;

// Casts see bodies where the last step left them, and don't hit what they start inside.
public sealed partial class PhysicsWorld
{
    private readonly CastFilter filter = new();
    private readonly List<IDynamicTreeProxy> nearby = new(256);

    /// <summary>The direction may have any length.</summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float distance,
        LayerMask layers,
        out RayHit hit,
        bool hitTriggers = false,
        RigidBody? ignore = null)
    {
        filter.Set(layers, ignore, hitTriggers);
        return CastRay(origin, direction.Normalized, distance, out hit);
    }

    /// <summary>
    /// The difference needs no normalizing here, as Raycast does that; the length goes in
    /// separately as the distance.
    /// </summary>
    public bool Linecast(Vector3 from, Vector3 to, LayerMask layers, out RayHit hit, RigidBody? ignore = null) =>
        Raycast(from, to - from, Vector3.Distance(from, to), layers, out hit, ignore: ignore);

    /// <summary>The hit's distance is how far the sphere's centre went.</summary>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance,
        LayerMask layers,
        out RayHit hit,
        RigidBody? ignore = null)
    {
        Flush();
        filter.Set(layers, ignore);
        hit = default;
        direction = direction.Normalized;
        // A zero direction leads nowhere and counts as a miss, with the hit left at its default.
        if (direction == Vector3.Zero || !World.DynamicTree.SweepCastSphere(
                radius, origin, direction, distance, filter.ForSweeps, CastFilter.SweepStartsOutside,
                out var proxy, out _, out var point, out var normal, out var travelled))
        {
            return false;
        }

        // The sweep's normal is turned round, unlike a ray's, to keep RayHit's rule that normals
        // point out of the surface.
        hit = new RayHit(Collider.Of(proxy!), point, -normal, travelled);
        return true;
    }

    /// <summary>Whether any collider but a trigger, and but those of the body ignored, reaches into the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask layers, RigidBody? ignore = null) =>
        FindInSphere(center, radius, layers, null, ignore);

    /// <summary>Every collider but a trigger that reaches into the sphere. It allocates.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, LayerMask layers)
    {
        List<Collider> found = [];
        FindInSphere(center, radius, layers, found, ignore: null);
        return found;
    }

    /// <summary>
    /// Doesn't normalize the direction, so the caller must pass a unit vector if distances are to
    /// be in world units. With (0, -2, 0), a travelled value of 1.5 would mean 3 units.
    /// </summary>
    internal bool CastAgainstSolids(
        Vector3 origin, Vector3 direction, float distance, LayerMask layers, RigidBody? ignore, out RayHit hit)
    {
        filter.Set(layers, ignore, onlySolids: true);
        return CastRay(origin, direction, distance, out hit);
    }

    private bool CastRay(Vector3 origin, Vector3 direction, float distance, out RayHit hit)
    {
        Flush();
        hit = default;
        if (direction == Vector3.Zero || !World.DynamicTree.RayCast(
                origin, direction, distance, filter.ForRays, CastFilter.RayStartsOutside,
                out var proxy, out var normal, out var travelled))
        {
            return false;
        }

        hit = new RayHit(Collider.Of(proxy!), origin + direction * travelled, normal, travelled);
        return true;
    }

    /// <summary>
    /// With a list it gathers the colliders found; with null it stops at the first, which is enough
    /// for a yes or no.
    /// </summary>
    private bool FindInSphere(
        Vector3 center, float radius, LayerMask layers, List<Collider>? found, RigidBody? ignore)
    {
        Flush();
        filter.Set(layers, ignore);
        nearby.Clear();
        // The box only yields candidates. With radius 1, a small shape at (0.9, 0.9, 0.9) from the
        // centre lies in the box but about 1.56 away, and the narrow phase below rejects it.
        World.DynamicTree.Query(nearby, new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius)));

        var sphere = SupportPrimitives.CreateSphere(radius);
        foreach (var proxy in nearby)
        {
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            if (!filter.Accepts(proxy)
                || !NarrowPhase.Overlap(shape, sphere, body.Orientation, JQuaternion.Identity, body.Position, center))
            {
                continue;
            }

            if (found is null)
                return true;
            // Lists a collider once, however many of its proxies the sphere reaches.
            if (!found.Contains(Collider.Of(proxy)))
                found.Add(Collider.Of(proxy));
        }

        // Without a list, getting here means nothing was hit, and null > 0 is false.
        return found?.Count > 0;
    }
}
