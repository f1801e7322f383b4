namespace Valdrake.Game.Core;

/// <summary>A virtual axis, written by a control on the screen.</summary>
public sealed class InputData(string inputName, float value)
{
    public string InputName { get; } = inputName;
    public float Value { get; set; } = value;
}
