using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>Draws lists of meshes, changing no more state between two of them than their materials ask.</summary>
internal sealed class SurfacePass(Gpu gpu)
{
    /// <summary>Beyond this distance nothing is on the shadow map, so nothing need look at it.</summary>
    private float ShadowReach => gpu.IsFast ? 260f : 130f;

    public void Draw(DrawList list, bool shadows, in NearestLights lights)
    {
        var gl = gpu.Gl;
        gl.Enable(EnableCap.DepthTest);
        gl.PolygonOffset(-1f, -4f);

        ShaderProgram? program = null;
        Material? material = null;
        var options = ShaderOptions.None;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            var wanted = OptionsFor(item.Material, shadows && item.Distance < ShadowReach, lights.Reach(item.Bounds));
            if (program is null || wanted != options)
                (program, options, material) = (gpu.Use("Surface", wanted), wanted, null);
            if (item.Material != material)
                Apply(material = item.Material, program);

            gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            program.SetModel(item.Matrix);
            gpu.Meshes[item.Mesh].Draw();
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.Blend);
    }

    private ShaderOptions OptionsFor(Material material, bool shadowed, bool lit)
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

        if (shadowed)
            options |= gpu.IsFast ? ShaderOptions.Shadows | ShaderOptions.SoftShadows : ShaderOptions.Shadows;
        if (lit && shadowed && material.Blend == Blend.Opaque)
            options |= ShaderOptions.Lights;
        return options | ShaderOptions.Lit;
    }

    private void Apply(Material material, ShaderProgram program)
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
        program.SetMaterial(material.Color.Vector, material.PaintColor.Vector,
            new Vector4(material.TextureOffset, material.Shine, material.Haze));
    }
}
