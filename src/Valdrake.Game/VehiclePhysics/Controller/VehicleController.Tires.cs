/*
 * Turns throttle and brake into a force for each wheel, and that into slip, friction and wheel
 * spin. ComputeTireForces asks ComputeBrakeValues and ComputeDemandedForce for the demand, lets
 * ComputeFriction cap it on the ground, and spins or locks the wheel by what is left over. It
 * needs the hit, downforce, localVelocity and localRigForce from the suspension steps.
 * ApplyTireForces then pushes the vehicle and the ground apart. In the two-part vectors, x is
 * sideways and y is forward.
 */
namespace Kestrom;

// The tyre model: friction is a circle, and a tyre that spins or locks has less of it left for cornering.
public sealed partial class VehicleController
{
    // The slip that is left to a tyre under full traction control or brake assist, and the least for driving it.
    private const float LeastSlip = 0.1f;
    private const float AssistedBrakeRatio = 0.1f;
    private const float RollingDragScale = 0.001f;
    private const float StandstillSpeed = 0.01f;

    /// <summary>
    /// One context serves all wheels, because they share forceCurveShape.
    /// </summary>
    private readonly CommonTools.BiasLerpContext m_forceBiasCtx = new();

    /// <summary>Shares a value between the axles, keeping the sum.</summary>
    public static float GetBalancedValue(float value, float bias, float positionRatio) =>
        value * 2f * (bias * positionRatio + (1f - bias) * (1f - positionRatio));

    /// <summary>Gives the favoured axle the whole value, and the other less.</summary>
    public static float GetRampBalancedValue(float value, float bias, float positionRatio) =>
        value * (Scalar.Clamp01(2f * bias) * positionRatio + Scalar.Clamp01(2f * (1f - bias)) * (1f - positionRatio));

    /// <summary>In radians.</summary>
    public static float ComputeSlipAngle(Vector2 localVelocity) =>
        localVelocity.Length() > StandstillSpeed ? MathF.Atan2(localVelocity.X, MathF.Abs(localVelocity.Y)) : 0f;

    private static float Limit(float value, float most) => Scalar.Clamp(value, -most, most);

    private static void ComputeExtendedTireData(WheelData wd, float referenceLoad)
    {
        // Sideways slip is weighted by its share of the speed: a velocity of (3, 4) with a slip of
        // (3, 1) gives (1.8, 1), about 2.06 in all. Near standstill the plain slip avoids dividing
        // by zero. The referenceLoad must not be zero either.
        var wheelSpeed = wd.localVelocity.Length();
        wd.combinedTireSlip = wheelSpeed > StandstillSpeed
            ? new Vector2(wd.localVelocity.X * wd.tireSlip.X / wheelSpeed, wd.tireSlip.Y).Length()
            : wd.tireSlip.Length();
        wd.downforceRatio = wd.hit.Force / referenceLoad;
    }

