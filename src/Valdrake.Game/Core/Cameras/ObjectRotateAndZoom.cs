namespace Valdrake.Game.Core;

/// <summary>
/// The turntable of a selection screen: spins a model, turns it by dragging, zooms by wheel and pinch.
/// </summary>
public sealed class ObjectRotateAndZoom : Component, IDragListener
{
    public static readonly Vector3 RestAngles = new(0f, -150f, 0f);

    /// <summary>From the rest angle round to 360 in seven seconds, and on at that pace.</summary>
    private const float SpinDegreesPerSecond = 150f / 7f;

    private const float ZoomSpeedTouchPerspective = 0.05f;

    /// <summary>Degrees of view for a notch of the wheel.</summary>
    private const float ZoomSpeedMousePerspective = 1.5f;

    private float startValue;
    private bool zoomed;
    private bool blockRotation;
    private Vector2 startDragPos;
    private float lastPinchDistance;

    public Camera? cam { get; set; }

    /// <summary>The narrowest field of view.</summary>
    public float MinCamSize { get; init; } = 15f;

    public float MaxCamSize { get; init; } = 45f;

    public Transform? ObjectToRotate { get; private set; }

    public void SetCamera(Camera camera) => cam = camera;

    public void SetObject(Transform mTransform)
    {
        ObjectToRotate = mTransform;
        mTransform.LocalEulerAngles = RestAngles;
    }

    public void Reset()
    {
        if (zoomed)
            cam?.FieldOfView = startValue;
        zoomed = false;
    }

    public void ZoomCamera(float offset, float speed)
    {
        if (offset == 0f || cam is null)
            return;

        if (!zoomed)
            (zoomed, startValue) = (true, cam.FieldOfView);
        cam.FieldOfView = Math.Clamp(cam.FieldOfView - offset * speed, MinCamSize, MaxCamSize);
    }

    void IDragListener.OnDragBegin(Pointer pointer) => startDragPos = pointer.Position;

    /// <summary>The further the pointer is from where it began, the faster the model turns.</summary>
    void IDragListener.OnDrag(Pointer pointer)
    {
        if (!blockRotation)
            Turn((startDragPos.X - pointer.Position.X) * Time.RealDelta);
    }

    protected override void OnFrame()
    {
        Turn(SpinDegreesPerSecond * Time.RealDelta);
        HandleTouch();
        HandleMouse();
    }

    private void Turn(float degrees) =>
        ObjectToRotate?.LocalRotation = Quaternion.Euler(0f, degrees, 0f) * ObjectToRotate.LocalRotation;

    private void HandleTouch()
    {
        IReadOnlyList<Touch> touches = Scene.Current.Input.Touches;
        bool wasZoomingLastFrame = blockRotation;
        blockRotation = touches.Count == 2;
        if (!blockRotation)
            return;

        float distance = Vector2.Distance(touches[0].Position, touches[1].Position);
        if (wasZoomingLastFrame)
            ZoomCamera(distance - lastPinchDistance, ZoomSpeedTouchPerspective);
        lastPinchDistance = distance;
    }

    private void HandleMouse() => ZoomCamera(Scene.Current.Input.Scroll, ZoomSpeedMousePerspective);
}
