namespace Valdrake.Game.Core;

/// <summary>A blast, and whom it may hurt.</summary>
/// <param name="Effect">Switched on to show it.</param>
public sealed record Explosion(Vector3 Position, SceneObject? Effect, float Radius, float Damage)
{
    public bool DamagesPlayerVehicle { get; init; } = true;
    public bool DamagesEnemies { get; init; } = true;
    public bool DamagesPlayer { get; init; } = true;
    public bool DamagesAIVehicles { get; init; } = true;

    /// <summary>1 at the centre, falling to 0 at the radius; negative beyond it.</summary>
    public float StrengthAt(Vector3 point) => 1f - Vector3.Distance(point, Position) / Radius;
}
