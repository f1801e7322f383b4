namespace Valdrake.Game.Core;

// The views of a vehicle: from behind, along the way it is moving, or from its cab.
public sealed partial class CameraManager
{
    /// <summary>Metres in one physics step. A vehicle that moves less doesn't turn the camera.</summary>
    private const float SignificantMove = 0.1f;

    /// <summary>How quickly a slow or standing vehicle draws the camera round behind it.</summary>
    private const float SettleRate = 3f;

    /// <summary>The room that the camera keeps around itself, and on its line to the vehicle.</summary>
    private const float ViewRadius = 0.5f;

    /// <summary>Metres from the vehicle's middle within which the camera comes in over the roof.</summary>
    private const float NearestSight = 3.5f;

    /// <summary>Metres up for each metre that the camera is nearer than that.</summary>
    private const float LiftPerMetre = 1.5f;

    /// <summary>How far the camera keeps from the player's own vehicle.</summary>
    private const float OwnClearance = 0.15f;

    /// <summary>Metres a second at which the camera goes back out once the way is clear.</summary>
    private const float EaseOutSpeed = 4f;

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
    private float ClearDistance = float.MaxValue;
    private bool IsBehindOwed;

    /// <summary>What the chase camera keeps out of, and on whose far side it never loses the vehicle.</summary>
    public static LayerMask ViewBlockers { get; } = LayerMask.Of(
        Layers.Default, Layers.Road, Layers.Terrain, Layers.Trees, Layers.DynamicProps, Layers.Traffic,
        Layers.EnemyVehicle, Layers.Canopy);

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

        bool isSettling = TrackHeading(target);
        if (CameraAngle == CabAngle)
        {
            View.Rotation = View.Rotation.SlerpTo(vehicle.Camera1stPersonTransform.Rotation, 8f * Time.Delta);
            ClearDistance = float.MaxValue;
            return;
        }

        if (IsBehindOwed)
            View.Rotation = Quaternion.Euler(0f, LastTargetAngle = target.Forward.Yaw, 0f);

        Vector3 wanted = WantedPosition(target, vehicle, isSettling ? SettleRate : 2f);
        View.Position = KeepInSight(wanted, vehicle);

