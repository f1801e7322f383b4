namespace Valdrake.Tests.Content.City;

/// <summary>Finds the city's ground from above.</summary>
public static class GroundProbe
{
    // The plan is drawn in whole metres, and a ray exactly on the seam of two triangles can slip between them.
    private static readonly Vector3 OffTheSeams = new(0.013f, 0f, 0.007f);

    public static RayHit Under(Vector3 point)
    {
        var (origin, ground) = (point with { Y = 50f } + OffTheSeams, LayerMask.Of(Layers.Road, Layers.Terrain));
        Assert.True(
            Scene.Current.Physics.Raycast(origin, Vector3.Down, 100f, ground, out var hit), $"No ground at {point}");
        return hit;
    }

    public static float HeightUnder(Vector3 point) => Under(point).Point.Y;
}
