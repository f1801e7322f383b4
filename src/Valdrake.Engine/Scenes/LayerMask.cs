namespace Valdrake.Engine.Scenes;

/// <summary>A set of the 32 layers that objects can be on.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    /// <summary>The layer that casts pass through unless they ask for it.</summary>
    public const int IgnoreCastsLayer = 2;

    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(uint.MaxValue);
    public static readonly LayerMask Castable = All.Without(IgnoreCastsLayer);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
            bits |= 1u << layer;
        return new LayerMask(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public bool Contains(int layer) => (Bits & 1u << layer) != 0;

    public LayerMask Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);
}
