namespace Valdrake.Game.Traffic;

// The player's vehicle is no point: its nose and tail reach lanes that its middle is well clear of, and a car that
// looked only for the middle would drive into it, as in a junction whose box the player stands across.
public sealed partial class TrafficLaneManager
{
    private readonly Dictionary<Transform, (float Back, float Front)> reaches = [];

    /// <summary>Adds the places along the monitored transform's length, a strip step apart, from tail to nose.</summary>
    private void AddFootprint(Transform monitored)
    {
        var centre = monitored.Position.ToPlan();
        monitoredPlaces.Add((centre, NoCar));
        var (back, front) = ReachOf(monitored);
        if (front - back <= 0f)
            return;

        var forward = monitored.Forward.ToPlan();
        if (forward.LengthSquared() < 1e-4f)
            return;

        forward = forward.Normalized;
        var steps = (int)MathF.Ceiling((front - back) / PlayerStripStepMetres);
        for (var step = 0; step <= steps; step++)
            monitoredPlaces.Add((centre + forward * Scalar.Lerp(back, front, (float)step / steps), NoCar));
    }

    /// <summary>How far the object's own colliders reach behind and ahead of it; nothing for an object without.</summary>
    private (float Back, float Front) ReachOf(Transform monitored)
    {
        if (reaches.TryGetValue(monitored, out var reach))
            return reach;

        Bounds? body = null;
        foreach (var component in monitored.SceneObject.Components)
        {
            Bounds? shape = component switch
            {
                BoxCollider { IsTrigger: false } box => Bounds.FromCenter(box.Center, box.Size),
                MeshCollider { IsTrigger: false, RaysOnly: false, Mesh: { } mesh } collider => new Bounds(
                    mesh.Bounds.Min + collider.Center, mesh.Bounds.Max + collider.Center),
                _ => null,
            };
            if (shape is { } found)
                body = body?.Including(found) ?? found;
        }

        reach = body is { } bounds ? (bounds.Min.Z, bounds.Max.Z) : (0f, 0f);
        reaches[monitored] = reach;
        return reach;
    }
}
