/*
 * Holds the settings of one cast and tests each candidate against them. Set must run before a cast
 * that uses ForRays or ForSweeps, since both delegates read the same fields and would otherwise
 * apply the previous settings; casts that share an instance can't overlap.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Valdrake.Engine.Physics;

/// <summary>
/// Says what the cast in hand may hit. Its delegates are made once, so that casting allocates nothing.
/// </summary>
internal sealed class CastFilter
{
    private LayerMask layers;
    private RigidBody? ignored;
    private bool hitsTriggers;
    private bool solidsOnly;

    public CastFilter() => (ForRays, ForSweeps) = (Accepts, Accepts);

    public static DynamicTree.RayCastFilterPost RayStartsOutside { get; } =
        static result => result.Lambda > 0f && result.Normal != JVector.Zero;

    public static DynamicTree.SweepCastFilterPost SweepStartsOutside { get; } = static result => result.Lambda > 0f;

    public DynamicTree.RayCastFilterPre ForRays { get; }

    public DynamicTree.SweepCastFilterPre ForSweeps { get; }

    public void Set(LayerMask mask, RigidBody? ignore, bool hitTriggers = false, bool onlySolids = false) =>
        (layers, ignored, hitsTriggers, solidsOnly) = (mask, ignore?.Assembly, hitTriggers, onlySolids);

    public bool Accepts(IDynamicTreeProxy proxy)
    {
        var collider = Collider.Of(proxy);
        // For a trigger only hitsTriggers counts, even when solidsOnly is set. A collider without
        // a body passes the last test, as null differs from the ignored assembly.
        return layers.Contains(collider.SceneObject.Layer)
            && (collider.IsTrigger ? hitsTriggers : !solidsOnly || collider.IsSolid)
            && (ignored is null || collider.Body?.Assembly != ignored);
    }
}
