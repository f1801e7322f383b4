/*
 * Sets view distance, physics step and frame limits for the camera mode, then tunes the physics
 * step to the measured frame rate. ApplyBudget records the mode's own step in BaseFixedDeltaTime,
 * and AdaptPhysicsStep moves the step between that and CoarsestPhysicsStep, about once a second.
 */
namespace Valdrake.Game.Core;

// How much each mode asks of the machine, and how that gives way when the frame rate falls.
public sealed partial class CameraManager
{
    private const float CoarsestPhysicsStep = 0.04f;
    private const float FineAdjustment = 0.0005f;
    private const float CoarseAdjustment = 0.0015f;
    private const float SecondsSpoiltByInterstitial = 5f;

    private float BaseFixedDeltaTime;
    private float TimeSinceLastFDTUpdate;
    private int FramesSinceLastFDTUpdate;

    private void ApplyBudget()
    {
        (float farClip, Time.PhysicsStep, Time.MaxFrameStep) = (CurrentCameraMode, IsWeakMachine) switch
        {
            (CameraMode.Menu, false) => (200f, 0.05f, 0.1f),
            (CameraMode.Menu, true) => (100f, 0.05f, 0.1f),
            (CameraMode.IngameDriving, false) => (500f, 0.02f, IsFastGraphics ? 0.045f : 0.05f),
            (CameraMode.IngameDriving, true) => (250f, 0.03f, IsFastGraphics ? 0.045f : 0.05f),
            (CameraMode.IngameWalking, false) => (500f, 0.03f, IsFastGraphics ? 0.075f : 0.1f),
            (CameraMode.IngameWalking, true) => (250f, 0.04f, 0.05f),
            _ => (MainCamera.FarClip, Time.PhysicsStep, Time.MaxFrameStep),
        };

        SetCameraFarViewDistance(farClip);
        // Recorded before the coarsest step may replace it below, so that AdaptPhysicsStep can
        // still work back down to the mode's own step.
        BaseFixedDeltaTime = Time.PhysicsStep;
        Time.TargetFrameRate = GameManager.Instance.HasFullGraphics ? 60 : 30;
        if (!GameManager.Instance.HasFullGraphics)
            Time.PhysicsStep = CoarsestPhysicsStep;
    }

    private void AdaptPhysicsStep()
    {
        // Frames this soon after an interstitial are left out of the count, as they would misjudge
        // the machine.
        if (GameManager.Instance.TimeSinceLastInterstitial <= SecondsSpoiltByInterstitial)
            return;

        FramesSinceLastFDTUpdate++;
        TimeSinceLastFDTUpdate += Time.RealDelta;
        if (TimeSinceLastFDTUpdate < 1f)
            return;

        int frames = FramesSinceLastFDTUpdate;
        // On a stronger machine driving at a step of 0.02, 30 frames lengthen it to 0.0205 and 20
        // frames to 0.0215; 35 to 39 leave it alone, which stops it swinging to and fro.
        var (verySlow, slow, smooth) = IsWeakMachine ? (20, 25, 30) : (25, 35, 40);
        float longer = Time.PhysicsStep + (frames < verySlow ? CoarseAdjustment : FineAdjustment);
        float shorter = Time.PhysicsStep - FineAdjustment;
        // The menu's step of 0.05 is already past the coarsest, so neither branch changes it. The
        // small tolerance below lets rounding errors through on the last step back to the base.
        if (frames < slow && longer <= CoarsestPhysicsStep)
            Time.PhysicsStep = longer;
        else if (frames >= smooth && shorter >= BaseFixedDeltaTime - 1e-6f)
            Time.PhysicsStep = shorter;

        (TimeSinceLastFDTUpdate, FramesSinceLastFDTUpdate) = (0f, 0);
    }
}
