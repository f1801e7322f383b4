using Jitter2.Dynamics;

namespace Valdrake.Engine.Physics;

// What passes between the body and the solver in each step.
public sealed partial class RigidBody
{
    // A kinematic body that would have to be faster than this has been put somewhere else, not moved there.
    private const float FastestKinematicSpeed = 150f;
    private const float KinematicRestSeconds = 0.11f;
    private const float ParkingSpeed = 0.03f;
    private const float ParkingSeconds = 0.3f;

    private Vector3 solverCenter;
    private int seenVersion;
    private Vector3 seenPosition;
    private double seenTime;
    private float stillSeconds;
    private bool hasJumped;

    /// <summary>A vehicle that stands still with no torque on any wheel is left exactly where it is.</summary>
    public bool IsParked => stillSeconds >= ParkingSeconds;

    /// <summary>Whether it moved, or appeared, in the last step.</summary>
    internal bool HasStirred { get; private set; }

    internal void WakeUp()
    {
        stillSeconds = 0f;
        solverBody?.SetActivationState(true);
    }

    /// <summary>Says whether forces have to be applied to it during the step.</summary>
    internal bool PrepareStep(float seconds)
    {
        var body = solverBody!;
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            JumpToTransform();
        }

        if (IsKinematic)
        {
            FollowTransform(seconds);
            return false;
        }

        if (seenVersion != Transform.Version)
            JumpToTransform();

        body.EnableCcd = ContinuousCollisions;
        if (Wheels.Count > 0)
            RollOnWheels(seconds);
        if (IsParked)
            Velocity = AngularVelocity = Vector3.Zero;
        else if (Wheels.Count > 0 || force != Vector3.Zero)
            body.SetActivationState(true);

        body.Velocity = Velocity * MathF.Max(0f, 1f - Drag * seconds);
        body.AngularVelocity = AngularVelocity.ClampLength(MaxAngularSpeed) * MathF.Max(0f, 1f - AngularDrag * seconds);
        return !IsParked;
    }

    // The solver's own forces act a step late, which makes springs bounce; impulses in each sub-step don't.
    internal void ApplyForces(float seconds)
    {
        ref var state = ref solverBody!.Data;
        if (!state.IsActive)
            return;

        var acceleration = force / Mass + (UseGravity ? PhysicsWorld.Gravity : Vector3.Zero);
        state.Velocity += acceleration * seconds;
        state.AngularVelocity += Jitter2.LinearMath.JVector.Transform(torque * seconds, state.InverseInertiaWorld);
        if (FreezeRoll)
            state.AngularVelocity = ((Vector3)state.AngularVelocity).OnPlane(Transform.Forward);
    }

    internal void FinishStep()
    {
        var body = solverBody!;
        force = torque = Vector3.Zero;
        HasStirred = hasJumped || body.Velocity != default || body.AngularVelocity != default;
        hasJumped = false;
        if (IsKinematic)
            return;

        (Velocity, AngularVelocity) = body.IsActive ? (body.Velocity, body.AngularVelocity) : (default, default);
        if (HasStirred && body.IsActive || seenVersion != Transform.Version)
        {
            Quaternion rotation = body.Orientation;
            Transform.SetPose((Vector3)body.Position - rotation * solverCenter, rotation);
            seenVersion = Transform.Version;
        }
    }

    /// <summary>Notices colliders that the rules have moved within the body.</summary>
    internal void CheckColliders()
    {
        foreach (var collider in Colliders)
        {
            if (DetectCollisions && collider.HasMovedInBody())
                ReshapeLater();
        }
    }

    private void JumpToTransform()
    {
        solverBody!.Position = Transform.Position + Transform.Rotation * solverCenter;
        solverBody.Orientation = Transform.Rotation;
        (seenVersion, seenPosition, seenTime) = (Transform.Version, Transform.Position, Time.PreciseNow);
        hasJumped = true;
        WakeUp();
    }

    // A body that is teleported pushes nothing, so it is given the velocity that takes it there within the step.
    private void FollowTransform(float seconds)
    {
        var body = solverBody!;
        if (seenVersion == Transform.Version)
        {
            if (HasStirred || hasJumped)
                body.Velocity = body.AngularVelocity = default;
            if (Time.PreciseNow - seenTime > KinematicRestSeconds)
                Velocity = AngularVelocity = Vector3.Zero;
            return;
        }

        var (position, rotation) = (Transform.Position, Transform.Rotation);
        var velocity = (position + rotation * solverCenter - (Vector3)body.Position) / seconds;
        var isJump = (position - seenPosition).Length() / seconds > FastestKinematicSpeed;
        Velocity = isJump ? Vector3.Zero : (position - seenPosition) / SecondsSinceLastMove(seconds);
        (seenVersion, seenPosition, seenTime) = (Transform.Version, position, Time.PreciseNow);
        if (!DetectCollisions)
            return;

        if (isJump)
        {
            body.Velocity = body.AngularVelocity = default;
            JumpToTransform();
            return;
        }

        var turn = rotation * ((Quaternion)body.Orientation).Inverted;
        AngularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (Scalar.Sign(turn.W) * 2f / seconds);
        (body.Velocity, body.AngularVelocity) = (velocity, AngularVelocity);
    }

    // Moves are made by the frame but seen by the step, and the two don't keep time with each other.
    private float SecondsSinceLastMove(float stepSeconds)
    {
        var elapsed = (float)(Time.PreciseNow - seenTime);
        return elapsed is > 0f and < KinematicRestSeconds ? elapsed : stepSeconds;
    }

    private void RollOnWheels(float seconds)
    {
        var mayPark = Velocity.Length() < ParkingSpeed && AngularVelocity.Length() < ParkingSpeed;
        var isOnGround = false;
        WheelCollider.ShareMass(this);
        foreach (var wheel in Wheels)
        {
            wheel.Roll(this, seconds);
            isOnGround |= wheel.IsGrounded;
            mayPark &= wheel.MotorTorque == 0f && !wheel.IsOnBody;
        }

        stillSeconds = mayPark && isOnGround ? stillSeconds + seconds : 0f;
    }
}
