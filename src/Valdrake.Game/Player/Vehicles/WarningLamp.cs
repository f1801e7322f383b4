namespace Valdrake.Game.Player;

/// <summary>Makes the image on its object flash while something is wrong, and leaves it dim otherwise.</summary>
public sealed class WarningLamp : Component
{
    public static readonly Color Dim = Color.White.WithAlpha(0.196f);
    public static readonly Color Orange = new(1f, 0.647f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);

    private const float FlashSeconds = 0.25f;

    private float litSeconds;

    public Color LitColor { get; init; } = Orange;
    public bool IsLit { get; set; }

    private Image Lamp => field ??= SceneObject.Get<Image>();

    protected override void OnFrame()
    {
        litSeconds = IsLit ? litSeconds + Time.RealDelta : 0f;
        Lamp.Color = Color.Lerp(Dim, LitColor, 1f - MathF.Abs(litSeconds / FlashSeconds % 2f - 1f));
    }
}
