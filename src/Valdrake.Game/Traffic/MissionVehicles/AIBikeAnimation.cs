/*
 * Mirrors the bike's inputs in the rider's animator on each late frame and, in the IK pass, holds
 * the hands and feet to the grips. The late frame then asks the bike's agent whether its damage
 * has used up VehicleHealth; if so, Crash parts the rider from the bike, switches the animator off
 * and frees the limbs. With the animator off, later late frames return at once, so Crash does not
 * repeat. OnRiderHit works beside this: it feeds the same damage while the job is EnRoute, and
 * settles the outcome after Crash has moved the job to Engaged.
 */
namespace Valdrake.Game.Traffic.MissionVehicles;

/// <summary>
/// On a motorbike's rider: keeps them on the grips and pegs, and throws them off when the bike is wrecked.
/// </summary>
public sealed class AIBikeAnimation : Component
{
    private const float BaseHealth = 1000f;
    private const float HealthGrowth = 20f;
    private const float AirborneSeconds = 0.2f;
    private const float SteerReturnPerSecond = 10f;
    private const float FootUpMph = 30f;
    private const float ThrowSpeed = 3.5f;
    private const float GentlestSeparation = 1f;

    private float secondsInAir;

    public required AINavAgent BikeScript { get; init; }
    public required Animator SelfAnimator { get; init; }
    public required RiderGrips IKPoints { get; init; }
    public required AudioSource CrashSound { get; init; }

    /// <summary>Where the rider is, on the bike or off it.</summary>
    public required Transform Pelvis { get; init; }

    public bool IKActive { get; init; } = true;
    public float VehicleHealth { get; private set; }
    public float Steer { get; private set; }
    public bool Grounded => secondsInAir < AirborneSeconds;

    private static PoliceMissionManager Job => PoliceMissionManager.Instance;

    /// <summary>
    /// A shot or the handcuffs: on the move it damages the bike; once down, it decides how the job ends.
    /// </summary>
    public void OnRiderHit(int damage)
    {
        // Damage below 1 counts as an arrest, anything more as a kill. In other job states the hit
        // does nothing.
        if (Job.JobState == JobState.EnRoute)
            BikeScript.OnWeaponAttack(damage);
        else if (Job.JobState == JobState.Engaged)
            Job.JobState = damage < 1 ? JobState.AmbushOrArrested : JobState.SuspectDown;
    }

    protected override void OnCreate()
    {
        // A negative count is raised to 0, because its square would add health. Five jobs give
        // 1000 + 20 * 25 = 1500.
        var jobs = Math.Max(Job.NetJobs, 0);
        VehicleHealth = BaseHealth + HealthGrowth * jobs * jobs;
        SelfAnimator.IKPass += HoldOn;
        // False makes the limbs kinematic here; it is true that sets them free.
        DisableRagdoll(active: false);
    }

    protected override void OnLateFrame()
    {
        if (!SelfAnimator.Enabled)
            return;

        var inputs = BikeScript.Inputs;
        // Hops shorter than 0.2 seconds still count as grounded. After that the steering eases
        // back to the middle, from 1 to 0 in a tenth of a second.
        secondsInAir = BikeScript.Grounded ? 0f : secondsInAir + Time.Delta;
        Steer = Grounded ? inputs.InputHorizontal : Scalar.MoveTowards(Steer, 0f, SteerReturnPerSecond * Time.Delta);
        SelfAnimator.SetFloat("speed", MathF.Abs(inputs.Speed));
        SelfAnimator.SetFloat("right", Steer);
        SelfAnimator.SetBool("grounded", Grounded);
        SelfAnimator.SetFloat("wheelie", inputs.InputVertical);
        if (BikeScript.CheckDamage(VehicleHealth))
            Crash();
    }

    private void Crash()
    {
        CrashSound.Play();
        SceneObject.SetParent(null);
        DisableRagdoll(active: true);
        (SelfAnimator.Enabled, BikeScript.Crashed) = (false, true);
        Job.DoFlashGPSArrow();
        // Only EnRoute moves on, so a job that is already past it is not set back.
        if (Job.JobState == JobState.EnRoute)
            Job.JobState = JobState.Engaged;
    }

    /// <param name="active">
    /// Whether the limbs are free; otherwise the animator has them and nothing touches them.
    /// </param>
    private void DisableRagdoll(bool active)
    {
        foreach (var limb in SceneObject.FindAllInChildren<RigidBody>())
        {
            (limb.MaxDepenetrationSpeed, limb.IsKinematic, limb.DetectCollisions) =
                (GentlestSeparation, !active, active);
            limb.Interpolated = active && limb.Transform == Pelvis;
            // The limbs keep the bike's speed, so the rider flies on with it and a little upwards.
            if (active)
                limb.Velocity = BikeScript.SelfRigidbody.Velocity + Vector3.Up * ThrowSpeed;
        }
    }

    private void HoldOn()
    {
        if (!IKActive)
            return;

        Reach(IKGoal.RightHand, IKPoints.RightHand);
        Reach(IKGoal.LeftHand, IKPoints.LeftHand);
        Reach(IKGoal.RightFoot, IKPoints.RightFoot);
        // At 30 or less no goal is set for the left foot, which leaves it to the animation.
        if (BikeScript.Inputs.Speed > FootUpMph)
            Reach(IKGoal.LeftFoot, IKPoints.LeftFoot);
    }

    private void Reach(IKGoal goal, Transform grip)
    {
        SelfAnimator.SetIKWeight(goal, 1f);
        SelfAnimator.SetIKGoal(goal, grip.Position, grip.Rotation);
    }
}
