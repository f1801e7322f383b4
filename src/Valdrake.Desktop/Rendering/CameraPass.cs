/*
 * Draws a camera's view into a target by choosing what is visible, drawing shadows, then solid
 * surfaces, sky, see-through surfaces and sprites, each laid over what came before. Take uses the
 * same surface pass for a picture of one subject, and Rehearse gets shaders compiled ahead of
 * need. The visible set, the studio lighting and the shadow state are shared between calls, so
 * calls can't overlap, and a camera that clears only depth must be drawn after the one it draws
 * over.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

/// <summary>Draws what one camera sees, or one photograph.</summary>
internal sealed class CameraPass(Gpu gpu) : IDisposable
{
    private const float PhotographFieldOfView = 22f;
    /// <summary>
    /// Applies to each side, so a photograph 100 wide is drawn 200 wide, with four pixels for each
    /// one kept.
    /// </summary>
    private const int PhotographOversampling = 2;

    /// <summary>
    /// Depth is only as fine as the near plane is far; any nearer, and distant windows would flicker.
    /// </summary>
    private const float LeastOutdoorNearClip = 0.2f;

    private readonly VisibleSet visible = new();
    private readonly SurfacePass surfaces = new(gpu);
    private readonly ShadowPass shadows = new(gpu);
    private readonly SpritePass sprites = new(gpu);
    private readonly Lighting studio = new()
    {
        SunLight = new Vector3(1f, 0.93f, 0.82f),
        SkyLight = new Vector3(0.6f, 0.66f, 0.8f),
        GroundLight = new Vector3(0.36f, 0.36f, 0.42f),
    };

    /// <summary>
    /// Whether the picture being built has shadows; kept between calls for the cameras that draw
    /// over it.
    /// </summary>
    private bool hasShadows;
    /// <summary>
    /// The next step to rehearse: below SurfacePass.Rehearsals a surface shader, at it the sprites,
    /// above it nothing.
    /// </summary>
    private int rehearsed;
    private bool rehearsedDark;
    /// <summary>
    /// Stays set once the first full round is done, which is what makes later rounds go one step a
    /// call.
    /// </summary>
    private bool hasRehearsedAll;

    public void Draw(GraphicsWorld world, Camera camera, RenderTarget target)
    {
        // Under a sky, a near clip of 0.05 becomes 0.2; the other cameras keep theirs.
        var nearClip =
            camera.Clear == CameraClear.Sky ? MathF.Max(camera.NearClip, LeastOutdoorNearClip) : camera.NearClip;
        var view = new View(camera.Transform.DrawPosition, camera.Transform.DrawRotation, camera.FieldOfView,
            nearClip, target.Width, target.Height);

        // A camera that draws over another's picture stands in that picture's light and shadows.
        if (camera.Clear != CameraClear.Depth)
            hasShadows = camera.Clear == CameraClear.Sky && world.QualityLevel > 0;
        // A camera that clears only depth may have shadows without drawing them: it reads the map
        // and matrix left by the last sky camera.
        var drawsShadows = hasShadows && camera.Clear == CameraClear.Sky;
        using (gpu.Measure(Pass.Choosing))
        {
            // Aimed before collecting, since the choice of casters is given the shadows.
            if (drawsShadows)
                shadows.Aim(view, world.Lighting.SunDirection);
            visible.Collect(world, camera, view, drawsShadows ? shadows : null);
        }

        // An overlay without meshes stops before it clears or uploads anything. Other cameras go
        // on, as their sky must still fill the target.
        if (camera.Clear == CameraClear.Depth && visible.Solid.Count + visible.SeeThrough.Count == 0)
            return;
        if (drawsShadows)
        {
            using var _ = gpu.Measure(Pass.Shadows);
            shadows.Draw(visible.Casters);
        }

        var lights = new NearestLights(world, view);
        var lighting = camera.Clear == CameraClear.Color ? StudioFor(view) : world.Lighting;
        var uniforms = new ViewUniforms(view, lighting, hazy: camera.Clear == CameraClear.Sky);
        uniforms.DarkenCorners(view);
        uniforms.ShadowMatrix = shadows.Matrix;
        // The fourth components of these vectors carry unrelated numbers: the shadow texel's size,
        // the softness and the sun flare's brightness, held to 0 to 1.
        uniforms.Eye.W = shadows.TexelMetres;
        uniforms.SunLight.W = shadows.Softness;
        if (world.SunFlare is { } sun)
            uniforms.SunDirection.W = sun.IsRunning ? Scalar.Clamp01(sun.Brightness) : 0f;
        lights.WriteTo(ref uniforms);

        using (gpu.Measure(Pass.Surfaces))
        {
            // Colour is left uncleared: the sky will paint what no surface covers, and an overlay
            // must keep the picture beneath it.
            Begin(target, uniforms, ClearBufferMask.None);
            surfaces.Draw(visible.Solid, view.Position, hasShadows, lights, visible.Sight);
        }

        if (camera.Clear != CameraClear.Depth)
        {
            using var _ = gpu.Measure(Pass.Sky);
            // Comes after the solids, so that it fills only what they leave bare, and before the
            // see-through surfaces, which need it behind them.
            DrawSky(camera, view);
        }

        using (gpu.Measure(Pass.SeeThrough))
            surfaces.Draw(visible.SeeThrough, view.Position, hasShadows, lights, visible.Sight);
        using (gpu.Measure(Pass.Sprites))
            sprites.Draw(world, camera, view);
    }

    /// <summary>
    /// Has the driver compile the shaders that play will need: all of them the first time, while the loading screen
    /// still shows, so that none is built in a frame that the player watches; after a change that needs them all
    /// again, one a frame until there are none left.
    /// </summary>
    public void Rehearse(RenderTarget target)
    {
        // Whether the shaders darken corners is part of each, so a change of it needs them all again.
        if (gpu.DarkensCorners != rehearsedDark)
            (rehearsed, rehearsedDark) = (0, gpu.DarkensCorners);
        // Greater than, not equal, because the step equal to Rehearsals is the sprites'. If it
        // were 5, steps 0 to 4 would be surfaces, 5 sprites, and 6 the end.
        if (rehearsed > SurfacePass.Rehearsals)
            return;

        target.Bind();
        gpu.Gl.Enable(EnableCap.DepthTest);
        do
        {
            if (rehearsed < SurfacePass.Rehearsals)
                surfaces.Rehearse(rehearsed);
            else
                sprites.Rehearse();
            rehearsed++;
        }
        while (!hasRehearsedAll && rehearsed <= SurfacePass.Rehearsals);

        hasRehearsedAll |= rehearsed > SurfacePass.Rehearsals;
    }

    public SKImage Take(Photograph photograph)
    {
        var (width, height) = (photograph.Width * PhotographOversampling, photograph.Height * PhotographOversampling);
        // Collect both fills the visible set drawn below and gives the box to frame.
        var view = Frame(visible.Collect(photograph.Subject), photograph, width, height);

        using var large = new RenderTarget(gpu.Gl, width, height);
        // No sky is drawn here, so colour is cleared, leaving the background transparent.
        Begin(large, new ViewUniforms(view, StudioFor(view), hazy: false), ClearBufferMask.ColorBufferBit);
        surfaces.Draw(visible.Solid, view.Position, shadows: false, default);
        surfaces.Draw(visible.SeeThrough, view.Position, shadows: false, default);

        using var small = new RenderTarget(gpu.Gl, photograph.Width, photograph.Height);
        large.CopyTo(small);
        return small.Read();
    }

    public void Dispose()
    {
        shadows.Dispose();
        sprites.Dispose();
    }

    /// <summary>Steps back from a box until all its corners are in the picture.</summary>
    private static View Frame(Bounds box, Photograph photograph, int width, int height)
    {
        var rotation = Quaternion.Euler(photograph.Pitch, photograph.Yaw, 0f);
        // Half the picture's width and height at a depth of one, so dividing an offset by it gives
        // the depth at which that offset just fits.
        var halfSize = new View(default, rotation, PhotographFieldOfView, 0f, width, height).HalfSize;
        var distance = 0f;
        for (var i = 0; i < 8; i++)
        {
            // The bits of i pick the corner: 5 is greatest in X, least in Y and greatest in Z. It
            // is taken from the box's centre and turned into the camera's space.
            var corner = rotation.Inverted * (box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2) - box.Extents);
            var needed = Vector2.Abs(new Vector2(corner.X, corner.Y)) / halfSize;
            // A corner's depth is the distance plus its Z. With a half size of 0.2, a corner at X
            // 1 and Z -1 needs depth 5, hence distance 6.
            distance = MathF.Max(distance, MathF.Max(needed.X, needed.Y) - corner.Z);
        }

        var position = box.Center - rotation * Vector3.Forward * distance;
        return new View(position, rotation, PhotographFieldOfView, distance / 10f, width, height);
    }

    private Lighting StudioFor(in View view)
    {
        // Set from the view's own axes, so the light turns with the camera. The one shared object
        // is overwritten by the next call.
        studio.SunDirection = (view.Up * 0.9f - view.Forward * 0.65f - view.Right * 0.5f).Normalized;
        return studio;
    }

    private void Begin(RenderTarget target, in ViewUniforms uniforms, ClearBufferMask alsoClear)
    {
        target.Bind();
        gpu.SetView(uniforms);
        // Clearing depth obeys this mask, which DrawSky turns off; without it the old depths would
        // stay.
        gpu.Gl.DepthMask(true);
        gpu.Gl.ClearColor(0f, 0f, 0f, 0f);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit | alsoClear);
    }

    private void DrawSky(Camera camera, in View view)
    {
        var program = gpu.Use(
            "Sky", gpu.ForScene(camera.Clear == CameraClear.Color ? ShaderOptions.Studio : ShaderOptions.None));
        // Scales first, then turns, so (1, 1, 1) becomes the world direction of a corner of the
        // picture.
        program.SetModel(Matrix4x4.CreateScale(new Vector3(view.HalfSize, 1f))
            * Matrix4x4.CreateFromQuaternion(view.Rotation));
        program.SetMaterial(camera.Background.Vector);
        gpu.Noise.Bind();
        // The sky must leave the solids' depths as they are for the passes that follow.
        gpu.Gl.DepthMask(false);
        gpu.FillScreen();
    }
}
