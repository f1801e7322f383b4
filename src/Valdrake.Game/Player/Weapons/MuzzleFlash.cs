/*
 * Shoot turns the mesh on and draws a size and a duration; OnFrame counts the duration down and
 * turns the mesh off at 0. A shot during a flash starts the time afresh.
 */
namespace Valdrake.Game.Player.Weapons;

/// <summary>Shows the flash mesh on its object for a moment, at a slightly different size each time.</summary>
public sealed class MuzzleFlash : Component
{
    private const float ScaleSpread = 0.3f;
    private const float ShortestSeconds = 0.05f;
    private const float LongestSeconds = 0.2f;

    public required MeshRenderer SelfRenderer { get; init; }
    public float TimeUntilHide { get; private set; }
    public float BaseScale { get; private set; }

    public void Shoot()
    {
        SelfRenderer.Enabled = true;
        // The spread is added, not multiplied: a base of 1 gives 0.7 to 1.3. Starting from
        // BaseScale keeps the sizes from drifting shot by shot.
        Transform.LocalScale = new Vector3(BaseScale + Rng.Range(-ScaleSpread, ScaleSpread));
        TimeUntilHide = Rng.Range(ShortestSeconds, LongestSeconds);
    }

    protected override void OnCreate() => (BaseScale, SelfRenderer.Enabled) = (Transform.LocalScale.X, false);

    protected override void OnFrame()
    {
        TimeUntilHide = MathF.Max(TimeUntilHide - Time.Delta, 0f);
        SelfRenderer.Enabled = TimeUntilHide > 0f;
    }
}