    private void ComputeTireForces(WheelData wd)
    {
        var rolling = wd.localVelocity.Y;
        var throttle = wd.wheel.drive ? throttleInput : 0f;
        var driveSlip = maxDriveSlip;
        // When the throttle opposes the rolling, the rolling speed is added to the slip. At -5 m/s
        // under forward throttle, a slip of 4 becomes 9, so the tread can still reach +4.
        if (Scalar.Sign(throttle) != Scalar.Sign(rolling))
            driveSlip -= rolling * Scalar.Sign(throttle);

        var (brake, brakeSlip, brakeRatio) = ComputeBrakeValues(wd);
        var force = ComputeDemandedForce(wd, throttle, brake);

        if (wd.grounded)
        {
            if (tractionControl)
                driveSlip = Scalar.Lerp(driveSlip, LeastSlip, tractionControlRatio);
            // Left out while the handbrake is pulled at least as hard, so that it can still lock
            // the wheels.
            if (brakeAssist && brakeInput > handbrakeInput)
            {
                brakeSlip = Scalar.Lerp(brakeSlip, LeastSlip, brakeAssistRatio);
                brakeRatio = Scalar.Lerp(brakeRatio, brakeRatio * AssistedBrakeRatio, brakeAssistRatio);
            }

            // ComputeFriction has to run before the spin below, which depends on the tireForce it
            // sets.
            var mostSlip = wd.isBraking ? MathF.Max(MathF.Abs(rolling * brakeRatio), brakeSlip) : driveSlip;
            ComputeFriction(wd, force, mostSlip);
        }
        else
            wd.tireSlip = wd.tireForce = wd.dragForce = Vector2.Zero;

        // Whatever force the tyre couldn't pass on spins or locks the wheel.
        var forceToMaxSlip = wd.isBraking ? brakeForceToMaxSlip : driveForceToMaxSlip;
        // A demand of 3000 N with 2500 N passed on and a forceToMaxSlip of 1000 gives 0.5. In the
        // air tireForce is zero, so the whole demand counts as excess.
        var excess = Scalar.Clamp01((MathF.Abs(force) - MathF.Abs(wd.tireForce.Y)) / forceToMaxSlip);
        var spin = wd.isBraking
            ? Limit(-excess * rolling * brakeRatio, brakeSlip)
            : driveSlip * excess * Scalar.Sign(force);
        // Without spin this is free rolling, where tread and ground move at the same speed. The
        // radius must not be zero.
        wd.angularVelocity = (spin + rolling) / wd.collider.Radius;
    }

    private (float Input, float Slip, float Ratio) ComputeBrakeValues(WheelData wd)
    {
        if (!wd.wheel.brake && !wd.wheel.handbrake)
            return (0f, 0f, 0f);

        // A wheel with both brakes follows the stronger input, and the handbrake on a tie. Slip
        // mode caps the slip at a fixed speed with a ratio of 1; otherwise the ratio scales it and
        // the rolling speed is the cap.
        var (input, mode, slip, ratio) = wd.wheel.brake && (!wd.wheel.handbrake || brakeInput > handbrakeInput)
            ? (brakeInput, brakeMode, maxBrakeSlip, maxBrakeRatio)
            : (handbrakeInput, handbrakeMode, maxHandbrakeSlip, maxHandbrakeRatio);
        return mode == BrakeMode.Slip ? (input, slip, 1f) : (input, MathF.Abs(wd.localVelocity.Y), ratio);
    }

    /// <summary>Decides whether the wheel drives or brakes. A braking force is always positive.</summary>
    private float ComputeDemandedForce(WheelData wd, float throttle, float brake)
    {
        // With a rollingResistance of 0.05, no input gives -0.05, a light braking while coasting.
        // Full throttle still gives 1 and full brake -1.
        var demand = MathF.Abs(throttle) * (1f + rollingResistance) - rollingResistance
            - brake * (1f - rollingResistance);
        wd.isBraking = demand < 0f;
        // Carries the throttle's sign when driving, but is a plain size when braking.
        wd.finalInput = wd.isBraking ? -demand : demand * Scalar.Sign(throttle);
        if (wd.isBraking)
            return GetRampBalancedValue(maxBrakeForce, brakeBalance, wd.positionRatio) * wd.finalInput;

        var most = GetRampBalancedValue(maxDriveForce, driveBalance, wd.positionRatio);
        return ComputeDriveForce(most * wd.finalInput, most);
    }

    private float ComputeDriveForce(float demand, float maxForce)
    {
        var topSpeed = speed < 0f ? maxSpeedReverse : maxSpeedForward;
        // Runs from 1 at standstill to 0 at top speed, and below 0 beyond it. A top speed of zero
        // gives -1, the full counterforce.
        var headroom = topSpeed > 0f ? 1f - MathF.Abs(speed) / topSpeed : -1f;
        var opposesMotion = demand * speed < 0f;
        if (headroom > 0f)
        {
            // A force against the motion isn't weakened near top speed, as it slows the vehicle
            // down.
            var available = opposesMotion ? 1f : CommonTools.BiasedLerp(headroom, forceCurveShape, m_forceBiasCtx);
            return Limit(demand, maxForce * available);
        }

        // At 110 with a top speed of 100, a tenth of maxForce pushes back, and throttle in the
        // direction of travel is ignored.
        var counterForce = MathF.Max(headroom, -1f) * maxForce * Scalar.Sign(speed);
        return opposesMotion ? Limit(counterForce + demand, maxForce) : counterForce;
    }

