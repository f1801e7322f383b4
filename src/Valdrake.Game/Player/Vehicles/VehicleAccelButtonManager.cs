/*
 * Keeps which buttons are held and, in vehicle mode, writes them to the touch axes each frame. The
 * pedals go out at once as -1, 0 or 1 under any control method; steering is written just for the
 * Button method, and eases towards its target through TurnButtonValue.
 */
namespace Valdrake.Game.Player;

/// <summary>Turns the pedals and the steering buttons on the screen into the touch axes.</summary>
public sealed class VehicleAccelButtonManager : Singleton<VehicleAccelButtonManager>
{
    private const float TurnPerSecond = 2f;
    private const float ReturnPerSecond = 4f;

    /// <summary>
    /// Indexed by the Type cast to int, so its values must stay consecutive from zero.
    /// </summary>
    private readonly bool[] IsButtonDown = new bool[Enum.GetValues<Type>().Length];

    public enum Type
    {
        Accelerator,
        Break,
        LeftTurn,
        RightTurn,
    }

    public float TurnButtonValue { get; private set; }

    public void SetButtonState(Type buttonType, bool isDown) => IsButtonDown[(int)buttonType] = isDown;

    public void ReleaseAll() => Array.Clear(IsButtonDown);

    protected override void OnFrame()
    {
        if (!GameManager.Instance.IsInVehicleMode)
            return;

        InputManager.Instance.SetAxis(InputNames.VerticalTouch, Direction(Type.Accelerator, Type.Break));
        if (GameManager.Instance.SelectedControlMethod != GameManager.ControlMethods.Button)
            return;

        float turn = Direction(Type.RightTurn, Type.LeftTurn);
        // Full lock takes half a second from the middle, the way back a quarter.
        float speed = turn == 0f ? ReturnPerSecond : TurnPerSecond;
        TurnButtonValue = Scalar.MoveTowards(TurnButtonValue, turn, speed * Time.Delta);
        InputManager.Instance.SetAxis(InputNames.HorizontalTouch, TurnButtonValue);
    }

    /// <summary>
    /// The positive button wins when both are held.
    /// </summary>
    private float Direction(Type positive, Type negative) =>
        IsButtonDown[(int)positive] ? 1f : IsButtonDown[(int)negative] ? -1f : 0f;
}
