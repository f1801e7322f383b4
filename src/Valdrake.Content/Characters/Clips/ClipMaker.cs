/*
 * Samples a function of stance over time into evenly spaced frames, solves each into bone
 * rotations, and regroups those into one track per bone. Sampled does that work; Keyed and Resting
 * only supply the function, which takes a share of the clip from 0 to 1 and not seconds.
 */
namespace Valdrake.Content.Characters.Clips;

/// <summary>Turns stances into clips.</summary>
internal static class ClipMaker
{
    private const float KeysPerSecond = 30f;
    /// <summary>
    /// Enough for slow motion: 6 seconds make 24 steps, so a breath of 3 seconds gets 12 of them.
    /// </summary>
    private const float RestingKeysPerSecond = 4f;

    /// <summary>
    /// Eases from stance to stance, each reached at its second. The last one's time is the clip's length.
    /// </summary>
    public static AnimationClip Keyed(string name, ClipEnd end, params (float Time, Stance Stance)[] keys) =>
        Sampled(name, keys[^1].Time, end, share =>
        {
            var time = share * keys[^1].Time;
            // Finds the first key at or after this time, so keys must be in ascending order and at
            // least two. With keys at 0, 0.07 and 0.3, time 0.1 gives index 2 and blends from 0.07
            // to 0.3. At time 0 the index found is 0, which the Max raises to 1 so that there is a
            // key before it.
            var next = Math.Max(Array.FindIndex(keys, key => key.Time >= time), 1);
            var (from, to) = (keys[next - 1], keys[next]);
            // Smoothing each span by itself brings the figure to rest at every key; two keys with
            // the same stance make a hold.
            return from.Stance.LerpTo(to.Stance,
                Scalar.SmoothStep(0f, 1f, Scalar.InverseLerp(from.Time, to.Time, time)));
        });

    /// <summary>Holds a stance, breathing and glancing about by so many degrees.</summary>
    public static AnimationClip Resting(string name, Stance stance, float glance = 0f) =>
        Sampled(name, 6f, ClipEnd.Loop, share =>
        {
            // Breath and sway run whole cycles, two and one, so both are 0 at either end and the
            // loop closes without a jump.
            var breath = MathF.Sin(share * MathF.Tau * 2f);
            var sway = MathF.Sin(share * MathF.Tau);
            return stance.Nudged(
                hips: new(0.012f * sway, 0.004f * breath, 0f),
                chest: new(1.2f * breath, 0f, 0f),
                head: new(0f, glance * sway, 0f),
                hands: new(0.006f * sway, 0.007f * breath, 0f));
        }, RestingKeysPerSecond);

    /// <param name="stanceAt">The stance at a share, 0 to 1, of the clip.</param>
    public static AnimationClip Sampled(
        string name, float length, ClipEnd end, Func<float, Stance> stanceAt, float keysPerSecond = KeysPerSecond)
    {
        // Length must be above zero, or the share below becomes 0 / 0. A clip of 1.1 seconds at 30
        // keys makes 33 steps and 34 frames, the extra one landing on the very end.
        var steps = (int)MathF.Ceiling(length * keysPerSecond);
        var frames = Enumerable.Range(0, steps + 1)
            .Select(step => (float)step / steps)
            .Select(share => (Time: share * length, Stance: stanceAt(share)))
            .Select(frame => (frame.Time, frame.Stance.Hips.At, Rotations: frame.Stance.Solve()))
            .ToArray();

        // Index i ties a bone to its rotation, so Stance.Solve must keep the order of
        // Skeleton.Bones. Only the bone without a parent gets positions; the others just turn.
        return new AnimationClip(name, length, end, [.. Skeleton.Bones.Select((bone, i) => new BoneTrack(bone.Name)
        {
            Rotations = [.. frames.Select(frame => new Keyframe<Quaternion>(frame.Time, frame.Rotations[i]))],
            Positions =
                bone.Parent is null ? [.. frames.Select(frame => new Keyframe<Vector3>(frame.Time, frame.At))] : [],
        })]);
    }
}
