using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>Draws lists of meshes, changing no more state between two of them than their materials ask.</summary>
internal sealed class SurfacePass(Gpu gpu)
{
    private static readonly Mesh Nothing = new() { Vertices = [default], Indices = [0, 0, 0] };

    private static readonly (Material Material, bool Lit)[] Repertoire =
    [
        (Material.Default, false),
        (Material.Default, true),
        (new() { Grain = 1f }, false),
        (new() { Grain = 1f }, true),
        (new() { Texture = Gpu.Blank }, false),
        (new() { Texture = Gpu.Blank }, true),
        (new() { Blend = Blend.Alpha }, false),
        (new() { Shading = Shading.Water }, false),
        (new() { Shading = Shading.Unlit, Blend = Blend.Alpha }, false),
        (new() { Shading = Shading.Unlit, Blend = Blend.Alpha, Texture = Gpu.Blank }, false),
        (new() { Shading = Shading.Unlit, Blend = Blend.Additive }, false),
    ];

    /// <summary>
    /// A software renderer bins a pass's triangles before it colours any pixel. Handing it the work in batches of
    /// about this many triangles lets it colour one batch while the next is being issued.
    /// </summary>
    private const int TrianglesABatch = 4000;

    private int unflushed;

    public static int Rehearsals => Repertoire.Length;

    /// <summary>Beyond this distance nothing is on the shadow map, so nothing need look at it.</summary>
    private float ShadowReach => gpu.IsFast ? 260f : 130f;

    /// <summary>
    /// Beyond this distance the steps in a shadow's edge are too small to see, and point lights too faint.
    /// </summary>
    private float SoftShadowReach => gpu.IsFast ? 120f : 22f;

    /// <summary>Draws nothing with one of the usual kinds of material, near and far.</summary>
    public void Rehearse(int index)
    {
        var (material, lit) = Repertoire[index];
        foreach (var distance in (ReadOnlySpan<float>)[0f, SoftShadowReach, ShadowReach])
        {
            Apply(material, 1f, gpu.Use("Surface", gpu.ForScene(OptionsFor(material, distance, lit))));
            gpu.Meshes[Nothing].Draw();
        }

        gpu.Gl.Disable(EnableCap.Blend);
    }

    /// <summary>
    /// Draws a list as seen from an eye at this place in the world, leaving out the parts of big meshes that the
    /// sight can't see.
    /// </summary>
    public void Draw(DrawList list, Vector3 eye, bool shadows, in NearestLights lights, in Sight sight = default)
    {
        var gl = gpu.Gl;
        gl.Enable(EnableCap.DepthTest);
        gl.PolygonOffset(-1f, -4f);

        ShaderProgram? program = null;
        Material? material = null;
        var fadedAt = 0f;
        var options = ShaderOptions.None;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            var lit = item.TakesPointLights && lights.Reach(item.Bounds);
            var wanted = gpu.ForScene(OptionsFor(item.Material, shadows ? item.Distance : ShadowReach, lit));
            if (program is null || wanted != options)
                (program, options, material) = (gpu.Use("Surface", wanted), wanted, null);
            if (item.Material != material || item.FadedAt != fadedAt)
                Apply(material = item.Material, fadedAt = item.FadedAt, program);

            gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            program.SetModel(item.Matrix);
            if (!item.Material.TwoSided && Matrix4x4.Invert(item.Matrix, out var toMesh))
            {
                unflushed += gpu.DrawFacing(item.Mesh, Vector3.Transform(eye, toMesh),
                    sight.Of(item.Matrix, item.FadedAt));
            }
            else
            {
                gpu.Draw(item.Mesh);
                unflushed += item.Mesh.Indices.Length / 3;
            }
            if (unflushed >= TrianglesABatch && !gpu.IsFast)
            {
                gl.Flush();
                unflushed = 0;
            }
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.Blend);
    }

    private ShaderOptions OptionsFor(Material material, float distance, bool lit)
    {
        var options = material.Blend switch
        {
            Blend.Cutout => ShaderOptions.Cutout,
            Blend.Alpha => ShaderOptions.Alpha,
            Blend.Additive => ShaderOptions.Additive,
            _ => ShaderOptions.None,
        };
        if (material.Shading == Shading.Water)
            return options | ShaderOptions.Water | ShaderOptions.Textured;
        if (material.Texture?.Image is not null)
            options |= ShaderOptions.Textured;
        if (material.Shading == Shading.Unlit)
            return options;

        if (material is { Grain: > 0f, Texture: null } && distance < ShadowReach)
            options |= ShaderOptions.Grain;
        if (distance < ShadowReach)
            options |= ShaderOptions.Shadows;
        // Soft edges are dear: without a GPU the map's own filtering is soft enough.
        if (gpu.IsFast && distance < SoftShadowReach)
            options |= ShaderOptions.SoftShadows;
        if (lit && distance < SoftShadowReach && material.Blend == Blend.Opaque)
            options |= ShaderOptions.Lights;
        return options | ShaderOptions.Lit;
    }

    private void Apply(Material material, float fadedAt, ShaderProgram program)
    {
        var gl = gpu.Gl;
        var seeThrough = material.Blend is Blend.Alpha or Blend.Additive;
        gl.Set(EnableCap.Blend, seeThrough);
        gl.DepthMask(!seeThrough);
        gl.Set(EnableCap.CullFace, !material.TwoSided);
        gl.Set(EnableCap.PolygonOffsetFill, material.Decal);

        if (material.Shading == Shading.Water)
            gpu.Noise.Bind();
        else if (material.Texture?.Image is { } image)
            gpu.Textures[image].Bind();
        else if (material.Grain > 0f)
            gpu.Grain.Bind();
        program.SetMaterial(material.Color.Vector, material.PaintColor.Vector with { W = material.Grain },
            new Vector4(material.TextureOffset, material.Shine, 1f / fadedAt));
    }
}
