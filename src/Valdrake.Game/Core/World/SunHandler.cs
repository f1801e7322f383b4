/*
 * Damage lowers Health and the flare's brightness together until Health runs out; the flare then
 * gives way to a solid ball with a body of its own, which OnFrame destroys once it has dropped to
 * the lowest height.
 */
namespace Valdrake.Game.Core;

/// <summary>A secret: the sun dims as it is shot, and in the end falls out of the sky.</summary>
public sealed class SunHandler : Component
{
    private const float FullHealth = 1000f;
    private const float Mass = 2000f;
    private const float LowestHeight = -100f;

    private float initialBrightness;

    public required Flare SelfFlare { get; init; }

    /// <summary>Hidden until the sun falls.</summary>
    public required MeshRenderer Ball { get; init; }

    public float Health { get; private set; } = FullHealth;

    public void OnDamaged(float damage)
    {
        // Keeps the fall to a single time, however often the ball is hit afterwards.
        if (Health <= 0f)
            return;

        Health -= damage;
        // With 750 of 1000 health left, the flare shows three quarters of its first brightness.
        SelfFlare.Brightness = Health / FullHealth * initialBrightness;
        if (Health > 0f)
            return;

        IngameMessageManager.Instance.ShowMessage("Bouncy sun secret discovered!", 2f, 0.5f, true, true);
        SceneObject.SetParent(null);
        SelfFlare.Enabled = false;
        SceneObject.Add(new RigidBody { Mass = Mass }).Interpolated = true;
        Ball.Enabled = true;
    }

    protected override void OnCreate() => initialBrightness = SelfFlare.Brightness;

    protected override void OnFrame()
    {
        if (Health <= 0f && Transform.Position.Y <= LowestHeight)
            DestroyWrapper.DestroyObj(SceneObject);
    }
}
