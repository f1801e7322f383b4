namespace Valdrake.Engine.Animation;

/// <summary>Plays one clip at a time, by name, on its object and the objects under it.</summary>
public sealed class AnimationPlayer : Component
{
    private Rig? rig;
    private AnimationClip? current;
    private AnimationClip? queued;
    private float elapsed;

    public required IReadOnlyList<AnimationClip> Clips { get; init; }

    public bool IsPlaying => current is not null;

    public bool IsPlayingClip(string name) => current?.Name == name;

    /// <summary>Starts the clip from its beginning, stopping any other.</summary>
    public void Play(string name)
    {
        (current, queued) = (Named(name), null);
        elapsed = 0f;
    }

    /// <summary>Plays the clip when the present one ends, or now when none plays.</summary>
    public void PlayQueued(string name)
    {
        if (IsPlaying)
            queued = Named(name);
        else
            Play(name);
    }

    public void Stop() => (current, queued) = (null, null);

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (current is null)
            return;

        elapsed += Time.Delta;
        rig ??= new Rig(Transform, Clips);
        rig.Reset();
        rig.Sample(current, elapsed);
        rig.Apply();

        if (elapsed >= current.Length && current.End != ClipEnd.Loop)
            (current, queued, elapsed) = (queued, null, 0f);
    }

    private AnimationClip Named(string name)
    {
        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
                return Clips[i];
        }

        throw new ArgumentException($"There is no clip named {name}.", nameof(name));
    }
}
