namespace Valdrake.Harness.Autopilot;

/// <summary>The two axes that the on-screen controls write, for steering and pedals or for walking.</summary>
internal static class Axes
{
    public static void Set(float right, float forward)
    {
        InputManager.Instance.SetAxis(InputNames.HorizontalTouch, Scalar.Clamp(right, -1f, 1f));
        InputManager.Instance.SetAxis(InputNames.VerticalTouch, forward);
    }
}
