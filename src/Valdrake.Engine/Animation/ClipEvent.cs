namespace Valdrake.Engine.Animation;

/// <summary>A named moment of a clip, in seconds, which the animator reports as it passes.</summary>
public readonly record struct ClipEvent(float Time, string Name);
