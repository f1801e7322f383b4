namespace Valdrake.Engine.Animation;

/// <summary>What a layer plays: the clip's name and length in seconds, and how many lengths have passed.</summary>
public readonly record struct AnimatorState(string? Name, float Length, float NormalizedTime);
