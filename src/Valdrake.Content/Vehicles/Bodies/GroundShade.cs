namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>The darkness under a vehicle, which seats it on the road even where the sun casts no shadow.</summary>
internal sealed class GroundShade : Component
{
    private const float Lift = 0.035f;
    private const float ReachMetres = 1.7f;

    public static readonly Material Material = new() { Shading = Shading.Unlit, Blend = Blend.Alpha, Decal = true };

    private RigidBody? vehicle;

    public required MeshRenderer Patched { get; init; }

    public static Mesh Patch(float width, float length)
    {
        var model = new MeshBuilder();
        Vector2[] corners = [new(-1f, -1f), new(-1f, 1f), new(1f, 1f), new(1f, -1f)];
        foreach (var (spread, darkness) in new[] { (-0.1f, 0.7f), (0.36f, 0f) })
        {
            foreach (var corner in corners)
            {
                var place = new Vector3(corner.X * (width / 2f + spread), Lift, corner.Y * (length / 2f + spread));
                model.Vertex(place, Vector3.Up, new Color(0.02f, 0.03f, 0.06f, darkness));
            }
        }

        model.Join(0, 1, 2);
        model.Join(0, 2, 3);
        for (var i = 0; i < 4; i++)
        {
            model.Join(i + 4, (i + 1) % 4 + 4, (i + 1) % 4);
            model.Join(i + 4, (i + 1) % 4, i);
        }

        return model.ToMesh();
    }

    protected override void OnStart() => vehicle = SceneObject.FindInParents<RigidBody>();

    // A body that rolls and jumps would take the patch along, so it is laid on the ground anew in every frame.
    protected override void OnLateFrame()
    {
        if (vehicle is null)
            return;

        Patched.Enabled = Scene.Current.Physics.Raycast(Transform.Position + Transform.Up, -Transform.Up, ReachMetres,
            LayerMask.Castable, out var hit, ignore: vehicle) && hit.Collider.Body is null;
        if (Patched.Enabled)
            Patched.Transform.SetPose(hit.Point,
                Quaternion.LookRotation(Transform.Forward.OnPlane(hit.Normal), hit.Normal));
    }
}