        // Brought in close, the camera looks at the vehicle rather than over it.
        float closeness = Scalar.InverseLerp(0f, Vector3.Distance(wanted, vehicle.Centre), ClearDistance);
        Vector3 overRoof = target.Position + Vector3.Up * LookHeight;
        View.Rotation = WantedRotation(target, Vector3.Lerp(vehicle.Centre, overRoof, closeness));
        if (IsBehindOwed)
            View.SkipInterpolation();
        IsBehindOwed = false;
    }

    /// <summary>Says whether the vehicle is too slow to lead the camera, which then settles behind it.</summary>
    private bool TrackHeading(Transform target)
    {
        Vector3 move = target.Position.Flat - LastPosition;
        if (UseVelocityOverride)
            move = move.LerpTo(VelocityOverride, (VeloFromTireSkid ? 1f : 5f) * Time.RealDelta);

        LastPosition = target.Position.Flat;
        if (move.Length() > SignificantMove)
        {
            LastTargetAngle = move.Yaw;
            return false;
        }

        // Left where it last moved, the camera would go on looking at a nose or a flank for as long as the vehicle
        // stood after a crash or a spin.
        LastTargetAngle = target.Forward.Yaw;
        return true;
    }

    private Vector3 WantedPosition(Transform target, VehicleData vehicle, float turnRate)
    {
        LastWantedHeightAdjustment =
            Ease(LastWantedHeightAdjustment, vehicle.CameraHeightAdjustment, ManualHeightChange);
        LastFPDistance = Ease(LastFPDistance, vehicle.CameraDistance, ManualZoomChange);
        float yaw = Scalar.LerpAngle(
            View.EulerAngles.Y, LastTargetAngle + ManualAngleChange, turnRate * Time.RealDelta);
        float height = FollowHeight + LastWantedHeightAdjustment + LookChangePercent * 3f;
        return target.Position - Vector3.FromYaw(yaw) * LastFPDistance + Vector3.Up * height;
    }

    /// <summary>
    /// Comes in along the line to the vehicle when something stands on it, at once, and eases back out when the way
    /// is clear, so that the camera is never inside a wall and never looks at the vehicle through one.
    /// </summary>
    private Vector3 KeepInSight(Vector3 wanted, VehicleData vehicle)
    {
        Vector3 centre = vehicle.Centre;
        Vector3 line = wanted - centre;
        float free = line.Length();
        float reach = Reach(vehicle, centre, line, free);
        ClearDistance = reach < ClearDistance ? reach : MathF.Min(reach, ClearDistance + EaseOutSpeed * Time.Delta);
        if (free == 0f)
            return wanted;

        // So near, the camera would be inside the vehicle itself; it rises over the roof instead, and looks down.
        Vector3 position = centre + line * (ClearDistance / free);
        float lift = (NearestSight - ClearDistance) * LiftPerMetre;
        if (lift <= 0f)
            return position;

        // Risen, it must still see the vehicle: beside an awning the line from higher up may pass through it. Then
        // it stays low, unless low is inside the vehicle.
        Vector3 risen = position + Vector3.Up * MathF.Min(lift, Reach(vehicle, position, Vector3.Up, lift));
        if (IsHidden(vehicle, risen) && !IsInside(position))
            return position;
        if (!IsInside(risen))
            return risen;

        // Hemmed in so closely that both are inside the vehicle, as with a car pressed against its side: over the roof.
        return OverRoof(vehicle);
    }

    /// <summary>
    /// Traffic that moved after the camera was placed in this step may have come between them: the camera then comes
    /// in to just short of it, or goes over the roof when that would be inside the vehicle.
    /// </summary>
    private void KeepSightOfMovers(VehicleData vehicle)
    {
        const float shortOf = 0.3f;
        var physics = Scene.Current.Physics;
        Vector3 centre = vehicle.Centre;
        if (!IsHidden(vehicle, View.Position))
            return;

        if (physics.Linecast(centre, View.Position, ViewBlockers, out RayHit hit, vehicle.SelfRigidbody))
        {
            Vector3 nearer = centre + (View.Position - centre).Normalized * MathF.Max(0f, hit.Distance - shortOf);
            ClearDistance = MathF.Min(ClearDistance, hit.Distance);
            if (!IsInside(nearer) && !IsHidden(vehicle, nearer))
            {
                View.Position = nearer;
                return;
            }
        }

        View.Position = OverRoof(vehicle);
    }

    private static bool IsHidden(VehicleData vehicle, Vector3 from) =>
        Scene.Current.Physics.Linecast(from, vehicle.Centre, ViewBlockers, out RayHit hit, vehicle.SelfRigidbody)
        && !vehicle.IsLyingOn(hit);

    private static Vector3 OverRoof(VehicleData vehicle)
    {
        const float overRoof = 2.5f;
        return vehicle.Centre + Vector3.Up * Reach(vehicle, vehicle.Centre, Vector3.Up, overRoof);
    }

    private static bool IsInside(Vector3 point) =>
        Scene.Current.Physics.CheckSphere(point, OwnClearance, LayerMask.Of(Layers.Player));

    /// <summary>
    /// How far the camera may go along a line without touching anything. A loose thing that lies on the vehicle, as a
    /// knocked lamp across its roof does, is seen as part of it: nothing would see past that.
    /// </summary>
    private static float Reach(VehicleData vehicle, Vector3 from, Vector3 direction, float distance)
    {
        const int mostPasses = 3;
        const float pastThat = 0.05f;
        var physics = Scene.Current.Physics;
        Vector3 way = direction.Normalized;
        float gone = 0f;
        for (int pass = 0; pass < mostPasses; pass++)
        {
            if (!physics.SphereCast(
                    from + way * gone, ViewRadius, way, distance - gone, ViewBlockers, out RayHit hit,
                    vehicle.SelfRigidbody))
                return distance;
            if (!vehicle.IsLyingOn(hit))
                return gone + hit.Distance;

            // A cast that starts inside what it met goes on through it.
            gone += hit.Distance + pastThat;
        }

        return gone;
    }

    /// <summary>On a slope the camera rises or sinks, and tips, to keep the road ahead in view.</summary>
    private Quaternion WantedRotation(Transform target, Vector3 lookPoint)
    {
        Vector3 angles = target.EulerAngles;
        float noseDown = Scalar.DeltaAngle(0f, angles.X);
        float threshold = LookChangePercent == 0f ? 15f : 5f;
        bool isBehind = MathF.Abs(Scalar.DeltaAngle(angles.Y, View.EulerAngles.Y)) <= 90f;
        float wanted = MathF.Abs(noseDown) < threshold ? 0f : noseDown > 0f == isBehind ? NoseDownLook : NoseUpLook;
        LookChangePercent = Scalar.MoveTowards(LookChangePercent, wanted, 2f * Time.RealDelta);

        Quaternion look = Quaternion.LookRotation(lookPoint - View.Position);
        return look * Quaternion.Euler(LookChangePercent * 10f, 0f, 0f);
    }
}
