namespace Valdrake.Game.Core;

/// <summary>Gives its camera a draw distance for trees, the same on every machine.</summary>
public sealed class LimitTreeRenderDistance : Component
{
    public float RenderDistance { get; init; } = 200f;

    protected override void OnCreate() => SceneObject.Find<Camera>()?.LayerCullDistances[Layers.Trees] = RenderDistance;
}
