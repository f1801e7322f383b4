namespace Kestrom;

/// <summary>Turns the controller's impacts into damage to the vehicle's condition and dents in its body.</summary>
public sealed partial class VehicleDamage : Component
{
    private const float ImpactScale = 0.02f;
    private const float StrengthScale = 1.5f;
    private const float NodeVelocityShare = 0.5f;

    // For each kind of thing that is hit: how hard it counts, and the most that one impact can do.
    private static readonly (float Scale, float Most) EnemyVehicleHit = (0.5f, 0.05f);
    private static readonly (float Scale, float Most) RoadHit = (1f, 0.1f);
    private static readonly (float Scale, float Most) OtherHit = (1.5f, 0.15f);

    private readonly List<int> MainVertIds = [];
    private readonly List<Vector3> MainVertices = [];
    private VehicleController m_vehicle = null!;
    private DentedMesh[] bodyMeshes = [];
    private DentedMesh[] colliderMeshes = [];

    /// <summary>The first is the main body, whose dents are recorded.</summary>
    public List<MeshRenderer> meshes { get; init; } = [];

    public List<MeshCollider> colliders { get; init; } = [];

    /// <summary>Loose parts, which impacts shift and turn.</summary>
    public List<Transform> nodes { get; init; } = [];

    public float minVelocity { get; init; } = 1f;
    public float multiplier { get; init; } = 1f;
    public float damageRadius { get; init; } = 1f;
    public float maxDisplacement { get; init; } = 0.5f;
    public float maxVertexFracture { get; init; } = 0.1f;
    public float nodeDamageRadius { get; init; } = 0.5f;
    public float maxNodeRotation { get; init; } = 14f;
    public float nodeRotationRate { get; init; } = 10f;
    public float vertexRepairRate { get; init; } = 0.1f;
    public bool deformNodes { get; init; }
    public bool deformColliders { get; init; }

    public bool isRepairing { get; private set; }
    public float meshDamage { get; private set; }
    public float colliderDamage { get; private set; }
    public float nodeDamage { get; private set; }

    /// <summary>Takes every dent out of the body. Colliders and loose parts stay as they are.</summary>
    public void Repair()
    {
        isRepairing = true;
        RestoreMeshes();
        isRepairing = false;
        meshDamage = colliderDamage = nodeDamage = 0f;
    }

    /// <summary>Puts recorded dents back into the main body. A record that doesn't fit it is ignored.</summary>
    public void RestoreDamage(IReadOnlyList<int> VertIds, IReadOnlyList<Vector3> DamageVertices)
    {
        if (bodyMeshes is not [var body, ..] || !Fits(body, VertIds, DamageVertices))
            return;

        for (var i = 0; i < VertIds.Count; i++)
            body.Vertices[VertIds[i]] = DamageVertices[i];
        StartTask(body.Refresh());
    }

    public void RestoreMeshes()
    {
        foreach (var mesh in bodyMeshes)
            mesh.Restore();
    }

    public void RestoreColliders()
    {
        for (var i = 0; i < colliderMeshes.Length; i++)
        {
            colliderMeshes[i].Restore();
            colliders[i].Mesh = colliderMeshes[i].Mesh;
        }
    }

    protected override void OnCreate()
    {
        m_vehicle = SceneObject.Get<VehicleController>();
        m_vehicle.processContacts = true;
        m_vehicle.onImpact += ProcessImpact;

        bodyMeshes = [.. meshes.Select(renderer => new DentedMesh(renderer.Mesh = renderer.Mesh.Clone()))];
        colliderMeshes = [.. colliders.Select(collider => new DentedMesh(collider.Mesh!.Clone()))];
        originalNodePoses = [.. nodes.Select(node => (node.LocalPosition, node.LocalRotation))];
    }

    // Switching the vehicle off ends its tasks, and with them any refresh that was under way.
    protected override void OnDisable()
    {
        foreach (var mesh in bodyMeshes)
            mesh.FinishRefresh();
    }

