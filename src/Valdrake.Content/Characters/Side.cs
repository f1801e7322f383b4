namespace Valdrake.Content.Characters;

/// <summary>The left or the right half of the skeleton: its bones' names, and which way along x it lies.</summary>
public sealed record Side(string Letter, float Sign)
{
    public string UpperArm { get; } = $"Bip01_{Letter}_UpperArm";
    public string Forearm { get; } = $"Bip01_{Letter}_Forearm";
    public string Hand { get; } = $"Bip01_{Letter}_Hand";
    public string Thigh { get; } = $"Bip01_{Letter}_Thigh";
    public string Calf { get; } = $"Bip01_{Letter}_Calf";
    public string Foot { get; } = $"Bip01_{Letter}_Foot";

    /// <summary>From the spine bone.</summary>
    public Vector3 Shoulder => new(0.205f * Sign, 0.37f, 0f);

    /// <summary>From the pelvis bone.</summary>
    public Vector3 Hip => new(0.095f * Sign, -0.05f, 0f);

    public Vector3 ElbowBend => new(0.6f * Sign, -0.6f, -0.5f);

    public Vector3 KneeBend => new(0.15f * Sign, 0.35f, 1f);
}
