namespace Valdrake.Game.Core;

/// <summary>Holds its object at one rotation in the world, however its parent turns.</summary>
public sealed class KeepUpright : Component
{
    public Vector3 KeepRot { get; init; } = new(0f, 180f, 90f);

    protected override void OnLateFrame() => Transform.Rotation = Quaternion.Euler(KeepRot);
}
