namespace Valdrake.Game.Core;

/// <summary>Sways a texture to and fro, as open water does.</summary>
public sealed class TextureAnimatorLac : TextureMotion
{
    private Vector2 curCount;

    public required Vector2 Amplitude { get; init; }

    protected override Vector2 Advance(float seconds)
    {
        curCount += seconds * Speed;
        curCount = new Vector2(curCount.X > MathF.Tau ? 0f : curCount.X, curCount.Y > MathF.Tau ? 0f : curCount.Y);
        return Vector2.Cos(curCount) * Amplitude;
    }
}
