/*
 * Keeps the two nearest lit point lights within 60 m that the view sees, found in one pass over
 * the world's lights. That pair then decides whether a box is reached and fills the uniforms; an
 * empty slot reaches nothing and sends black.
 */
namespace Valdrake.Desktop.Rendering;

/// <summary>The two point lights that matter most to a view.</summary>
internal readonly struct NearestLights
{
    private const float FurthestMetres = 60f;

    private readonly Vector4 firstPlace;
    private readonly Vector4 secondPlace;
    private readonly PointLight? first;
    private readonly PointLight? second;

    public NearestLights(GraphicsWorld world, in View view)
    {
        float nearest = FurthestMetres, next = FurthestMetres;
        foreach (var light in world.Lights.All)
        {
            var position = light.Transform.DrawPosition;
            var distance = Vector3.Distance(position, view.Position);
            if (distance >= next || light.Intensity <= 0f
                || !view.Sees(Bounds.FromCenter(position, new Vector3(light.Range * 2f)), FurthestMetres))
                continue;

            // W holds one over the range squared: 0.01 for a range of 10.
            var place = new Vector4(position, 1f / (light.Range * light.Range));
            (second, secondPlace, next) = (light, place, distance);
            // Distances 30, 10, 20: 30 goes first, 10 pushes it to second, then 20 replaces 30.
            // The right side is read whole before anything is assigned, so the old first survives
            // the shift.
            if (distance < nearest)
                (first, firstPlace, nearest, second, secondPlace, next) =
                    (light, place, distance, first, firstPlace, nearest);
        }
    }

    public bool Reach(in Bounds box) => Reaches(first, firstPlace, box) || Reaches(second, secondPlace, box);

    public void WriteTo(ref ViewUniforms uniforms)
    {
        (uniforms.FirstLightPlace, uniforms.FirstLightColor) = (firstPlace, LightOf(first));
        (uniforms.SecondLightPlace, uniforms.SecondLightColor) = (secondPlace, LightOf(second));
    }

    /// <summary>
    /// Squares each channel before applying the intensity, so 0.5 counts as 0.25.
    /// </summary>
    private static Vector4 LightOf(PointLight? light) =>
        light is null ? Vector4.Zero : light.Color.Vector * light.Color.Vector * light.Intensity;

    private static bool Reaches(PointLight? light, Vector4 place, in Bounds box) =>
        light is not null && Vector3.Distance(box.ClosestPoint(place.AsVector3()), place.AsVector3()) < light.Range;
}
