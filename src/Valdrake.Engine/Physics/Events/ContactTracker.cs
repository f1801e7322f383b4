using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Valdrake.Engine.Physics;

/// <summary>Watches the solver's collisions, merges them by pair of bodies, and raises the contact events.</summary>
internal sealed class ContactTracker(World world) : INarrowPhaseFilter
{
    public const int MostPoints = 16;

    private const float TouchingGap = 0.01f;
    private const float SamePointGap = 0.05f;
    private const float WallNormalHeight = 0.3f;

    // Bodies part for a moment as they settle against each other; that is still one contact.
    private const float PartingSeconds = 0.07f;

    private readonly TriangleEdgeCollisionFilter edgeFilter = new();
    private readonly Dictionary<(ulong, ulong), ContactPair> pairsByBodies = new(256);
    private readonly List<ContactPair> pairs = new(256);
    private readonly Stack<ContactPair> spare = new(Enumerable.Range(0, 32).Select(_ => new ContactPair()));

    public float StepSeconds { get; set; }

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration)
    {
        if (!edgeFilter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;

        var (a, b) = (Collider.Of(shapeA), Collider.Of(shapeB));
        var relativeVelocity = (b.Body?.Velocity ?? Vector3.Zero) - (a.Body?.Velocity ?? Vector3.Zero);

        // A fast body is slowed before it arrives, so its contact counts from the step that would close the gap.
        var closing = MathF.Max(0f, -Vector3.Dot(relativeVelocity, normal)) * StepSeconds;
        if (penetration + closing > -TouchingGap)
            RecordTouch(shapeA, shapeB, pointA, pointB, normal, relativeVelocity);

        var lift = LiftToCenterOfMass(a.Body is { Wheels.Count: > 0 } ? a.Body : b.Body, pointA, normal);
        (pointA, pointB) = (pointA + lift, pointB + lift);

        var deepest = DeepestPenetration(a.Body, b.Body);
        if (penetration > deepest)
            pointB += normal * (penetration - deepest);
        return true;
    }

    public void RaiseEvents()
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.IsNew)
                Raise(pair, static (listener, contact) => listener.OnContactBegin(contact));
            else if (pair.WasTouchedThisStep)
                Raise(pair, static (listener, contact) => listener.OnContactStay(contact));
            else if ((pair.SecondsApart += StepSeconds) > PartingSeconds && !IsHeldBySolver(pair))
            {
                Raise(pair, static (listener, contact) => listener.OnContactEnd(contact));
                pairsByBodies.Remove(pair.BodyIds);
                spare.Push(pair);
                continue;
            }

            pair.IsNew = pair.WasTouchedThisStep = false;
            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private static void Raise(ContactPair pair, Action<IContactListener, Contact> tell)
    {
        Listeners.Tell(pair.Points[0].Collider, new Contact(pair, isMirrored: false), tell);
        Listeners.Tell(pair.Points[0].Other, new Contact(pair, isMirrored: true), tell);
    }

    // A crash is first met at a single point, which would flip a vehicle if it lay above or below its middle.
    private static JVector LiftToCenterOfMass(RigidBody? body, Vector3 point, Vector3 normal) =>
        body is { Wheels.Count: > 0 } && MathF.Abs(normal.Y) < WallNormalHeight
            ? Vector3.Up * (body.SolverBody!.Position.Y - point.Y)
            : Vector3.Zero;

    // The solver removes a fixed share of an overlap in each step, so a limit on its depth limits that speed.
    private float DeepestPenetration(RigidBody? a, RigidBody? b)
    {
        var speed = MathF.Min(a?.MaxDepenetrationSpeed ?? float.MaxValue, b?.MaxDepenetrationSpeed ?? float.MaxValue);
        return speed * StepSeconds / Jitter2.Dynamics.ContactData.Contact.BiasFactor;
    }

    // The corners of a face are found more than once, and each copy would pull the mean of the points its way.
    private static bool IsListed(List<ContactPoint> points, Vector3 position)
    {
        foreach (var point in points)
        {
            if (Vector3.DistanceSquared(point.Position, position) < SamePointGap * SamePointGap)
                return true;
        }

        return false;
    }

    private bool IsHeldBySolver(ContactPair pair) =>
        world.GetArbiter(pair.ShapeIds.First, pair.ShapeIds.Second, out _)
        || world.GetArbiter(pair.ShapeIds.Second, pair.ShapeIds.First, out _);

    // The solver finds a single point of a touch, anywhere on the faces that meet. Where a side meets a wall, that
    // may be a corner; the points of the whole touching face say where the bodies really meet.
    private void RecordTouch(
        RigidBodyShape shapeA, RigidBodyShape shapeB, JVector pointA, JVector pointB, JVector normal, Vector3 velocity)
    {
        var (a, b) = (Collider.Of(shapeA), Collider.Of(shapeB));
        var onA = a.Body is { IsKinematic: false };
        CollisionManifold face = default;
        face.BuildManifold(shapeA, shapeB, pointA, pointB, normal);
        if (face.Count == 0)
        {
            Record(shapeA, shapeB, new ContactPoint(onA ? pointA : pointB, -normal, a, b), velocity);
            return;
        }

        for (var i = 0; i < face.Count; i++)
            Record(shapeA, shapeB, new ContactPoint(onA ? face.ManifoldA[i] : face.ManifoldB[i], -normal, a, b), velocity);
    }

    private void Record(RigidBodyShape shapeA, RigidBodyShape shapeB, ContactPoint point, Vector3 relativeVelocity)
    {
        var ids = (shapeA.RigidBody.RigidBodyId, shapeB.RigidBody.RigidBodyId);
        if (ids.Item1 > ids.Item2)
        {
            ids = (ids.Item2, ids.Item1);
            point = new ContactPoint(point.Position, -point.Normal, point.Other, point.Collider);
            relativeVelocity = -relativeVelocity;
        }

        if (!pairsByBodies.TryGetValue(ids, out var pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            (pair.BodyIds, pair.IsNew) = (ids, true);
            pairsByBodies.Add(ids, pair);
            pairs.Add(pair);
        }

        if (!pair.WasTouchedThisStep)
            pair.Points.Clear();
        if (pair.Points.Count < MostPoints && !IsListed(pair.Points, point.Position))
            pair.Points.Add(point);
        pair.ShapeIds = (shapeA.ShapeId, shapeB.ShapeId);
        pair.RelativeVelocity = relativeVelocity;
        (pair.WasTouchedThisStep, pair.SecondsApart) = (true, 0f);
    }
}
