namespace Valdrake.Content.Art.Effects;

/// <summary>The materials of what is left on other surfaces.</summary>
public static class EffectMaterials
{
    public static readonly Material SkidMarks = Mark(EffectTextures.Tread, 0.8f);

    /// <summary>Tracks in grass and sand.</summary>
    public static readonly Material SoftMarks = Mark(EffectTextures.Tread, 0.36f);

    public static readonly Material BulletHole = Mark(EffectTextures.BulletHole, 1f);

    private static Material Mark(Texture texture, float opacity) => new()
    {
        Texture = texture,
        Color = Color.White.WithAlpha(opacity),
        Shading = Shading.Unlit,
        Blend = Blend.Alpha,
        Decal = true,
        TwoSided = true,
    };
}