    private void ComputeFriction(WheelData wd, float force, float mostSlip)
    {
        var grip = wd.groundMaterial?.grip ?? defaultGroundGrip;
        var drag = wd.groundMaterial?.drag ?? defaultGroundDrag;
        var limit = grip * GetBalancedValue(tireFriction, tireFrictionBalance, wd.positionRatio) * wd.downforce;
        // The tread speed comes from the last call's angularVelocity, since ComputeTireForces sets
        // the new one after this.
        wd.tireSlip = wd.localVelocity with { Y = wd.localVelocity.Y - wd.angularVelocity * wd.collider.Radius };

        // A tyre that slides sideways must also slip this much along its way to pass the force on.
        var leastSlip = limit > 0f ? MathF.Min(MathF.Abs(force * wd.tireSlip.X) / limit, mostSlip) : mostSlip;
        // A driven tyre without lengthwise slip would get no lengthwise share of the friction
        // below, and couldn't pull away.
        if (!wd.isBraking && force != 0f)
            leastSlip = MathF.Max(leastSlip, LeastSlip);
        if (MathF.Abs(wd.tireSlip.Y) < leastSlip)
            wd.tireSlip.Y = leastSlip * Scalar.Sign(wd.tireSlip.Y);

        // The friction circle: a slip of (3, 4) splits a limit of 5000 N into 3000 sideways and
        // 4000 lengthwise.
        wd.rawTireForce = Vector2.Abs(limit * wd.tireSlip.Normalized);
        wd.tireForce.X = Limit(wd.localRigForce.X, wd.rawTireForce.X);
        // A brake gives no more than the force that stops the slip, so it doesn't throw the
        // vehicle backwards. A driving force is capped by grip alone.
        wd.tireForce.Y = wd.isBraking
            ? Limit(wd.localRigForce.Y, MathF.Min(wd.rawTireForce.Y, force))
            : Limit(force, wd.rawTireForce.Y);
        // Grows with the square of the speed, against the motion.
        wd.dragForce = -(drag * limit * wd.localVelocity.Length() * RollingDragScale) * wd.localVelocity;
    }

    private void ApplyTireForces(WheelData wd)
    {
        if (!wd.grounded)
            return;

        if (!disallowRuntimeChanges)
            wd.forceDistance = GetWheelForceDistance(wd.collider);

        // An antiRoll of 0 pushes at the ground, and 1 at about the height of the centre of mass,
        // where sideways force hardly rolls the vehicle.
        var sidePoint = wd.hit.Point + wd.transform.Up * (antiRoll * wd.forceDistance);
        // A handlingBias of 0.5 changes nothing; 0.7 with a wheelbase of 2.5 moves the push 0.5
        // forward.
        if (wd.wheel.steer && wd.steerAngle != 0f && Scalar.Sign(wd.steerAngle) != Scalar.Sign(wd.tireSlip.X))
            sidePoint += wd.transform.Forward * (m_vehicleFrame.Wheelbase * (handlingBias - 0.5f));

        var force = wd.tireForce + wd.dragForce;
        Push(wd.hit.ForwardDirection * force.Y, wd.hit.Point, wd.hit.Collider!.Body);
        Push(wd.hit.SidewaysDirection * force.X, sidePoint, wd.hit.Collider.Body);
    }

    /// <summary>
    /// The ground gets the opposite force, unless it has no body or a kinematic one.
    /// </summary>
    private void Push(Vector3 force, Vector3 point, RigidBody? ground)
    {
        cachedRigidbody.AddForceAtPosition(force, point);
        if (ground is { IsKinematic: false })
            ground.AddForceAtPosition(-force, point);
    }
}
