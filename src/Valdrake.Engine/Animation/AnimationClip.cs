namespace Valdrake.Engine.Animation;

/// <summary>Keyed motion of named objects over <paramref name="Length"/> seconds. Shared, and never changed.</summary>
public sealed record AnimationClip(string Name, float Length, ClipEnd End, params BoneTrack[] Tracks)
{
    /// <summary>Slows into and out of every key: for clips made of a few key poses.</summary>
    public bool Eased { get; init; }

    public ClipEvent[] Events { get; init; } = [];

    /// <summary>Where in the clip a playing time falls.</summary>
    internal float Wrap(float time) => End is ClipEnd.Loop or ClipEnd.Cycle ? time % Length : Math.Min(time, Length);
}
