/*
 * Hangs a sphere that can be hit under the camera, in the direction of the scene's light, with a
 * flare and a hidden ball that are both handed to SunHandler. The scene's lighting must be set
 * before Add, which reads the direction once.
 */
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Scenery;

/// <summary>Something to hit where the sun is seen: it travels with the camera, within reach of a pistol.</summary>
public static class Sun
{
    private const float DistanceMetres = 70f;
    private const float Radius = 3.5f;

    private static readonly PhysicsMaterial Bouncy = new("Sun") { Bounciness = 0.85f };
    private static readonly Mesh Ball = Model();

    public static void Add(SceneObject camera)
    {
        // The offset below is in this object's axes, so it points at the sun only while this stays
        // unturned as the camera looks around.
        var sky = camera.AddChild(new SceneObject("Sky", new KeepUpright { KeepRot = Vector3.Zero }));
        var sun = sky.AddChild("Sun", Scene.Current.Graphics.Lighting.SunDirection * DistanceMetres);
        sun.Tag = Tags.Sun;
        sun.Add(new SphereCollider { Radius = Radius, Material = Bouncy });
        sun.Add(new SunHandler
        {
            SelfFlare = sun.Add(new Flare { Sun = true }),
            Ball = sun.Add(new MeshRenderer { Mesh = Ball, Enabled = false }),
        });
    }

    private static Mesh Model()
    {
        MeshBuilder model = new() { Finish = Finish.Glow };
        model.Sphere(Vector3.Zero, Radius, Palette.Amber, 16);
        model.Paint(0, (point, color) => Color.Lerp(color, Palette.Lamplight, point.Y / Radius));
        return model.ToMesh();
    }
}
