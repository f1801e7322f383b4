namespace Valdrake.Engine.Animation;

/// <summary>What an animator can do: its clips, layers and limbs. Shared by every figure of a kind.</summary>
public sealed class AnimatorController
{
    public required IReadOnlyList<AnimationClip> Clips { get; init; }
    public required IReadOnlyList<AnimatorLayer> Layers { get; init; }
    public ParameterPose[] ParameterPoses { get; init; } = [];
    public IKLimb[] Limbs { get; init; } = [];

    private Dictionary<string, AnimationClip> ClipsByName => field ??= Clips.ToDictionary(clip => clip.Name);

    internal AnimationClip? Clip(string? name) => name is null ? null : ClipsByName[name];
}
