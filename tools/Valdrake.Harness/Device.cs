namespace Valdrake.Harness;

/// <summary>The four ways to play, each of which must work the whole interface by itself.</summary>
public enum Device
{
    Mouse,
    Keyboard,
    Pad,
    Touch,
}
