namespace Valdrake.Game.Player;

/// <summary>
/// The officer on foot. The object is the head: it floats at eye height and looks where the officer does.
/// </summary>
public sealed partial class PlayerHandler : Singleton<PlayerHandler>
{
    private const float LookEasing = 10f;

    /// <summary>A mouse is steady already, and easing it as much as a finger would feel like lag.</summary>
    private const float MouseLookEasing = 35f;

    private const float SteepestPitch = 89f;
    private const float AimAssistPixels = 50f;

    /// <summary>Degrees still to be turned: x to the left, y downwards.</summary>
    private Vector2 WantedRotation;

    public float PlayerHeight { get; init; } = 1.5f;

    public Transform CameraTransform => Transform;

    public Vector3 GetPosition() => Transform.Position;

    public Quaternion GetRotation() => Transform.Rotation;

    public Vector3 GetCameraPosition() => CameraTransform.Position;

    public Quaternion GetCameraRotation() => CameraTransform.Rotation;

    public void SetSpawnPosition(Vector3 position, Vector3 forward)
    {
        Transform.SetPose(position, Quaternion.Euler(0f, forward.Yaw, 0f));
        Transform.SkipInterpolation();
        (LastYPos, WantedRotation) = (position.Y, Vector2.Zero);
    }

    public void SetWantedRotationPlayer(Vector2 delta) => WantedRotation -=
        delta * new Vector2(1f, 0.5f) * (GameManager.Instance.RotationSensitivity / GameManager.NeutralSensitivity);

    protected override void OnCreate() => Transform.Interpolated = true;

    protected override void OnEnable() => PlayerManager.Instance.UpdateEquippedWeapon();

    protected override void OnPhysicsStep()
    {
        InputManager input = InputManager.Instance;
        Vector2 move = new(
            input.GetHorizontalTurn(InputManager.MovementType.Movement),
            input.GetAcceleration(InputManager.MovementType.Movement));
        float pace = !ScreenManager.Instance.IsIngame() ? 0f : !IsInWater ? 1f : IsUnderWater ? 0.5f : 0.75f;
        Move(move.ClampLength(1f) * pace);
        CheckForImpacts();
    }

    // Turning goes by frames, not by physics steps, so that the view answers the hand at once.
    protected override void OnFrame()
    {
        if (GameManager.Instance.UseAimAssist && GameManager.IsInMission)
            WantedRotation -= OffsetToNearestSuspect() * (Time.Delta * 0.85f);

        WantedRotation.Y = Math.Clamp(WantedRotation.Y, -90f, 90f);
        float easing = Scene.Current.Host.IsMouseCaptured ? MouseLookEasing : LookEasing;
        Vector2 step = WantedRotation * (1f - MathF.Exp(-easing * Time.Delta));
        WantedRotation -= step;

        Vector3 angles = Transform.EulerAngles;
        float pitch = Math.Clamp(Scalar.DeltaAngle(0f, angles.X) + step.Y, -SteepestPitch, SteepestPitch);
        Transform.EulerAngles = new Vector3(pitch, angles.Y - step.X, 0f);
        PlayerManager.Instance.OffsetWeaponRotation(new Vector3(-step.Y, step.X, 0f) * 0.25f);
    }

    /// <summary>Pixels from the crosshair to the nearest suspect who is close to it, or nothing.</summary>
    private static Vector2 OffsetToNearestSuspect()
    {
        Camera camera = CameraManager.Instance.MainCamera;
        Vector2 crosshair = CameraManager.Instance.CrosshairWidget?.ScreenCentre ?? Vector2.Zero;
        var (nearest, least) = (Vector2.Zero, AimAssistPixels);
        foreach (int index in PoliceMissionManager.Instance.GetActiveAI(false))
        {
            Vector3 chest =
                EnemyCharacterManager.Instance.CurrentActiveEnemies[index].Transform.Position + Vector3.Up * 1.5f;
            Vector3 point = camera.WorldToScreenPoint(chest);
            Vector2 offset = new Vector2(point.X, point.Y) - crosshair;
            if (point.Z > 0f && offset.Length() < least)
                (nearest, least) = (offset, offset.Length());
        }

        return nearest;
    }
}
