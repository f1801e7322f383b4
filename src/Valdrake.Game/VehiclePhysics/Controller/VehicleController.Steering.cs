namespace Kestrom;

// The steering, and the wheels as they are seen.
public sealed partial class VehicleController
{
    // The limit and the assist fade in between these speeds.
    private const float SteeringAidsStartSpeed = 0.1f;
    private const float SteeringAidsFullSpeed = 3f;

    // The sideways slip, in metres a second, that the steering limit leaves to the front tyres.
    private const float SteeringLimitSlip = 3f;
    private const float AssistStartAngle = 2f;
    private const float AssistFullAngle = 3f;

    // The share of its radius by which a tyre is drawn sunk into the ground, as if squashed.
    private const float TireSquash = 0.05f;

    private static void SetShown(WheelData wd, bool isShown)
    {
        wd.wheel.caliperTransform?.SceneObject.SetActive(isShown);
        wd.wheel.wheelTransform?.SceneObject.SetActive(isShown);
    }

    private void ComputeSteerAngle()
    {
        var angle = maxSteerAngle * steerInput;
        var aid = Scalar.InverseLerp(SteeringAidsStartSpeed, SteeringAidsFullSpeed, speed);
        var slide = MathF.Abs(speedAngle);

        var limitedSpeed = aid * speed * steeringLimitRatio;
        if (steeringLimit && limitedSpeed > SteeringLimitSlip)
        {
            var limit = MathF.Asin(SteeringLimitSlip / limitedSpeed) * Scalar.RadToDeg;
            angle = Limit(angle, MathF.Min(maxSteerAngle, MathF.Max(limit, slide)));
        }

        var need = Scalar.InverseLerp(AssistStartAngle, AssistFullAngle, slide);
        if (steeringAssist)
            angle += aid * speedAngle * steeringAssistRatio * need;

        steerAngle = Limit(angle, maxSteerAngle);
    }

    private void UpdateSteering(WheelData wd)
    {
        wd.steerAngle = !wd.wheel.steer ? 0f : wd.positionRatio < 0.5f ? -steerAngle : steerAngle;
        if (disableSteerAngleCorrection)
        {
            wd.collider.SteerAngle = wd.steerAngle;
            return;
        }

        // On a tilted collider the angle is measured as seen from above the vehicle.
        var heading = Quaternion.AngleAxis(wd.steerAngle, wd.transform.Up) * wd.transform.Forward;
        wd.collider.SteerAngle = Transform.InverseTransformDirection(heading).Yaw;
    }

    private void UpdateTransform(WheelData wd)
    {
        var (visual, caliper) = (wd.wheel.wheelTransform, wd.wheel.caliperTransform);
        wd.rayHit = (wd.hit.Point, wd.hit.Normal);
        SetShown(wd, wd.collider.IsRunning);
        if ((visual is null && caliper is null) || !wd.collider.IsRunning)
            return;

        wd.angularPosition = Scalar.Repeat(wd.angularPosition + wd.angularVelocity * Time.Delta, MathF.Tau);
        var spin = wd.angularPosition * Scalar.RadToDeg;
        var position = wd.transform.Position - wd.transform.Up * FindWheelDrop(wd);
        caliper?.SetPose(position, wd.transform.Rotation * Quaternion.Euler(0f, wd.steerAngle, 0f));

        if (wd.isWheelChildOfCaliper)
            visual!.LocalRotation = Quaternion.Euler(spin, 0f, 0f);
        else
            visual?.SetPose(position, wd.transform.Rotation * Quaternion.Euler(spin, wd.steerAngle, 0f));
    }

    private float FindWheelDrop(WheelData wd)
    {
        var (travel, radius) = (wd.collider.SuspensionDistance, wd.collider.Radius);
        if (wheelPositionMode == PositionMode.Fast)
            return travel * (1f - wd.suspensionCompression) + radius * TireSquash;
        if (!wd.collider.FindGround(out var ground))
            return travel + radius * TireSquash;

        wd.rayHit = (ground.Point, ground.Normal);
        return ground.Distance - radius * (1f - TireSquash);
    }
}
