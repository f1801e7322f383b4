namespace Valdrake.Engine.Physics;

/// <summary>
/// What a collider's surface is made of. Of two that touch, the higher friction and bounciness count.
/// </summary>
public sealed class PhysicsMaterial(string name)
{
    public const float DefaultFriction = 0.15f;

    public string Name => name;

    public float Friction { get; init; } = DefaultFriction;

    public float Bounciness { get; init; }
}