    private bool Fits(DentedMesh body, IReadOnlyList<int> ids, IReadOnlyList<Vector3> positions)
    {
        // A stored coordinate is only as exact as one byte allows.
        const float rounding = 0.06f;

        return ids.Count == positions.Count && ids.Zip(positions).All(dent =>
            (uint)dent.First < body.Original.Length
            && Vector3.Distance(body.Original[dent.First], dent.Second) <= maxDisplacement + rounding);
    }

    private void ProcessImpact()
    {
        if (m_vehicle.localImpactVelocity.Length() <= minVelocity || multiplier == 0f)
            return;

        var velocity = Transform.TransformDirection(m_vehicle.localImpactVelocity) * multiplier * ImpactScale;
        var point = Transform.TransformPoint(m_vehicle.localImpactPosition);
        var (scale, most) = m_vehicle.IsActiveCollisionEnemyVehicle ? EnemyVehicleHit
            : m_vehicle.IsActiveCollisionRoad ? RoadHit
            : OtherHit;
        var amount = MathF.Min(velocity.Length() * scale * Time.Delta, most);
        VehicleManager.Instance.DamageVehicle(HitAngle(), amount, useCooldown: true);

        var strength = VehicleManager.Instance.GetActiveVehicle().Strength;
        var depth = velocity.Length() * maxVertexFracture / (strength * StrengthScale);
        DeformMeshes(point, depth);
        if (deformColliders)
            DeformColliders(point, depth);
        for (var i = 0; deformNodes && i < nodes.Count; i++)
            nodeDamage += DeformNode(i, point, velocity * NodeVelocityShare);
    }

    /// <summary>0 is dead ahead, 90 the right side, 180 behind and 270 the left side.</summary>
    private float HitAngle()
    {
        var angle = Vector3.Angle(Vector3.Forward, m_vehicle.localImpactPosition);
        return m_vehicle.localImpactPosition.X < 0f ? 360f - angle : angle;
    }

    private void DeformMeshes(Vector3 point, float depth)
    {
        for (var i = 0; i < bodyMeshes.Length; i++)
        {
            meshDamage += DeformMesh(bodyMeshes[i], meshes[i].Transform.InverseTransformPoint(point), depth);
            if (i == 0)
                VehicleManager.Instance.RecordVehicleDamage(MainVertIds, MainVertices);
            if (MainVertIds.Count > 0)
                StartTask(bodyMeshes[i].Refresh());
        }
    }

    private void DeformColliders(Vector3 point, float depth)
    {
        // Setting the centre of mass fixes it; otherwise it would follow the colliders' new shape.
        m_vehicle.cachedRigidbody.CenterOfMass = m_vehicle.cachedRigidbody.CenterOfMass;
        colliderDamage = 0f;
        for (var i = 0; i < colliderMeshes.Length; i++)
        {
            colliderDamage += DeformMesh(colliderMeshes[i], colliders[i].Transform.InverseTransformPoint(point), depth);
            colliderMeshes[i].Show();
            colliders[i].Mesh = colliderMeshes[i].Mesh;
        }
    }

    /// <summary>
    /// Pulls the vertices near a point towards the mesh's origin, lists them, and returns the mean pull.
    /// </summary>
    private float DeformMesh(DentedMesh mesh, Vector3 localPoint, float depth)
    {
        MainVertIds.Clear();
        MainVertices.Clear();
        var total = 0f;
        for (var k = 0; k < mesh.Vertices.Length; k++)
        {
            var vertex = mesh.Vertices[k];
            var distance = Vector3.Distance(vertex, localPoint);
            if (distance >= damageRadius)
                continue;

            var pull = depth * (damageRadius - distance) / damageRadius;
            var displacement = (vertex - vertex * pull - mesh.Original[k]).ClampLength(maxDisplacement);
            mesh.Vertices[k] = mesh.Original[k] + displacement;
            MainVertIds.Add(k);
            MainVertices.Add(mesh.Vertices[k]);
            total += pull;
        }

        return total / Math.Max(MainVertIds.Count, 1);
    }
}
