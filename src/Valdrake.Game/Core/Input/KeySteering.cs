namespace Valdrake.Game.Core;

/// <summary>
/// Turns the wheel gradually for keys, which are only ever up or down, so that a tap is a small correction.
/// </summary>
public sealed class KeySteering : Component
{
    private const float TurnsPerSecond = 3.5f;
    private const float ReturnsPerSecond = 7f;

    /// <summary>From -1 to 1; always 0 on foot and while paused.</summary>
    public float Value { get; private set; }

    protected override void OnFrame()
    {
        if (!GameManager.Instance.IsInVehicleMode || Time.Delta == 0f)
        {
            Value = 0f;
            return;
        }

        bool left = InputManager.Instance.GetControllerInputValue(InputNames.DpadLeft) > 0f;
        bool right = InputManager.Instance.GetControllerInputValue(InputNames.DpadRight) > 0f;
        float wanted = left && right ? Scalar.Sign(Value) : right ? 1f : left ? -1f : 0f;
        float from = wanted * Value < 0f ? 0f : Value;
        Value = Scalar.MoveTowards(from, wanted, (wanted == 0f ? ReturnsPerSecond : TurnsPerSecond) * Time.Delta);
    }
}
