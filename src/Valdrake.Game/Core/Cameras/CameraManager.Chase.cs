namespace Valdrake.Game.Core;

// The views of a vehicle: from behind, along the way it is moving, or from its cab.
public sealed partial class CameraManager
{
    /// <summary>Metres in one physics step. A vehicle that moves less doesn't turn the camera.</summary>
    private const float SignificantMove = 0.1f;

    private const float FollowHeight = 1.5f;
    private const float LookHeight = 3f;
    private const float NoseDownLook = 0.3f;
    private const float NoseUpLook = -1f;

    private Vector3 LastPosition;
    private float LastTargetAngle;
    private float LastWantedHeightAdjustment;
    private float LastFPDistance;
    private float LookChangePercent;
    private Vector3 VelocityOverride;
    private bool UseVelocityOverride;
    private bool VeloFromTireSkid;

    public Transform? ActiveFollowTarget { get; private set; }

    public void SetFollowTarget(Transform? target)
    {
        if (target is null)
        {
            Log.Error("Error camera target was null! Make sure the Camera 3rd Person Transform in the inspector of " +
                "VehicleManager has been set");
        }

        ActiveFollowTarget = target ?? ActiveFollowTarget;
    }

    /// <summary>Starts behind the vehicle, and leans that way for two seconds.</summary>
    public void SetInitialCamera(Transform vehicleTransform)
    {
        // The jump to the spawn point would otherwise be taken for the direction of travel.
        (LastPosition, LastTargetAngle) = (vehicleTransform.Position.Flat, vehicleTransform.Forward.Yaw);
        View.Rotation = Quaternion.Euler(0f, LastTargetAngle, 0f);
        EnableOverrideVelocity(vehicleTransform.Forward, tireSkid: false);
        After(Wait.Seconds(2f), () => DisableOverrideVelocity(tireSkid: false));
    }

    /// <summary>Draws the camera's heading towards a direction other than that of travel.</summary>
    public void EnableOverrideVelocity(Vector3 wantedVelocity, bool tireSkid) =>
        (UseVelocityOverride, VelocityOverride, VeloFromTireSkid) = (true, wantedVelocity, tireSkid);

    public void DisableOverrideVelocity(bool tireSkid)
    {
        if (VeloFromTireSkid || !tireSkid)
            UseVelocityOverride = VeloFromTireSkid = false;
    }

    public void SeamlessTeleport(Vector3 movement)
    {
        LastPosition += movement.Flat;
        View.Position += movement;
    }

    private static float Ease(float from, float to, float manualChange) =>
        Scalar.MoveTowards(from, to + manualChange, (manualChange == 0f ? 1f : 20f) * Time.RealDelta);

    private void FollowVehicle(VehicleData vehicle)
    {
        if (ActiveFollowTarget is not { } target)
            return;

        TrackHeading(target.Position);
        if (CameraAngle == CabAngle)
        {
            View.Rotation = View.Rotation.SlerpTo(vehicle.Camera1stPersonTransform.Rotation, 8f * Time.Delta);
            return;
        }

        View.Position = WantedPosition(target, vehicle);
        View.Rotation = WantedRotation(target);
    }

    private void TrackHeading(Vector3 position)
    {
        Vector3 move = position.Flat - LastPosition;
        if (UseVelocityOverride)
            move = move.LerpTo(VelocityOverride, (VeloFromTireSkid ? 1f : 5f) * Time.RealDelta);

        LastPosition = position.Flat;
        if (move.Length() > SignificantMove)
            LastTargetAngle = move.Yaw;
    }

    private Vector3 WantedPosition(Transform target, VehicleData vehicle)
    {
        LastWantedHeightAdjustment =
            Ease(LastWantedHeightAdjustment, vehicle.CameraHeightAdjustment, ManualHeightChange);
        LastFPDistance = Ease(LastFPDistance, vehicle.CameraDistance, ManualZoomChange);
        float yaw = Scalar.LerpAngle(View.EulerAngles.Y, LastTargetAngle + ManualAngleChange, 2f * Time.RealDelta);
        float height = FollowHeight + LastWantedHeightAdjustment + LookChangePercent * 3f;
        return target.Position - Vector3.FromYaw(yaw) * LastFPDistance + Vector3.Up * height;
    }

    /// <summary>On a slope the camera rises or sinks, and tips, to keep the road ahead in view.</summary>
    private Quaternion WantedRotation(Transform target)
    {
        Vector3 angles = target.EulerAngles;
        float noseDown = Scalar.DeltaAngle(0f, angles.X);
        float threshold = LookChangePercent == 0f ? 15f : 5f;
        bool isBehind = MathF.Abs(Scalar.DeltaAngle(angles.Y, View.EulerAngles.Y)) <= 90f;
        float wanted = MathF.Abs(noseDown) < threshold ? 0f : noseDown > 0f == isBehind ? NoseDownLook : NoseUpLook;
        LookChangePercent = Scalar.MoveTowards(LookChangePercent, wanted, 2f * Time.RealDelta);

        Quaternion look = Quaternion.LookRotation(target.Position + Vector3.Up * LookHeight - View.Position);
        return look * Quaternion.Euler(LookChangePercent * 10f, 0f, 0f);
    }
}
