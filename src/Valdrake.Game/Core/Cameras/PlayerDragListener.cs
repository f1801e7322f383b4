/*
 * Gathers look input from several devices and routes it by whether the player is driving. ExtDrag
 * is the junction for touch drags and captured mouse movement: on foot it turns the officer, with
 * two touches it pinches, and otherwise it moves the chase camera. OnFrame adds the wheel and the
 * controller, while presses are counted separately to find double taps. LastFramePinch links
 * successive drags, since a pinch needs an earlier distance to compare with.
 */
namespace Valdrake.Game.Core;

/// <summary>Turns drags, the mouse and the right stick into looks: the officer's, or the chase camera's.</summary>
public sealed class PlayerDragListener : Singleton<PlayerDragListener>, IPressListener, IDragListener
{
    private const float clickdelay = 0.5f;
    private const float ZoomPerWheelNotch = -0.6f;

    /// <summary>Pixels of drag a second.</summary>
    private const float StickSpeed = 280f;

    /// <summary>A mouse travels much further than a finger, and as freely up as sideways.</summary>
    private static readonly Vector2 MouseScale = new(0.3f, 0.6f);

    private float LastPinchDistance;
    private bool LastFramePinch;
    private int clicked;
    private float clicktime;

    private static CameraManager Camera => CameraManager.Instance;

    private static InputState Devices => Scene.Current.Input;

    private static bool IsDriving => GameManager.Instance.IsInVehicleMode;

    /// <summary>A drag in pixels, on the surface or handed on by a button.</summary>
    public void ExtDrag(Vector2 delta)
    {
        Vector2 drag = GameManager.Instance.ConvertToConsistentDrag(delta);
        if (!IsDriving)
        {
            TurnOfficer(drag);
        }
        else if (Devices.Touches.Count == 2)
        {
            Pinch(Vector2.Distance(Devices.Touches[0].Position, Devices.Touches[1].Position));
        }
        else
        {
            // A converted drag of 36 to the right gives -0.1, which MoveAngleDelta turns into 5.7
            // degrees for a frame of 0.02 seconds.
            Camera.MoveAngleDelta(drag.X / -360f);
            Camera.MoveHeightDelta(drag.Y / 180f);
            // Forgets the old finger distance, so the next pinch starts afresh instead of jumping.
            LastFramePinch = false;
        }
    }

    public void ExtDragEnd() => LastFramePinch = false;

    void IDragListener.OnDrag(Pointer pointer) => ExtDrag(pointer.Delta);

    void IDragListener.OnDragEnd(Pointer pointer) => ExtDragEnd();

    void IPressListener.OnPointerDown(Pointer pointer)
    {
        // The first press starts the clock. A second at 0.3 seconds is a double tap and clears the
        // count; one at 0.7 is not, and leaves the count at 2, so a third clears it. A press more
        // than a second after the first also clears it, without starting a new count.
        if (++clicked == 1)
            clicktime = Time.Now;

        float sinceFirst = Time.Now - clicktime;
        bool isDoubleTap = clicked > 1 && sinceFirst < clickdelay;
        if (isDoubleTap || clicked > 2 || sinceFirst > 1f)
            clicked = 0;

        // The second finger of a pinch is no tap.
        if (isDoubleTap && IsDriving && Devices.Touches.Count < 2)
            Camera.ResetManualCameraMovement(userControlled: true);
        else if (isDoubleTap && !IsDriving)
            PlayerManager.Instance.AttackWeapon();
    }

    protected override void OnFrame()
    {
        InputManager input = InputManager.Instance;
        bool isPlaying = ScreenManager.Instance.IsIngame() && Time.Scale > 0f
            && !MessagePopupManager.Instance.IsShown && ModalPanel.Top is null;
        IHost host = Scene.Current.Host;
        // Uses the capture state left by the previous frame, so the frame that takes the mouse
        // does not yet turn the view.
        if (host.IsMouseCaptured && Devices.MouseDelta != Vector2.Zero)
            ExtDrag(Devices.MouseDelta * MouseScale);

        host.IsMouseCaptured = isPlaying && !IsDriving && input is { IsControllerActive: true, HasKeyboard: true };
        if (isPlaying && IsDriving && Devices.Scroll != 0f)
            Camera.MoveZoomDelta(Devices.Scroll * ZoomPerWheelNotch);
        if (isPlaying && input.IsControllerActive)
            LookWithController(input);
    }

    /// <summary>
    /// OnFrame stops running once this is disabled, so the mouse has to be released here.
    /// </summary>
    protected override void OnDisable() => Scene.Current.Host.IsMouseCaptured = false;

    private static void TurnOfficer(Vector2 drag)
    {
        PlayerHandler.Instance.SetWantedRotationPlayer(drag);
    }

    private static void LookWithController(InputManager input)
    {
        float sideways = input.GetControllerInputValue(InputNames.RightStickX);
        float down = input.GetControllerInputValue(InputNames.RightStickY);
        // Only the driving branch tests for a centred stick: each camera move restarts the wait
        // before the orbit lapses, so sending zeros would keep it from ever lapsing.
        if (!IsDriving)
        {
            Vector2 keys = new(
                input.GetHorizontalTurn(InputManager.MovementType.Rotation),
                input.GetAcceleration(InputManager.MovementType.Rotation));
            TurnOfficer(new Vector2(sideways, -down) * StickSpeed * Time.Delta + keys * 25f);
        }
        else if (sideways != 0f || down != 0f)
        {
            // Up on the stick looks up, as a drag up does and as the stick does on foot: the camera sinks.
            Camera.MoveAngleDelta(sideways / -25f);
            Camera.MoveHeightDelta(-down / 60f);
        }
    }

    /// <summary>
    /// The first call only records the distance. Closing the fingers from 300 to 250 then gives
    /// 0.5, and a positive value moves the camera further away.
    /// </summary>
    private void Pinch(float distance)
    {
        if (LastFramePinch)
            Camera.MoveZoomDelta((LastPinchDistance - distance) / 100f);
        (LastFramePinch, LastPinchDistance) = (true, distance);
    }
}
