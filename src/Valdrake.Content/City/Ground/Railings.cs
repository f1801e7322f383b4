/*
 * Strings handrails, mid rails and posts along the pavement, a little to the right of a coast.
 * Along samples the stretch into joints and hands each neighbouring pair to Build, which makes one
 * straight panel. A panel leaves out its last post, because the next panel's first post or an end
 * pier stands there.
 */
namespace Valdrake.Content.City.Ground;

/// <summary>Keeps walkers and cars out of the water, without hiding it.</summary>
public static class Railings
{
    private const float Height = 1.05f;
    private const float PanelMetres = 9f;
    private const float PostSpacing = 2.25f;
    private const float Inset = 0.4f;

    /// <summary>Runs along a coast between two distances, with a stone pier at each end.</summary>
    public static void Along(GroundModel model, Polyline coast, float from, float to, Color color)
    {
        Vector3[] joints =
            [.. Polyline.Stations(from, to, PanelMetres)
                .Select(along => Relief.OnPavement(coast.PointAt(along, -Inset)))];
        foreach (var (a, b) in joints.Zip(joints.Skip(1)))
            Build(model, a, b, color);
        foreach (var end in (Vector3[])[joints[0], joints[^1]])
            model.Structure(end).BevelBox(end + Vector3.Up * 0.65f, new(0.7f, 1.4f, 0.7f), 0.1f, Palette.Sandstone);
    }

    public static void Build(GroundModel model, Vector3 from, Vector3 to, Color color)
    {
        var (detail, up) = (model.Detail(from), Vector3.Up * Height);
        model.Solid(from + up / 2f, to + up / 2f, 0.3f, Height);
        detail.Cylinder(from + up, to + up, 0.06f, color, 3, caps: false);
        detail.Cylinder(from + up / 2f, to + up / 2f, 0.035f, color, 3, caps: false);
        // The step is a share of the panel's length: 2.25 m over 9 m is 0.25, which puts posts at
        // 0, 0.25, 0.5 and 0.75.
        foreach (var along in Polyline.Stations(0f, 1f, PostSpacing / Vector3.Distance(from, to)).SkipLast(1))
        {
            var foot = Vector3.Lerp(from, to, along);
            detail.Cone(foot, foot + up * 1.08f, 0.09f, 0.05f, color, 3, caps: false);
        }
    }
}
