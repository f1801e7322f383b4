namespace Valdrake.Harness.Autopilot;

/// <summary>A pad's left stick and triggers: steering and pedals in a vehicle, the walk on foot.</summary>
internal static class Axes
{
    public static void Set(float right, float forward)
    {
        var input = Scene.Current.Input;
        input.SetAxis(PadAxis.LeftStickX, Scalar.Clamp(right, -1f, 1f));
        input.SetAxis(PadAxis.RightTrigger, Scalar.Clamp01(forward));
        input.SetAxis(PadAxis.LeftTrigger, Scalar.Clamp01(-forward));
    }
}
