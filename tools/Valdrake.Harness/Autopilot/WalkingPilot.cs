using Valdrake.Content.City;

namespace Valdrake.Harness.Autopilot;

/// <summary>Plays the officer on foot. Call one of its methods in every frame.</summary>
public sealed class WalkingPilot(Hands hands)
{
    private const float SteadyDegrees = 1.2f;
    private const float FiringMetres = 22f;
    private const float RifleRangeShare = 0.27f;
    private const float BlockedSpeed = 1.5f;
    private const float SideStepSeconds = 0.7f;
    private const float DetourMetres = 25f;

    private Vector3 lastPosition;
    private float secondsSinceCheck;
    private float sideStepSeconds;
    private int sideSteps;

    private static Transform Eyes => PlayerHandler.Instance.CameraTransform;

    /// <summary>Closes in on a part of someone until the weapon can reach it, and uses the weapon.</summary>
    public void Attack(Vector3 point, SceneObject target)
    {
        var range = PlayerManager.Instance.EquippedWeapon.AttackRange;
        var reach = MathF.Min(range * 0.8f, MathF.Max(FiringMetres, range * RifleRangeShare));
        var hasShot = Scene.Current.Physics.Raycast(
                Eyes.Position, point - Eyes.Position, reach, PlayerManager.Instance.BulletHitLayers, out var hit)
            && hit.Collider.SceneObject.IsWithin(target);
        if (!hasShot)
        {
            WalkTo(WayTo(point));
            return;
        }

        MarkPlace();
        hands.Move(0f, 0f);
        hands.Fire(LookAt(point) < SteadyDegrees);
    }

    /// <summary>
    /// Walks straight at a point, and steps round what is in the way: further each time, to either side in turn,
    /// and now and then backwards, which is the only way out of a corner.
    /// </summary>
    public void WalkTo(Vector3 point)
    {
        hands.Fire(false);
        LookAt(point);
        sideStepSeconds -= Time.Delta;
        if (sideStepSeconds <= 0f)
            CheckHeadway(point);
        else
            MarkPlace();
        if (sideStepSeconds > 0f)
            hands.Move(sideSteps % 2 == 0 ? 1f : -1f, sideSteps % 5 < 3 ? 0.2f : -0.7f);
        else
            hands.Move(0f, 1f);
    }

    public void Rest()
    {
        MarkPlace();
        hands.Rest();
    }

    // Over some time, not frame by frame: an officer who pushes against something jitters.
    private void CheckHeadway(Vector3 point)
    {
        secondsSinceCheck += Time.Delta;
        if (secondsSinceCheck < SideStepSeconds)
            return;

        var headway = Vector3.Dot(Eyes.Position - lastPosition, (point - Eyes.Position).Flat.Normalized);
        if (headway < BlockedSpeed * secondsSinceCheck)
            sideStepSeconds = SideStepSeconds * (1 + ++sideSteps % 4);
        MarkPlace();
    }

    private void MarkPlace() => (lastPosition, secondsSinceCheck) = (Eyes.Position, 0f);

    // From afar, what lies behind a building is reached by the street in front of it.
    private static Vector3 WayTo(Vector3 point)
    {
        var (offset, street) = (point - Eyes.Position, CityMap.MiddleOfStreet(point));
        var isHidden = offset.Length() > DetourMetres && Vector3.Distance(Eyes.Position, street) > DetourMetres / 2f
            && Scene.Current.Physics.Raycast(
                Eyes.Position, offset, offset.Length(), LayerMask.Of(Layers.Default), out _);
        return isHidden ? street with { Y = Eyes.Position.Y } : point;
    }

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
