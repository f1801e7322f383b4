namespace Valdrake.Engine.Animation;

/// <summary>The objects under a root that a set of clips moves, and the pose being worked out for them.</summary>
internal sealed class Rig
{
    private readonly Dictionary<string, int> indexByName = [];
    private readonly Transform[] bones;
    private readonly BonePose[] restPose;

    public Rig(Transform root, IEnumerable<AnimationClip> clips)
    {
        var found = new List<Transform>();
        foreach (string name in clips.SelectMany(clip => clip.Tracks).Select(track => track.Bone).Distinct())
        {
            indexByName[name] = found.Count;
            found.Add(Find(root, name));
        }

        bones = [.. found];
        restPose = [.. bones.Select(BonePose.Of)];
        Pose = [.. restPose];
    }

    public BonePose[] Pose { get; }

    public static Transform Find(Transform root, string name) =>
        (root.SceneObject.Name == name ? root : root.SceneObject.FindChild(name)?.Transform)
        ?? throw new InvalidOperationException($"There is no bone named {name} to animate.");

    /// <summary>Which bones are the named one or lie under it; all of them when there is no name.</summary>
    public bool[] Mask(string? topBone) =>
        [.. bones.Select(bone => topBone is null
            || bone.SceneObject.IsWithin(bones[indexByName[topBone]].SceneObject))];

    public void Reset() => restPose.CopyTo(Pose, 0);

    public void Sample(AnimationClip clip, float time, bool[]? mask = null)
    {
        foreach (var track in clip.Tracks)
        {
            int bone = indexByName[track.Bone];
            if (mask is null || mask[bone])
                track.Sample(clip.Wrap(time), clip.Eased, ref Pose[bone]);
        }
    }

    /// <summary>Moves and turns the bones by the clip's values, on top of the pose so far.</summary>
    public void Add(AnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            var offset = new BonePose(Vector3.Zero, Quaternion.Identity);
            track.Sample(time, clip.Eased, ref offset);
            ref var pose = ref Pose[indexByName[track.Bone]];
            pose = new BonePose(pose.Position + offset.Position, pose.Rotation * offset.Rotation);
        }
    }

    public void Apply()
    {
        for (int i = 0; i < bones.Length; i++)
            Pose[i].ApplyTo(bones[i]);
    }
}
