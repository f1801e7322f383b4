/*
 * Builds an OpenGL program from embedded GLSL text and sets its uniforms. The constructor joins
 * the options' defines, the shared View source and the named source, compiles that text once for
 * each stage, links it and looks up the uniform locations. A failed compile or link throws with
 * OpenGL's log. Use must come before SetModel or SetMaterial, as both write to whichever program
 * is current.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>One shader source, compiled with one set of options.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const uint ViewBinding = 0;
    public const int ShadowMapUnit = 1;

    private readonly GL gl;
    private readonly uint handle;
    private readonly int modelLocation;
    private readonly int materialLocation;

    public ShaderProgram(GL gl, string name, ShaderOptions options)
    {
        this.gl = gl;
        // Lit | SoftShadows defines LIT and SOFT_SHADOWS; None has no bit to match, so it defines
        // nothing.
        var defines = Enum.GetValues<ShaderOptions>()
            .Where(option => (options & option) != 0)
            .Select(option => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(option.ToString())}\n");
        var source = string.Concat(defines) + Read("View") + Read(name);

        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define VARYING out\n" + source);
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n#define VARYING in\n" + source);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {name} ({options}): {gl.GetProgramInfoLog(handle)}");

        // Uniform1 writes to the current program, so this one must be current before its sampler
        // is set.
        Use();
        // uint.MaxValue is OpenGL's invalid index, returned when the linked program has no active
        // View block.
        if (gl.GetUniformBlockIndex(handle, "View") is var view and not uint.MaxValue)
            gl.UniformBlockBinding(handle, view, ViewBinding);
        gl.Uniform1(gl.GetUniformLocation(handle, "shadowMap"), ShadowMapUnit);
        modelLocation = gl.GetUniformLocation(handle, "model");
        materialLocation = gl.GetUniformLocation(handle, "material");
    }

    public void Use() => gl.UseProgram(handle);

    public void SetModel(Matrix4x4 matrix) => gl.UniformMatrix4(modelLocation, 1, false, (float*)&matrix);

    /// <summary>What the three vectors mean is written beside each shader's <c>material</c>.</summary>
    public void SetMaterial(Vector4 first, Vector4 second = default, Vector4 third = default)
    {
        var values = stackalloc Vector4[] { first, second, third };
        gl.Uniform4(materialLocation, 3, (float*)values);
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name + ".glsl")!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version directive ahead of the defines and all other code.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{type}: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // While attached, the shader is only marked for deletion; it goes when the program does.
        gl.DeleteShader(shader);
    }
}
