namespace Valdrake.Game.Core;

/// <summary>How far off, in metres, the objects of one layer are drawn.</summary>
public sealed record LayerRenderLimitData(int Layer, float RenderDistance = 200f);
