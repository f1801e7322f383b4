namespace Valdrake.Game.Core;

/// <summary>Gives its camera a draw distance for each listed layer; the weakest machines get half.</summary>
public sealed class LimitRenderDistance : Component
{
    public required IReadOnlyList<LayerRenderLimitData> RenderLimitData { get; init; }

    protected override void OnCreate()
    {
        if (SceneObject.Find<Camera>() is not { } camera)
        {
            Log.Error("LimitRenderDistance was not attached to a camera!");
            return;
        }

        var share = Scene.Current.Host.GraphicsTier > 0 ? 1f : 0.5f;
        foreach (var limit in RenderLimitData)
            camera.LayerCullDistances[limit.Layer] = limit.RenderDistance * share;
    }
}
