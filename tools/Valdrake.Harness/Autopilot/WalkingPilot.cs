namespace Valdrake.Harness.Autopilot;

/// <summary>Plays the officer on foot. Call one of its methods in every frame.</summary>
public sealed class WalkingPilot(Hands hands)
{
    private const float SteadyDegrees = 1.2f;
    private const float FiringMetres = 22f;
    private const float BlockedSpeed = 1.5f;
    private const float SideStepSeconds = 0.7f;

    private Vector3 lastPosition;
    private float blockedSeconds;
    private float sideStepSeconds;
    private int sideSteps;

    private static Transform Eyes => PlayerHandler.Instance.CameraTransform;

    /// <summary>Closes in on a part of someone until the weapon can reach it, and uses the weapon.</summary>
    public void Attack(Vector3 point, SceneObject target)
    {
        var reach = MathF.Min(PlayerManager.Instance.EquippedWeapon.AttackRange * 0.8f, FiringMetres);
        var hasShot = Scene.Current.Physics.Raycast(
                Eyes.Position, point - Eyes.Position, reach, PlayerManager.Instance.BulletHitLayers, out var hit)
            && hit.Collider.SceneObject.IsWithin(target);
        if (!hasShot)
        {
            WalkTo(point);
            return;
        }

        hands.Move(0f, 0f);
        hands.Fire(LookAt(point) < SteadyDegrees);
    }

    /// <summary>
    /// Walks straight at a point, and steps round what is in the way: further each time, to either side in turn.
    /// </summary>
    public void WalkTo(Vector3 point)
    {
        hands.Fire(false);
        LookAt(point);
        var headway = Vector3.Dot(Eyes.Position - lastPosition, (point - Eyes.Position).Flat.Normalized);
        blockedSeconds = headway < BlockedSpeed * Time.Delta && sideStepSeconds <= 0f ? blockedSeconds + Time.Delta
            : blockedSeconds * 0.9f;
        (lastPosition, sideStepSeconds) = (Eyes.Position, sideStepSeconds - Time.Delta);
        if (blockedSeconds > SideStepSeconds)
            (blockedSeconds, sideStepSeconds) = (0f, SideStepSeconds * (1 + ++sideSteps % 4));
        hands.Move(sideStepSeconds > 0f ? 1f - 2f * (sideSteps % 2) : 0f, sideStepSeconds > 0f ? 0.2f : 1f);
    }

    public void Rest() => hands.Rest();

    /// <summary>Turns towards a point, and answers by how many degrees the view is still off.</summary>
    private float LookAt(Vector3 point)
    {
        var wanted = Quaternion.LookRotation(point - Eyes.Position).EulerAngles;
        var error = new Vector2(Scalar.DeltaAngle(Eyes.EulerAngles.Y, wanted.Y),
            -Scalar.DeltaAngle(Eyes.EulerAngles.X, wanted.X));
        hands.Look(error);
        return error.Length();
    }
}
