using static Valdrake.Game.Core.InputManager;

namespace Valdrake.Game.Core;

/// <summary>The keys or axes behind one logical button, for each family of controllers.</summary>
public sealed class ButtonMapping
{
    public required string RefName { get; init; }

    public InputType KeyboardInputType { get; init; }
    public Key[] KeyboardKeyName { get; init; } = [];
    public string[] KeyboardAxisName { get; init; } = [];

    public InputType XboxInputType { get; init; }
    public Key[] XboxKeyName { get; init; } = [];
    public string[] XboxAxisName { get; init; } = [];

    public InputType SonyInputType { get; init; }
    public Key[] SonyKeyName { get; init; } = [];
    public string[] SonyAxisName { get; init; } = [];

    public InputType Sony_DS3InputType { get; init; }
    public Key[] Sony_DS3KeyName { get; init; } = [];
    public string[] Sony_DS3AxisName { get; init; } = [];

    public InputType AmazonInputType { get; init; }
    public Key[] AmazonKeyName { get; init; } = [];
    public string[] AmazonAxisName { get; init; } = [];

    public InputType DefaultInputType { get; init; }
    public Key[] DefaultKeyName { get; init; } = [];
    public string[] DefaultAxisName { get; init; } = [];

    /// <summary>The column for a controller, or the keyboard's while there is none.</summary>
    public (InputType Type, Key[] Keys, string[] Axes) ColumnFor(ControllerData? controller) => controller switch
    {
        null => (KeyboardInputType, KeyboardKeyName, KeyboardAxisName),
        { Type: ButtonMapType.Xbox } => (XboxInputType, XboxKeyName, XboxAxisName),
        // A DS3 has keys and axes of its own but the Sony column's input type, as the mapping tables are written.
        { Type: ButtonMapType.Sony, IsDS3: true } => (SonyInputType, Sony_DS3KeyName, Sony_DS3AxisName),
        { Type: ButtonMapType.Sony } => (SonyInputType, SonyKeyName, SonyAxisName),
        { Type: ButtonMapType.Amazon } => (AmazonInputType, AmazonKeyName, AmazonAxisName),
        _ => (DefaultInputType, DefaultKeyName, DefaultAxisName),
    };
}
