/*
 * Owns the solver's world and runs each step in a fixed order: put-off changes are flushed, static
 * colliders and bodies follow their transforms, joints prepare, the solver steps, bodies take over
 * their new poses, and contact events and then trigger events are raised. AttachLater and
 * ReshapeLater queue changes, which Flush carries out early in a step or before a cast. Pairs are
 * sifted by MayEverMeet, on what never changes for a shape, and by CanMeet, on layers and
 * assemblies.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Valdrake.Engine.Physics;

/// <summary>A scene's rigid bodies and colliders, and the solver that moves them.</summary>
public sealed partial class PhysicsWorld : IBroadPhaseFilter, IDisposable
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private const int SubSteps = 4;
    private const float SlowestSweptSpeed = 2f;

    /// <summary>
    /// One mask per layer, kept symmetric so that CanMeet need ask only one side: when layer 2
    /// ignores layer 4, mask 2 loses 4 and mask 4 loses 2.
    /// </summary>
    private readonly LayerMask[] layersMet = [.. Enumerable.Repeat(LayerMask.All, LayerMask.LayerCount)];
    private readonly ContactTracker contacts;

    // Parents come before their children, whose poses are relative to theirs.
    private readonly List<RigidBody> bodies = [];
    /// <summary>
    /// The bodies whose PrepareStep returned true, for ApplyForces to go through in each sub-step.
    /// </summary>
    private readonly List<RigidBody> forcedBodies = new(64);
    private readonly List<RigidBody> pendingBodies = [];
    private readonly List<Collider> pendingColliders = [];
    private readonly List<Collider> staticColliders = [];
    /// <summary>
    /// Static triggers that were added or have moved. They have no body, so the loop over bodies
    /// doesn't examine them.
    /// </summary>
    private readonly List<Collider> stirredTriggers = [];
    /// <summary>
    /// Once set, Remove and RemoveStatic return at once, leaving the solver's bodies to go with the
    /// world.
    /// </summary>
    private bool isClosing;

    public PhysicsWorld()
    {
        World = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = SubSteps,
            SolverIterations = (4, 2),
            CcdRelaxationFactor = 1f,
            CcdVelocityThreshold = SlowestSweptSpeed,
            BroadPhaseFilter = this,
        };
        World.NarrowPhaseFilter = contacts = new ContactTracker(World);
        World.DynamicTree.Filter = MayEverMeet;
        World.PreSubStep += ApplyForces;
        Triggers = new TriggerTracker(this);
    }

    internal World World { get; }

    internal TriggerTracker Triggers { get; }

    internal List<CharacterJoint> Joints { get; } = [];

    /// <summary>
    /// Keeps a layer from touching, or setting off the triggers of, the others. At first all layers meet.
    /// </summary>
    public void IgnoreCollisions(int layer, LayerMask others)
    {
        for (var other = 0; other < LayerMask.LayerCount; other++)
        {
            if (others.Contains(other))
                (layersMet[layer], layersMet[other]) =
                    (layersMet[layer].Without(other), layersMet[other].Without(layer));
        }
    }

    public LayerMask LayersMetBy(int layer) => layersMet[layer];

    public void Dispose() => World.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = (Collider.Of(proxyA), Collider.Of(proxyB));
        // Static and kinematic colliders aren't moved by contacts, so one side must have a body
        // that isn't kinematic.
        return (a.Body is { IsKinematic: false } || b.Body is { IsKinematic: false }) && CanMeet(a, b);
    }

    /// <summary>Says that everything is about to go, so that nothing is taken out piece by piece.</summary>
    internal void Close() => isClosing = true;

    internal void Step(float seconds)
    {
        // Has to precede Flush, because it may queue reshapes that this step should already use.
        foreach (var body in bodies)
            body.CheckColliders();
        Flush();
        foreach (var collider in staticColliders)
        {
            if (collider.FollowTransform() && collider.IsTrigger)
                stirredTriggers.Add(collider);
        }

        forcedBodies.Clear();
        foreach (var body in bodies)
        {
            if (body.PrepareStep(seconds))
                forcedBodies.Add(body);
        }

        foreach (var joint in Joints)
            joint.PrepareStep();

        contacts.StepSeconds = seconds;
        // Stays on the calling thread, so the filters and ApplyForces run there too.
        World.Step(seconds, multiThread: false);

        // Parents come first, so a child sets its pose after its parent has moved. The other way
        // round, the parent would carry the child off from where the solver put it.
        foreach (var body in bodies)
            body.FinishStep();
        // Visitors are sought and events raised only now that the poses are final, so listeners
        // see the finished step.
        FindTriggerVisitors();
        contacts.RaiseEvents();
        Triggers.RaiseEvents();
    }

    /// <summary>Carries out the changes to colliders and bodies that were put off until somebody looks.</summary>
    internal void Flush()
    {
        // Colliders go first: a body that adopts one queues its own reshape, which the second loop
        // then handles in the same flush.
        foreach (var collider in pendingColliders)
            collider.Attach();
        pendingColliders.Clear();
        foreach (var body in pendingBodies)
            body.Reshape();
        pendingBodies.Clear();
    }

    /// <summary>
    /// Bodies under one topmost body don't meet. Neither do two colliders without bodies, as null
    /// equals null, but a static collider and a body do.
    /// </summary>
    internal bool CanMeet(Collider a, Collider b) =>
        layersMet[a.SceneObject.Layer].Contains(b.SceneObject.Layer) && a.Body?.Assembly != b.Body?.Assembly;

    /// <summary>
    /// The flag keeps a collider from being queued twice, however often it changes before the
    /// flush.
    /// </summary>
    internal void AttachLater(Collider collider)
    {
        if (!collider.IsPending)
            pendingColliders.Add(collider);
        collider.IsPending = true;
    }

    /// <summary>
    /// Needs no check for duplicates, since the body keeps its own pending flag.
    /// </summary>
    internal void ReshapeLater(RigidBody body) => pendingBodies.Add(body);

    internal void Add(RigidBody body)
    {
        // Goes in behind the bodies of equal or smaller depth: a body of depth 1 added to depths
        // 0, 1, 2 lands at index 2, giving 0, 1, 1, 2.
        var index = bodies.Count;
        while (index > 0 && bodies[index - 1].Depth > body.Depth)
            index--;
        bodies.Insert(index, body);
    }

    internal void Remove(RigidBody body, SolverBody solverBody)
    {
        if (isClosing)
            return;

        bodies.Remove(body);
        World.Remove(solverBody);
    }

    internal void AddStatic(Collider collider)
    {
        staticColliders.Add(collider);
        // A new trigger has to look for bodies already inside it, which may be at rest and so not
        // examined themselves.
        if (collider.IsTrigger)
            stirredTriggers.Add(collider);
    }

    internal void RemoveStatic(Collider collider, SolverBody solverBody)
    {
        if (isClosing)
            return;

        staticColliders.Remove(collider);
        World.Remove(solverBody);
    }

    // Pairs are remembered, so this may only ask what never changes for a shape.
    private static bool MayEverMeet(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        (a is PlacedShape || b is PlacedShape)
        && ((RigidBodyShape)a).RigidBody != ((RigidBodyShape)b).RigidBody
        && Collider.Of(a).IsSolid
        && Collider.Of(b).IsSolid;

    /// <summary>
    /// Runs before each sub-step with that sub-step's length: a step of 0.02 s in 4 parts gives
    /// 0.005 s each time.
    /// </summary>
    private void ApplyForces(TimeStep step)
    {
        foreach (var body in forcedBodies)
            body.ApplyForces(step.SubstepDt);
    }

    private void FindTriggerVisitors()
    {
        foreach (var body in bodies)
        {
            // A body at rest enters nothing by itself; a trigger that moves onto it finds it
            // through its own Examine. Visits already listed are checked in RaiseEvents
            // regardless.
            if (!body.HasStirred || !body.DetectCollisions)
                continue;

            foreach (var collider in body.Colliders)
                Triggers.Examine(collider, bodies);
        }

        foreach (var trigger in stirredTriggers)
            Triggers.Examine(trigger, bodies);
        stirredTriggers.Clear();
    }
}
