namespace Valdrake.Game.Traffic.Driving;

/// <summary>A fan of sphere casts ahead of a vehicle, of which one is renewed each frame.</summary>
public sealed class ObstacleProbes
{
    private const float NoHit = -1f;
    private const float ReachMetres = 15f;
    private const float RadiusMetres = 1f;
    private const float TooCloseMetres = 10f;

    private readonly RigidBody body;
    private readonly DrivingStyle style;
    private readonly LayerMask obstacles;

    public ObstacleProbes(RigidBody body, DrivingStyle style, LayerMask obstacles)
    {
        (this.body, this.style, this.obstacles) = (body, style, obstacles);
        RaycastHitDistance = new float[(int)MathF.Ceiling(style.VisionAngle / style.AngleInc)];
        Clear();
    }

    /// <summary>From left to right; negative where nothing was hit.</summary>
    public float[] RaycastHitDistance { get; }

    private int CurRaycastId { get; set; }

    public void Clear() => Array.Fill(RaycastHitDistance, NoHit);

    public void Step()
    {
        var turn = Quaternion.Euler(0f, style.AngleInc * CurRaycastId - style.VisionAngle / 2f, 0f);
        var isHit = Scene.Current.Physics.SphereCast(
            body.Transform.Position, RadiusMetres, turn * body.Transform.Forward, ReachMetres, obstacles, out var hit,
            body);
        RaycastHitDistance[CurRaycastId] = isHit ? hit.Distance : NoHit;
        CurRaycastId = (CurRaycastId + 1) % RaycastHitDistance.Length;
    }

    /// <param name="steering">The present steering, which decides the side on which to pass what is dead ahead.</param>
    public Advice Advise(float steering)
    {
        var (side, speed, isTooClose) = (0f, 1f, false);
        for (var i = 0; i < RaycastHitDistance.Length; i++)
        {
            var distance = RaycastHitDistance[i];
            if (distance < 0f)
                continue;

            var across = 2f * style.AngleInc * i / style.VisionAngle - 1f;
            if (Scalar.Approximately(across, 0f))
            {
                speed = Scalar.Clamp(distance / ReachMetres - 0.5f, -1f, 1f);
                if (speed <= 0f)
                    speed = MathF.Min(speed + 0.25f, 0f);
                isTooClose = distance <= TooCloseMetres;
                side += (steering > 0f ? 0.25f : -0.25f) * (1f - distance / (2f * ReachMetres));
            }
            else
            {
                side -= Scalar.Sign(across) * Scalar.Clamp01(1.1f - MathF.Abs(across));
            }
        }

        return new Advice(Scalar.Clamp(side, -1f, 1f), speed, isTooClose);
    }

    /// <param name="RaycastHorizontalAdjustment">Steering to add, away from what was hit.</param>
    /// <param name="RaycastSpeedAdjustment">A factor for the throttle; negative when the way ahead is shut.</param>
    public readonly record struct Advice(
        float RaycastHorizontalAdjustment, float RaycastSpeedAdjustment, bool IsTooClose);
}
