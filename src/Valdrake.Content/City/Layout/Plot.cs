namespace Valdrake.Content.City.Layout;

/// <summary>
/// A rectangle of land. Its frame is the middle of its front edge, looking in from the street: x runs across from
/// -Width / 2 to Width / 2, and z from 0 to Depth.
/// </summary>
public sealed record Plot(Spot Front, float Width, float Depth)
{
    private readonly Vector2 inwards = Front.Forward.ToPlan();

    public Vector2 Centre => PointAt(0f, Depth / 2f);

    /// <summary>Clockwise from the front left.</summary>
    public Vector2[] Corners =>
        [PointAt(-Width / 2f, 0f), PointAt(-Width / 2f, Depth), PointAt(Width / 2f, Depth), PointAt(Width / 2f, 0f)];

    /// <summary>The plot behind the pavement on the left of a way, its middle at a distance along it.</summary>
    public static Plot Beside(Way way, float distance, float width, float depth)
    {
        Vector2 near = way.Line.PointAt(distance - width / 2f, way.Street.BuildingLine),
            far = way.Line.PointAt(distance + width / 2f, way.Street.BuildingLine);
        var front = new Spot(Relief.OnPavement((near + far) / 2f), Polyline.LeftOf(far - near).AtHeight(0f).Yaw);
        return new Plot(front, Vector2.Distance(near, far), depth);
    }

    public Vector2 PointAt(float across, float deep) =>
        Front.Position.ToPlan() - Polyline.LeftOf(inwards) * across + inwards * deep;

    public bool Contains(Vector2 point, float margin = 0f)
    {
        var offset = point - Centre;
        return MathF.Abs(Vector2.Dot(offset, inwards)) <= Depth / 2f + margin
            && MathF.Abs(Vector2.Dot(offset, Polyline.LeftOf(inwards))) <= Width / 2f + margin;
    }
}
