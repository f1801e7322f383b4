namespace Valdrake.Game.Core;

/// <summary>Turns a mill wheel about its z axis.</summary>
public sealed class Muehlenrad : Component
{
    public float DegreesPerSecond { get; init; } = 10f;

    protected override void OnFrame() => Transform.Rotate(0f, 0f, DegreesPerSecond * Time.Delta);
}
