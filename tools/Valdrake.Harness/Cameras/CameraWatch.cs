namespace Valdrake.Harness.Cameras;

/// <summary>
/// Looks at the chase camera after every frame: whether it is inside something, whether anything but the car
/// stands between it and the car's middle, and for how long a standing car shows it its nose.
/// </summary>
public sealed class CameraWatch
{
    private const float Clearance = 0.1f;
    private const float StandingSpeed = 0.5f;

    private static readonly LayerMask Solids =
        LayerMask.All.Without(Layers.BulletTarget, Layers.HeldWeapon, Layers.Showroom);

    private float noseSeconds;

    /// <summary>Off while the car is being put somewhere else, which no player can do.</summary>
    public bool IsLooking { get; set; } = true;

    public int Frames { get; private set; }

    public int InsideCollider { get; private set; }

    public int ViewBlocked { get; private set; }

    /// <summary>The longest time in seconds that the nose of a standing car faced the camera.</summary>
    public float FacingNoseMost { get; private set; }

    /// <summary>Where the last faults were seen, for whoever mends them.</summary>
    public List<string> Faults { get; } = [];

    public bool IsClean => InsideCollider == 0 && ViewBlocked == 0 && FacingNoseMost < 1.5f;

    public void Look()
    {
        var cameras = CameraManager.Instance;
        if (cameras is not { CurrentCameraMode: CameraManager.CameraMode.IngameDriving, CameraAngle: 0 }
            || !IsLooking || !ScreenManager.Instance.IsIngame() || Time.Scale == 0f)
        {
            noseSeconds = 0f;
            return;
        }

        var car = VehicleManager.Instance.GetActiveVehicle();
        var view = cameras.MainCamera.Transform.Position;
        var physics = Scene.Current.Physics;
        Frames++;
        if (physics.CheckSphere(view, Clearance, Solids))
            Note(InsideCollider++, "inside", physics.OverlapSphere(view, Clearance, Solids)[0]);
        // What lies on the car, as a knocked lamp does, is seen with it.
        if (physics.Linecast(view, car.Centre, Solids, out var hit, car.SelfRigidbody) && !car.IsLyingOn(hit))
            Note(ViewBlocked++, "blocked by", hit.Collider);

        var body = car.SelfRigidbody;
        var isShowingNose = Vector3.Dot(body.Transform.Forward.Flat, (view - body.Transform.Position).Flat) > 0f;
        var isStanding = body.Velocity.Length() < StandingSpeed;
        noseSeconds = isStanding && isShowingNose && cameras.ManualAngleChange == 0f ? noseSeconds + Time.RealDelta : 0f;
        FacingNoseMost = MathF.Max(FacingNoseMost, noseSeconds);
    }

    private void Note(int count, string what, Collider collider)
    {
        const int MostNoted = 20;
        if (count < MostNoted)
        {
            var car = VehicleManager.Instance.GetActiveVehicle();
            var view = CameraManager.Instance.MainCamera.Transform.Position;
            Faults.Add($"{Time.Now,7:F2} s {what} {collider.SceneObject.Name} on layer {collider.SceneObject.Layer}, "
                + $"{view - car.Centre:F1} from the car at {car.Centre:F1}");
        }
    }
}
