namespace Kestrom.Tools;

/// <summary>One way for the <see cref="VehicleCameraController"/> to watch its target.</summary>
public abstract class CameraMode
{
    public const string MouseX = "Mouse X", MouseY = "Mouse Y", ScrollWheel = "Mouse ScrollWheel";
    public const string Sideways = "Sideways", Forwards = "Forwards", Upwards = "Upwards";

    private const float AxisPerPixel = 0.1f;
    private const float AxisPerNotch = 0.1f;

    public virtual void SetViewConfig(VehicleViewConfig config) { }

    /// <summary>When the mode is chosen.</summary>
    public virtual void OnEnable(VehicleCameraController camera) { }

    /// <summary>Forgets its easing, when the mode is chosen or the target changes.</summary>
    public virtual void Reset(VehicleCameraController camera, Transform target) { }

    public abstract void Update(VehicleCameraController camera, Transform target);

    public virtual void OnDisable(VehicleCameraController camera) { }

    /// <summary>An axis without a known name reads 0.</summary>
    protected static float GetInputForAxis(string axis)
    {
        var input = Scene.Current.Input;
        return axis switch
        {
            MouseX => input.MouseDelta.X * AxisPerPixel,
            MouseY => input.MouseDelta.Y * AxisPerPixel,
            ScrollWheel => input.Scroll * AxisPerNotch,
            Sideways => Rocker(Key.J, Key.L),
            Forwards => Rocker(Key.K, Key.I),
            Upwards => Rocker(Key.U, Key.O),
            _ => 0f,
        };
    }

    private static float Rocker(Key less, Key more) =>
        (Scene.Current.Input.IsHeld(more) ? 1f : 0f) - (Scene.Current.Input.IsHeld(less) ? 1f : 0f);
}
