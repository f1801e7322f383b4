/*
 * Picks a leg clip in each frame for a living actor that is no hostage. It reads the velocity that
 * OnPhysicsStep measured, turns it into the body's own directions and passes the matching clip to
 * SetAnimation. Playback speed follows the real speed, so that the feet keep pace with the ground.
 */
namespace Valdrake.Game.Missions.Actors;

// Choosing the walk or run clip from the way that the body moves.
public sealed partial class EnemyCharacterHandler
{
    private const float RunningSpeed = 3.5f;
    private const float WalkClipSpeed = 1.25f;
    private const float RunClipSpeed = 8f;
    private const float Noticeable = 0.1f;
    private const float Sinking = -0.02f;

    private void AnimateSteps()
    {
        // Set before the early return, so that an actor standing still also crouches and rises.
        SelfAnimation?.SetRestClip(Data.IsCrouched ? "crouch_idle" : "idle", LowerLayer);
        var speed = Data.CurrentMovementSpeed = velocity.Length();
        if (speed == 0f)
            return;

        CurrentLowerState = speed < RunningSpeed ? AIStates.Walking : AIStates.Running;
        var local = Transform.InverseTransformDirection(velocity);
        var isOnTheSpot = MathF.Abs(local.X) < Noticeable && MathF.Abs(local.Z) < Noticeable;
        // Walking takes only the lower layer and leaves the upper one to the weapon; running asks
        // for both. At 2 metres a second the walk plays at 2 / 1.25 = 1.6.
        if (speed < RunningSpeed)
            SetAnimation(WalkClip(local), speed / WalkClipSpeed, BodySection.Lower);
        else if (isOnTheSpot && local.Y is >= Noticeable or <= Sinking)
            SetAnimation("jump_loop", 1f, BodySection.Lower);
        else
            SetAnimation(RunClip(local), speed / RunClipSpeed, BodySection.All);
    }

    private string WalkClip(Vector3 local) => MathF.Abs(local.X) >= MathF.Abs(local.Z)
        ? local.X > 0f ? Gait("walk_right", "crouch_right") : Gait("walk_left", "crouch_left")
        : local.Z < 0f ? Gait("walk_back", "crouch_back")
        : Gait(Data.HasDoneInitialWeaponPullOut ? "walk_01" : "walk_03", "crouch_walk_01");

    /// <summary>
    /// The first match wins, so a diagonal run uses the forward or backward clip.
    /// </summary>
    private string RunClip(Vector3 local) => local switch
    {
        { Z: >= Noticeable } => Gait(Data.HasDoneInitialWeaponPullOut ? "run_02" : "run_03", "crouched_walk_02"),
        { Z: <= -Noticeable } => Gait("run_back", "crouch_back"),
        { X: >= Noticeable } => Gait("run_right", "crouch_right"),
        { X: <= -Noticeable } => Gait("run_left", "crouch_left"),
        _ => Gait("run_03", "crouch_walk_02"),
    };

    private string Gait(string upright, string crouched) => Data.IsCrouched ? crouched : upright;
}
