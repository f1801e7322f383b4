/*
 * Each frame in play, the distance to the player decides whether the arm should be open, and
 * ArmStatusValue moves towards that at a steady rate. The arm's angle follows from this value
 * alone, so a player who turns back midway reverses the arm from where it stands.
 */
namespace Valdrake.Game.Core;

/// <summary>Lifts the station's barrier while the officer is near.</summary>
public sealed class BarrierHandler : Component
{
    public const float ClosedDegrees = -90f;

    private const float OpenDegrees = -160f;
    private const float ReachMetres = 15f;
    private const float TravelSeconds = 0.75f;
    private const float OpeningPitch = 0.8f;
    private const float ClosingPitch = 1.2f;

    public required Transform BarrierArm { get; init; }
    public required AudioSource BarrierMovementAudio { get; init; }
    public bool ArmWantedOpen { get; private set; }

    /// <summary>From 0, closed, to 1, open.</summary>
    public float ArmStatusValue { get; private set; }

    protected override void OnFrame()
    {
        if (!ScreenManager.Instance.IsIngame())
            return;

        ArmWantedOpen = Vector3.Distance(Transform.Position, GameManager.Instance.PlayerPosition) <= ReachMetres;
        var wanted = ArmWantedOpen ? 1f : 0f;
        // Exact comparison works because MoveTowards stops on its target and doesn't overshoot.
        if (ArmStatusValue == wanted)
        {
            if (BarrierMovementAudio.IsPlaying)
                BarrierMovementAudio.Stop();
            return;
        }

        // A frame of 0.075 seconds adds 0.1, which turns a closed arm from -90 to -97 degrees.
        ArmStatusValue = Scalar.MoveTowards(ArmStatusValue, wanted, Time.Delta / TravelSeconds);
        BarrierArm.LocalRotation = Quaternion.Euler(Scalar.Lerp(ClosedDegrees, OpenDegrees, ArmStatusValue), 0f, 0f);
        BarrierMovementAudio.Pitch = ArmWantedOpen ? OpeningPitch : ClosingPitch;
        if (!BarrierMovementAudio.IsPlaying)
            BarrierMovementAudio.Play();
    }
}
