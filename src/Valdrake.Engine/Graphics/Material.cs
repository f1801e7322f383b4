namespace Valdrake.Engine.Graphics;

/// <summary>How a mesh is drawn. Its colour, the texture and the vertex colours multiply.</summary>
public sealed class Material
{
    /// <summary>Lit and opaque, showing the vertex colours as they are. Everyone shares it: don't change it.</summary>
    public static readonly Material Default = new();

    public Color Color { get; set; } = Color.White;

    /// <summary>Tints only the vertices whose finish is <see cref="Finish.Paint"/>.</summary>
    public Color PaintColor { get; set; } = Color.White;

    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Shading Shading { get; init; }
    public Blend Blend { get; init; }
    public bool TwoSided { get; init; }

    /// <summary>Wins over a surface in the same plane: for markings, lettering and bullet holes.</summary>
    public bool Decal { get; init; }

    /// <summary>Scales every finish's reflection and glow; 0 leaves the whole mesh matte.</summary>
    public float Shine { get; init; } = 1f;

    /// <summary>How much speckle and weathering ground shows, from 0 to about 1. It needs no uvs.</summary>
    public float Grain { get; init; }

    public Material Clone() => (Material)MemberwiseClone();
}
