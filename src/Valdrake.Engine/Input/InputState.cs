namespace Valdrake.Engine.Input;

/// <summary>
/// What the devices say in this frame. The host, or a test, feeds it between frames. A press or a touch that is
/// shorter than a frame still lasts for one, so that code which polls never misses it.
/// </summary>
public sealed partial class InputState
{
    /// <summary>The name under which a desktop lists its keyboard among the controllers.</summary>
    public const string KeyboardName = "keyboard";

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly KeyState[] keys = new KeyState[KeyCount];
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];

    [Flags]
    private enum KeyState : byte
    {
        Idle = 0,
        Held = 1,
        WentDown = 2,
        WentUp = 4,
        ReleaseOwed = 8,
    }

    /// <summary>The names of the connected controllers: pads first, then the keyboard.</summary>
    public List<string> DeviceNames { get; } = [];

    /// <summary>In pixels from the bottom left corner.</summary>
    public Vector2 MousePosition { get; private set; } = new(-1f, -1f);

    /// <summary>How far the mouse moved since the last frame, in pixels; it moves even while captured.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Notches the wheel turned since the last frame, positive away from the user.</summary>
    public float Scroll { get; private set; }

    /// <summary>The text typed since the last frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Gravity in g along the device's axes: (0, 0, -1) when it lies flat or has no sensor.</summary>
    public Vector3 Acceleration { get; set; } = -Vector3.UnitZ;

    /// <summary>Whether a sensor reports <see cref="Acceleration"/>: the device's own, or a pad's.</summary>
    public bool HasAccelerometer { get; set; }

    public bool IsHeld(Key key) => (keys[(int)key] & KeyState.Held) != 0;

    public bool WentDown(Key key) => (keys[(int)key] & KeyState.WentDown) != 0;

    public bool WentUp(Key key) => (keys[(int)key] & KeyState.WentUp) != 0;

    public float GetAxis(PadAxis axis) => padAxes[(int)axis];

    public void SetAxis(PadAxis axis, float value) => padAxes[(int)axis] = value;

    public void Press(Key key)
    {
        if (key == Key.None)
            return;

        ref KeyState state = ref keys[(int)key];
        state = IsHeld(key) ? state & ~KeyState.ReleaseOwed : state | KeyState.Held | KeyState.WentDown;
    }

    public void Release(Key key)
    {
        if (IsHeld(key))
            keys[(int)key] = WentDown(key) ? keys[(int)key] | KeyState.ReleaseOwed : KeyState.WentUp;
    }

    public void MoveMouseTo(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Motion as a device reports it: a captured mouse has a delta although its position stays.</summary>
    public void MoveMouse(Vector2 position, Vector2 delta)
    {
        MouseDelta += delta;
        MousePosition = position;
    }

    public void TurnWheel(float notches) => Scroll += notches;

    public void Type(string text) => TypedText += text;

    /// <summary>Lets go of every key, stick and finger, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int key = 0; key < keys.Length; key++)
            Release((Key)key);

        Array.Clear(padAxes);
        for (int i = 0; i < touches.Count; i++)
            LiftFinger(touches[i].Id);
    }

    /// <summary>Forgets what was true for one frame only.</summary>
    public void EndFrame()
    {
        foreach (ref KeyState state in keys.AsSpan())
            state = (state & KeyState.ReleaseOwed) != 0 ? KeyState.WentUp : state & KeyState.Held;

        MouseDelta = Vector2.Zero;
        Scroll = 0f;
        TypedText = "";
        AgeTouches();
    }
}
