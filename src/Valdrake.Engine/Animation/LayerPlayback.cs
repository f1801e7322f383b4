/*
 * Tracks which clip a layer plays, how far it has run and the fade from the pose before it. Each
 * frame Advance moves the time, raises events and returns to the rest clip when the current one is
 * over; WritePose then samples into the rig's shared pose, over what earlier layers wrote.
 */
namespace Valdrake.Engine.Animation;

/// <summary>The running state of one layer of an animator.</summary>
internal sealed class LayerPlayback(Rig rig, bool[] mask, AnimationClip? rest)
{
    private const float ReturnSeconds = 0.25f;

    // How far a cycle runs into its next round while it waits to be asked for again.
    private const float CycleGrace = 1.2f;

    private readonly BonePose[] fadingFrom = new BonePose[rig.Pose.Length];
    private AnimationClip? restClip = rest;
    private AnimationClip? current = rest;
    private float elapsed;
    private float fadeLength;
    private float fadeLeft;

    public AnimatorState State =>
        current is null ? default : new(current.Name, current.Length, elapsed / current.Length);

    public void Play(AnimationClip? clip, float fadeSeconds)
    {
        if (ReferenceEquals(clip, current) && clip?.End != ClipEnd.Return)
        {
            // Being asked for again keeps a cycle alive: at 1.1 lengths it wraps to 0.1, short of
            // the grace limit, and no fade starts.
            if (clip is { End: ClipEnd.Cycle })
                elapsed = clip.Wrap(elapsed);
            return;
        }

        // The rig keeps its last pose until the next Reset, so a clip that interrupts a fade
        // starts from the blend reached so far.
        rig.Pose.CopyTo(fadingFrom, 0);
        fadeLength = fadeLeft = fadeSeconds;
        current = clip;
        elapsed = 0f;
    }

    public void SetRest(AnimationClip? clip)
    {
        if (ReferenceEquals(current, restClip))
            Play(clip, ReturnSeconds);
        restClip = clip;
    }

    public void Advance(float seconds, float speed, Action<string>? onEvent)
    {
        fadeLeft = Math.Max(fadeLeft - seconds, 0f);
        if (current is not { } clip)
            return;

        float before = elapsed;
        elapsed += ReferenceEquals(clip, restClip) ? seconds : seconds * speed;
        // Elapsed runs on through the rounds. With a length of 2 and 4.9 seconds before, the round
        // began at 4, so a moment at 1 is due at 5.
        float roundStart = clip.End is ClipEnd.Loop or ClipEnd.Cycle ? before - clip.Wrap(before) : 0f;
        foreach (var moment in clip.Events)
        {
            float due = roundStart + moment.Time;
            if (before < due && due <= elapsed)
                onEvent?.Invoke(moment.Name);
        }

        bool isOver = clip.End == ClipEnd.Return && elapsed >= clip.Length
            || clip.End == ClipEnd.Cycle && elapsed >= clip.Length * CycleGrace;
        // An event handler may have played another clip meanwhile, which must not be replaced by
        // the rest clip.
        if (isOver && ReferenceEquals(clip, current))
            Play(restClip, ReturnSeconds);
    }

    public void WritePose()
    {
        if (current is not null)
            rig.Sample(current, elapsed, mask);
        if (fadeLeft <= 0f)
            return;

        for (int bone = 0; bone < mask.Length; bone++)
        {
            // The old pose's share shrinks to nothing: 0.1 left of 0.25 seconds keeps 40% of it.
            // With no clip, the fade leads to the layers below.
            if (mask[bone])
                rig.Pose[bone] = BonePose.Blend(rig.Pose[bone], fadingFrom[bone], fadeLeft / fadeLength);
        }
    }
}
