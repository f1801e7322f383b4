namespace Valdrake.Engine.Animation;

/// <summary>Poses a skeleton from layers of clips, then stretches its limbs to their goals.</summary>
public sealed class Animator : Component
{
    // Even a clip played at once takes a moment to get there, so that limbs never jump.
    private const float PlaySeconds = 0.1f;

    private readonly Dictionary<string, float> parameters = [];
    private readonly (Vector3 Position, Quaternion Rotation, float Weight)[] goals =
        new (Vector3, Quaternion, float)[4];
    private (IKLimb Limb, Transform Upper, Transform Lower, Transform End)[] limbs = [];
    private LayerPlayback[] layers = [];
    private Rig rig = null!;

    public required AnimatorController Controller { get; init; }

    /// <summary>False until the object has been active; clips can be asked for only after that.</summary>
    public bool IsInitialized => layers.Length > 0;

    /// <summary>Raised with the name of each clip event as it passes.</summary>
    public event Action<string>? ClipEventReached;

    /// <summary>
    /// Raised after the clips have posed the skeleton: the time to set the limbs' goals for this frame.
    /// </summary>
    public event Action? IKPass;

    public AnimatorState GetState(int layer) => layers[layer].State;

    /// <summary>Plays a clip on a layer. One that is already playing carries on, unless it plays only once.</summary>
    public void Play(string clip, int layer) => CrossFade(clip, layer, PlaySeconds);

    public void CrossFade(string clip, int layer, float seconds) => layers[layer].Play(Controller.Clip(clip), seconds);

    /// <summary>Changes what a layer plays when it has nothing else to play.</summary>
    public void SetRestClip(string? clip, int layer) => layers[layer].SetRest(Controller.Clip(clip));

    public void SetFloat(string parameter, float value) => parameters[parameter] = value;

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    public float GetFloat(string parameter) => parameters.GetValueOrDefault(parameter);

    /// <summary>Sets where a hand or foot should be, in the world. Goals and weights last for one frame.</summary>
    public void SetIKGoal(IKGoal goal, Vector3 position, Quaternion rotation) =>
        goals[(int)goal] = (position, rotation, goals[(int)goal].Weight);

    /// <summary>How far, from 0 to 1, the limb leaves its animated pose for its goal.</summary>
    public void SetIKWeight(IKGoal goal, float weight) => goals[(int)goal].Weight = weight;

    protected override void OnCreate()
    {
        rig = new Rig(Transform, Controller.Clips.Concat(Controller.ParameterPoses.Select(pose => pose.Offsets)));
        layers = [.. Controller.Layers.Select(Playback)];
        limbs = [.. Controller.Limbs.Select(limb => (limb, Bone(limb.Upper), Bone(limb.Lower), Bone(limb.End)))];

        LayerPlayback Playback(AnimatorLayer layer) =>
            new(rig, rig.Mask(layer.TopBone), Controller.Clip(layer.RestClip));
        Transform Bone(string name) => Rig.Find(Transform, name);
    }

    protected override void OnStart() => Pose();

    protected override void OnAnimate()
    {
        for (int i = 0; i < layers.Length; i++)
        {
            float speed = Controller.Layers[i].SpeedParameter is { } name ? parameters.GetValueOrDefault(name, 1f) : 1f;
            layers[i].Advance(Time.Delta, speed, ClipEventReached);
        }

        Pose();
        if (IKPass is not null)
            ReachGoals();
    }

    private void Pose()
    {
        rig.Reset();
        foreach (var layer in layers)
            layer.WritePose();
        foreach (var (parameter, low, high, offsets) in Controller.ParameterPoses)
            rig.Add(offsets, Scalar.InverseLerp(low, high, GetFloat(parameter)) * offsets.Length);
        rig.Apply();
    }

    // A limb that is given a weight but no goal keeps its animated pose.
    private void ReachGoals()
    {
        foreach (var (limb, _, _, end) in limbs)
            goals[(int)limb.Goal] = (end.Position, end.Rotation, 0f);
        IKPass?.Invoke();

        foreach (var (limb, upper, lower, end) in limbs)
        {
            var (position, rotation, weight) = goals[(int)limb.Goal];
            if (weight <= 0f)
                continue;

            rotation = Quaternion.Slerp(end.Rotation, rotation, weight);
            position = Vector3.Lerp(end.Position, position, weight);
            TwoBoneIK.Reach(upper, lower, end, position, Transform.Rotation * limb.Bend);
            end.Rotation = rotation;
        }
    }
}
