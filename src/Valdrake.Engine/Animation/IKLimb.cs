namespace Valdrake.Engine.Animation;

/// <summary>The three bones of a limb, and the way its middle joint points in the animated object's frame.</summary>
public sealed record IKLimb(IKGoal Goal, string Upper, string Lower, string End, Vector3 Bend);
