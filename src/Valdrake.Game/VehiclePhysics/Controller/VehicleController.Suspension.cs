/*
 * Gathers the contact, surface, slip velocity and holding force of each wheel into its WheelData,
 * where the tyre model picks them up. UpdateSuspension comes first, since the other steps read its
 * hit, origin and grounded flag. UpdateLocalFrame then finds localRigForce, the force that would
 * stop the slip and hold the vehicle on a slope. UpdateWheelSleep weighs that against the
 * isBraking and rawTireForce that ComputeTireForces leaves. In the two-part vectors, x is sideways
 * and y is forward.
 */
namespace Kestrom;

// What each wheel learns of the ground before its tyre's forces are worked out.
public sealed partial class VehicleController
{
    // Squared speeds between which a wheel starts to hold the vehicle against a slope.
    private const float HoldStartsAt = 1f;
    private const float HoldIsFullAt = 0.25f;
    private const float FlattestWall = 0.000001f;
    private const float WallHoldForce = 100000f;
    private const float SlipStoppedPerStep = 0.5f;
    private const float ImpactSettleSeconds = 0.2f;
    private const float HandbrakeParksAbove = 0.1f;

    /// <summary>Sets the spring so that the wheel rests within its travel.</summary>
    private static void UpdateWheelCollider(WheelCollider collider)
    {
        if (!collider.Enabled)
            return;

        var weight = collider.SprungMass * Gravity;
        // Uses the spring before it is raised below. For a weight of 3000 N and a travel of 0.2, a
        // spring of 30000 gives 0.5; one of 10000 gives 1.5, clamped to 1, and is then raised to
        // 15000.
        collider.TargetPosition = Scalar.Clamp01(weight / collider.Spring / collider.SuspensionDistance);
        collider.Spring = MathF.Max(collider.Spring, weight / collider.SuspensionDistance);
    }

    private static Vector2 AlongContact(in WheelHit hit, Vector3 vector) =>
        new(Vector3.Dot(vector, hit.SidewaysDirection), Vector3.Dot(vector, hit.ForwardDirection));

    private static void UpdateGroundMaterial(WheelData wd)
    {
        // In the air the last material is kept, as there is no collider to ask.
        if (wd.grounded)
            wd.groundMaterial = wd.groundLookup.Find(wd.hit.Collider!.Material);
    }

    private static Vector2 SlopeHoldForce(WheelData wd)
    {
        // The range runs downwards: nothing at 1 m/s, about half at 0.8 and all of it from 0.5
        // down.
        var hold = Scalar.InverseLerp(HoldStartsAt, HoldIsFullAt, wd.velocity.LengthSquared());
        var upright = wd.hit.Normal.Y;
        // An upward force whose part along the normal equals the contact force. On a 30 degree
        // slope, 1000 N gives 1155 N upwards, of which 577 N lies along the slope. Near a vertical
        // wall the division would blow up, so a fixed force stands in.
        var force = Vector3.Up * (upright > FlattestWall ? wd.hit.Force / upright : WallHoldForce);
        return AlongContact(wd.hit, force.OnPlane(wd.hit.Normal)) * hold;
    }

    /// <summary>
    /// The height of the centre of mass above the contact when the wheel is at its rest position.
    /// </summary>
    private float GetWheelForceDistance(WheelCollider collider) =>
        cachedRigidbody.CenterOfMass.Y - LocalPosition(collider).Y
        + collider.Radius + (1f - collider.TargetPosition) * collider.SuspensionDistance;

    private void UpdateSuspension(WheelData wd)
    {
        wd.grounded = wd.collider.GetGroundHit(out wd.hit);
        wd.origin = wd.transform.Position;

        // The contact was found at the start of the last step.
        wd.hit.Point += cachedRigidbody.Velocity * Time.Delta;
        wd.downforce = wd.hit.Force = MathF.Max(wd.hit.Force, 0f);

        // A contact 0.4 below the collider, with a radius of 0.3 and a travel of 0.2, leaves a
        // drop of 0.1 and a compression of 0.5.
        var drop = -wd.transform.InverseTransformPoint(wd.hit.Point).Y - wd.collider.Radius;
        wd.suspensionCompression = wd.grounded ? 1f - drop / wd.collider.SuspensionDistance : 0f;
    }

    private void UpdateLocalFrame(WheelData wd)
    {
        if (!wd.grounded)
        {
            // A made-up contact at full droop, so that the velocity and slip below have a point
            // and axes even in the air.
            var up = wd.transform.Up;
            var lowest = wd.origin - up * (wd.collider.SuspensionDistance + wd.collider.Radius);
            wd.hit = new WheelHit(lowest, up, wd.transform.Forward, wd.transform.Right, 0f, null);
        }

        var ground = wd.hit.Collider?.Body;
        var velocity = cachedRigidbody.GetPointVelocity(wd.hit.Point)
            - (ground?.GetPointVelocity(wd.hit.Point) ?? Vector3.Zero);
        // Counts the wheels that stand on another body than the reference one; the last of them
        // becomes the candidate.
        if (wd.grounded && ground != m_referenceBody)
        {
            m_referenceCandidate = ground;
            m_referenceCandidateCount++;
        }

        wd.velocity = velocity.OnPlane(wd.hit.Normal);
        wd.localVelocity = AlongContact(wd.hit, wd.velocity);

        // Capped at the sprung mass, so that the load peak of a landing doesn't inflate the force
        // below. That force takes away half the slip in one step: 300 kg at 1 m/s and a step of
        // 0.02 s need 7500 N.
        var loadMass = Scalar.Clamp(wd.hit.Force / Gravity, 0f, wd.collider.SprungMass);
        wd.localRigForce = wd.grounded
            ? -loadMass * SlipStoppedPerStep / Time.Delta * wd.localVelocity + SlopeHoldForce(wd)
            : Vector2.Zero;
    }

    private void UpdateWheelSleep(WheelData wd)
    {
        // The brake holds if the force needed fits within the tyre's grip in both directions.
        var isHeldByBrake = wd.isBraking
            && MathF.Abs(wd.localRigForce.Y) <= wd.rawTireForce.Y
            && MathF.Abs(wd.localRigForce.X) <= wd.rawTireForce.X;
        var mayRest = wd.localVelocity.Length() < sleepVelocity
            && Time.Now - m_lastStrongImpactTime > ImpactSettleSeconds
            && (isHeldByBrake || (m_usesHandbrake && handbrakeInput > HandbrakeParksAbove));
        wd.collider.MotorTorque = mayRest ? 0f : WakingTorque;
    }
}
