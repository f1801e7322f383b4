namespace Valdrake.Game.Core;

/// <summary>The touch joystick: its knob follows a drag as far as the rim, and writes both touch axes.</summary>
public class Joystick_NGUI : Component, IDragListener
{
    /// <summary>The joystick that is showing, if one is.</summary>
    public static Joystick_NGUI? Instance { get; private set; }

    public required Widget JoystickSprite { get; init; }

    /// <summary>How far the knob can go, in interface units.</summary>
    public float MoveDistance { get; init; } = 50f;

    public bool isEnabled { get; private set; } = true;

    public Vector2 PercentMovement { get; private set; }

    /// <summary>The finger's whole travel, which may lead far beyond the rim.</summary>
    private Vector2 CurPos { get; set; }

    public void SetPosition(Vector2 position, bool isPercentage)
    {
        var reach = isPercentage ? position : position / MoveDistance;
        PercentMovement = reach.Length() > 1f ? Vector2.Normalize(reach) : reach;
        JoystickSprite.AnchoredPosition = PercentMovement * MoveDistance;
        InputManager.Instance.SetAxis(InputNames.HorizontalTouch, PercentMovement.X);
        InputManager.Instance.SetAxis(InputNames.VerticalTouch, PercentMovement.Y);
    }

    public void ResetPosition()
    {
        CurPos = Vector2.Zero;
        SetPosition(Vector2.Zero, isPercentage: false);
    }

    public void ToggleJoystickControl(bool active) => JoystickSprite.Shown = isEnabled = active;

    public void OnDrag(Pointer pointer)
    {
        if (isEnabled)
            SetPosition(CurPos += pointer.DeltaInUnits, isPercentage: false);
    }

    public virtual void OnDragBegin(Pointer pointer) { }

    public void OnDragEnd(Pointer pointer) => LetGo();

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this)
            Instance = null;
        LetGo();
    }

    protected virtual void LetGo()
    {
        if (CurPos != Vector2.Zero)
            ResetPosition();
    }
}
