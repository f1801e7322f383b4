/*
 * Works out one bone's position and rotation at a moment of a clip, each channel apart, by
 * blending the two keys around that moment.
 */
namespace Valdrake.Engine.Animation;

/// <summary>How one named object moves during a clip. A channel without keys is left as it is.</summary>
public sealed record BoneTrack(string Bone)
{
    public Keyframe<Vector3>[] Positions { get; init; } = [];
    public Keyframe<Quaternion>[] Rotations { get; init; } = [];

    internal void Sample(float time, bool eased, ref BonePose pose)
    {
        if (Positions.Length > 0)
        {
            var (from, to, amount) = Between(Positions, time, eased);
            pose.Position = Vector3.Lerp(from, to, amount);
        }

        if (Rotations.Length > 0)
        {
            var (from, to, amount) = Between(Rotations, time, eased);
            pose.Rotation = Quaternion.Slerp(from, to, amount);
        }
    }

    private static (T From, T To, float Amount) Between<T>(Keyframe<T>[] keys, float time, bool eased)
    {
        // Keys must be in ascending order of time. With keys at 0, 1 and 2 seconds, 1.5 stops at
        // the third and blends from the second. Before the first key both ends are that key, so
        // its value holds.
        int next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;

        var from = keys[Math.Max(next - 1, 0)];
        var to = keys[next];
        float amount = Scalar.InverseLerp(from.Time, to.Time, time);
        // Easing turns 0.25 into 0.156 and leaves 0, 0.5 and 1 alone.
        return (from.Value, to.Value, eased ? amount * amount * (3f - 2f * amount) : amount);
    }
}
