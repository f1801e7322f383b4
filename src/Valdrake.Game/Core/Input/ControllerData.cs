namespace Valdrake.Game.Core;

/// <summary>A connected controller. An empty name stands for a slot whose controller has gone.</summary>
/// <param name="RefName">The name that the platform reports, in lower case.</param>
public sealed record ControllerData(
    InputManager.ButtonMapType Type, string RefName, bool IsTriggersFlipped, bool IsDS3);
