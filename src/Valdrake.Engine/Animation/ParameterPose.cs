namespace Valdrake.Engine.Animation;

/// <summary>
/// A clip of offsets that is added to the pose and scrubbed by a parameter: at its start when the parameter is
/// <paramref name="Low"/>, at its end when it is <paramref name="High"/>.
/// </summary>
public sealed record ParameterPose(string Parameter, float Low, float High, AnimationClip Offsets);
