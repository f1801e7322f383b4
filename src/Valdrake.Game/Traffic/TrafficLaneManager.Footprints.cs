namespace Valdrake.Game.Traffic;

// A car is no point: its nose and tail reach lanes that its middle is well clear of, and a car that looked only for the
// middle would drive into it, as into a player's car that stands across a junction's box or a wreck that lies across
// a street.
public sealed partial class TrafficLaneManager
{
    private readonly Dictionary<Transform, (float Back, float Front)> reaches = [];

    private void AddFootprint(Transform monitored) => AddFootprint(monitoredPlaces, monitored, NoCar);

    /// <summary>Adds the places along a body's length, a strip step apart, from tail to nose.</summary>
    private void AddFootprint(List<(Vector2 Place, int Car)> places, Transform body, int car)
    {
        var centre = body.Position.ToPlan();
        places.Add((centre, car));
        var (back, front) = ReachOf(body);
        if (front - back <= 0f)
            return;

        var forward = body.Forward.ToPlan();
        if (forward.LengthSquared() < 1e-4f)
            return;

        forward = forward.Normalized;
        var steps = (int)MathF.Ceiling((front - back) / PlayerStripStepMetres);
        for (var step = 0; step <= steps; step++)
            places.Add((centre + forward * Scalar.Lerp(back, front, (float)step / steps), car));
    }

    /// <summary>How far an object's own colliders reach behind and ahead of it; nothing for one without.</summary>
    private (float Back, float Front) ReachOf(Transform body)
    {
        if (reaches.TryGetValue(body, out var reach))
            return reach;

        Bounds? extent = null;
        foreach (var component in body.SceneObject.Components)
        {
            Bounds? shape = component switch
            {
                BoxCollider { IsTrigger: false } box => Bounds.FromCenter(box.Center, box.Size),
                MeshCollider { IsTrigger: false, RaysOnly: false, Mesh: { } mesh } collider => new Bounds(
                    mesh.Bounds.Min + collider.Center, mesh.Bounds.Max + collider.Center),
                _ => null,
            };
            if (shape is { } found)
                extent = extent?.Including(found) ?? found;
        }

        reach = extent is { } bounds ? (bounds.Min.Z, bounds.Max.Z) : (0f, 0f);
        reaches[body] = reach;
        return reach;
    }
}
