namespace Valdrake.Engine.Animation;

/// <summary>One layer of an animator. Later layers override earlier ones while they play a clip.</summary>
/// <param name="RestClip">What plays when nothing else does; with none, the layers below show through.</param>
/// <param name="TopBone">The layer moves this bone and those under it; with none, every bone.</param>
/// <param name="SpeedParameter">The parameter that scales the speed of the clips asked for.</param>
public sealed record AnimatorLayer(string? RestClip = null, string? TopBone = null, string? SpeedParameter = null);
