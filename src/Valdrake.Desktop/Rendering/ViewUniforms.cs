using System.Runtime.InteropServices;

namespace Valdrake.Desktop.Rendering;

/// <summary>What every shader knows of a view, laid out and explained as in View.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ViewUniforms
{
    /// <summary>How much the corners of the screen are darkened, as through a lens.</summary>
    public const float Vignette = 0.55f;

    public Matrix4x4 ViewProjection;
    public Matrix4x4 ShadowMatrix;
    public Vector4 Eye;
    public Vector4 SunDirection;
    public Vector4 SunLight;
    public Vector4 SkyLight;
    public Vector4 GroundLight;
    public Vector4 Zenith;
    public Vector4 HazeLeft;
    public Vector4 HazePerPixel;
    public Vector4 FirstLightPlace;
    public Vector4 SecondLightPlace;
    public Vector4 FirstLightColor;
    public Vector4 SecondLightColor;

    public ViewUniforms(in View view, Lighting lighting, bool hazy)
    {
        var left = HorizonTowards(view.Forward - view.Right * view.HalfSize.X, lighting);
        var right = HorizonTowards(view.Forward + view.Right * view.HalfSize.X, lighting);

        ViewProjection = view.Matrix;
        Eye = new Vector4(view.Position, 0f);
        SunDirection = new Vector4(lighting.SunDirection, 1f);
        SunLight = new Vector4(lighting.SunLight, 0f);
        SkyLight = new Vector4(lighting.SkyLight, 0f);
        GroundLight = new Vector4(lighting.GroundLight, 0f);
        Zenith = lighting.Zenith.Vector with { W = 0f };
        HazeLeft = left with { W = hazy ? 1f / lighting.HazeMetres : 0f };
        HazePerPixel = ((right - left) / view.Width) with { W = Time.Now };
    }

    /// <summary>Has what is drawn darken towards the corners of the view, as the screen shows it.</summary>
    public void DarkenCorners(in View view)
    {
        SkyLight.W = 1f / view.Width;
        GroundLight.W = 1f / view.Height;
        Zenith.W = Vignette;
    }

    private static Vector4 HorizonTowards(Vector3 direction, Lighting lighting)
    {
        var towardsSun = Vector3.Dot(direction.Flat.Normalized, lighting.SunDirection.Flat.Normalized) * 0.5f + 0.5f;
        return Color.Lerp(lighting.Horizon, lighting.SunHorizon, towardsSun * towardsSun * 1.3f).Vector;
    }
}
