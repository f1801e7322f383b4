/*
 * Runs one CameraMode at a time on the target, late in each frame. It first looks up the target's
 * parts if the target is new, then works out Focus, changes modes if needed, and lets the active
 * mode place the camera. Modes read Focus and TargetVelocity from here, and may place the camera
 * through LookFrom, which keeps the view clear of obstacles.
 */
namespace Kestrom.Tools;

/// <summary>A camera for test scenes, with four ways to watch a vehicle. The game has a camera of its own.</summary>
public sealed class VehicleCameraController : Component
{
    /// <summary>
    /// Must match the number of Mode values, which run from 0: both the key's cycle and the handing
    /// out of view configs count up to it.
    /// </summary>
    private const int ModeCount = 4;

    private CameraMode? active;
    private Transform? acquired;
    private Transform? lookAtPoint;
    private RigidBody? body;
    private VehicleController? vehicle;

    public enum Mode
    {
        AttachTo,
        SmoothFollow,
        MouseOrbit,
        LookAt,
    }

    public Mode mode { get; set; } = Mode.SmoothFollow;
    public Transform? target { get; set; }
    public bool followCenterOfMass { get; init; } = true;
    public bool cameraCollisions { get; init; } = true;
    public LayerMask collisionMask { get; init; } = LayerMask.Castable;
    public Key changeCameraKey { get; init; } = Key.C;

    public CameraAttachTo attachTo { get; init; } = new();
    public CameraSmoothFollow smoothFollow { get; init; } = new();
    public CameraMouseOrbit mouseOrbit { get; init; } = new();
    public CameraLookAt lookAt { get; init; } = new();

    internal Camera Lens => SceneObject.Get<Camera>();

    /// <summary>The point of the target that the modes watch.</summary>
    internal Vector3 Focus { get; private set; }

    internal Vector3 TargetVelocity => body?.Velocity ?? Vector3.Zero;

    /// <summary>Looks at a point from a position, or from nearer if something is in the way.</summary>
    internal void LookFrom(Vector3 position, Vector3 point)
    {
        if (cameraCollisions && vehicle is not null)
        {
            // The ray shortens the line of sight first; the sphere, sized by the near clip
            // distance, then finds how much of it leaves room for the lens.
            var sight = vehicle.RaycastOthers(point, position, collisionMask) - point;
            var room = vehicle.SphereRaycastOthers(point, sight, Lens.NearClip, sight.Length(), collisionMask);
            position = point + sight.Normalized * room;
        }

        Transform.Position = position;
        Transform.LookAt(point);
    }

    protected override void OnLateFrame()
    {
        // From LookAt, (3 + 1) % 4 leads back to AttachTo. The key works even without a target.
        if (Scene.Current.Input.WentDown(changeCameraKey))
            mode = (Mode)(((int)mode + 1) % ModeCount);
        if (target is null)
            return;

        var isNewTarget = target != acquired;
        if (isNewTarget)
            Acquire(target);

        var offset = followCenterOfMass ? body?.CenterOfMass ?? Vector3.Zero : Vector3.Zero;
        // The centre of mass is local to the target, so it is turned by the drawn rotation before
        // it is added. A look-at point takes precedence over it.
        Focus = lookAtPoint?.DrawPosition ?? target.DrawPosition + target.DrawRotation * offset;

        var wanted = Settings(mode);
        var isNewMode = wanted != active;
        if (isNewMode)
        {
            // The old mode must finish first: it may restore the lens, whose field of view the new
            // one may save.
            active?.OnDisable(this);
            (active = wanted).OnEnable(this);
        }

        // Comes after Acquire and Focus, because Reset starts from the configured distances and
        // the current focus.
        if (isNewMode || isNewTarget)
            wanted.Reset(this, target);
        wanted.Update(this, target);
    }

    protected override void OnDisable()
    {
        active?.OnDisable(this);
        // With no active mode, the next late frame with a target enables and resets one again.
        active = null;
    }

    private CameraMode Settings(Mode of) => of switch
    {
        Mode.AttachTo => attachTo,
        Mode.SmoothFollow => smoothFollow,
        Mode.MouseOrbit => mouseOrbit,
        _ => lookAt,
    };

    private void Acquire(Transform subject)
    {
        var config = subject.SceneObject.Find<VehicleViewConfig>();
        (acquired, lookAtPoint) = (subject, config?.lookAtPoint);
        (body, vehicle) = (subject.SceneObject.Find<RigidBody>(), subject.SceneObject.Find<VehicleController>());
        // All the modes are configured, not just the active one, so that a later switch finds its
        // settings ready.
        for (var i = 0; config is not null && i < ModeCount; i++)
            Settings((Mode)i).SetViewConfig(config);
    }
}
