using Valdrake.Content.Characters;
using Valdrake.Content.Characters.Clips;
using Valdrake.Game.Core;

namespace Valdrake.Content.Core;

/// <summary>The officer beside the menu, seen from the knees up by a camera of its own, over the street view.</summary>
public static class MenuOfficer
{
    /// <summary>Above every shadow, and out of sight of the other cameras that see this layer.</summary>
    private static readonly Vector3 Stage = new(0f, 2000f, 0f);

    public static SceneObject Build()
    {
        // With the sun behind the camera's shoulder.
        float yaw = (-Scene.Current.Graphics.Lighting.SunDirection).Yaw + 30f;
        SceneObject stage = new SceneObject("Menu officer", new Camera
        {
            Order = 2,
            Clear = CameraClear.Depth,
            CullingMask = LayerMask.Of(Layers.Showroom),
            FieldOfView = 24f,
            FarClip = 100f,
        }).At(Stage, new Vector3(0f, yaw, 0f));

        SceneObject officer = stage.AddChild(Outfit.Officer.Build("Officer"))
            .At(new Vector3(0.16f, -1.27f, 3.7f), new Vector3(0f, 198f, 0f));
        officer.Add(new Animator { Controller = Controllers.OnWatch });
        stage.SetLayerRecursively(Layers.Showroom);
        return stage;
    }
}
