namespace Valdrake.Game.Player;

/// <summary>Shows the widget on its object as the officer is hurt, and lets it fade.</summary>
public sealed class DamageOverlay : Component
{
    private const float FadePerSecond = 0.3f;

    public float WantedDamageScreenAlpha { get; private set; }

    private Widget Veil => field ??= SceneObject.Get<Widget>();

    public void Redden(float amount) => WantedDamageScreenAlpha = Scalar.Clamp01(WantedDamageScreenAlpha + amount);

    protected override void OnFrame()
    {
        WantedDamageScreenAlpha = Math.Max(0f, WantedDamageScreenAlpha - FadePerSecond * Time.Delta);
        Veil.Opacity = WantedDamageScreenAlpha / 2f;
    }
}
