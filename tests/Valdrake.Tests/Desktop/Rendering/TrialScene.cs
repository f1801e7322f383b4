/*
 * Builds a small, repeatable scene in a hidden window and turns it into bitmaps for the rendering
 * tests. The constructor opens the window, sets the sun and camera, adds the solids, lights,
 * effects and interface, and runs two frames of the scene. After that a test changes the public
 * parts, calls Draw and asks ColorAt for the pixel at a world point. Draw itself asks only the
 * window to draw; it doesn't call for further frames of the test scene.
 */
using SkiaSharp;
using Valdrake.Content.Art;
using Valdrake.Desktop;
using Valdrake.Desktop.Rendering;
using Valdrake.Desktop.Startup;

namespace Valdrake.Tests.Desktop.Rendering;

/// <summary>A yard with one of everything that the renderer draws, seen from the south under a western sun.</summary>
public sealed class TrialScene : IDisposable
{
    /// <summary>
    /// The boxes are 2 high, so a centre at height 1 stands them on the ground at 0.
    /// </summary>
    public static readonly Vector3 RedBox = new(-5f, 1f, 0f);
    public static readonly Vector3 BlueBox = new(5f, 1f, 0f);
    public static readonly Vector3 Sign = new(0f, 4f, 6f);

    private readonly TestScene test = new();
    private readonly GameWindow window;

    public TrialScene(int tier = 1)
    {
        window = new GameWindow(new WindowOptions(1280, 720, tier, Hidden: true));
        // The vector points towards the sun, so shadows fall east and a little north, one metre
        // east for each metre of height.
        Scene.Graphics.Lighting.SunDirection = new Vector3(-1f, 1f, -0.3f).Normalized;
        Camera = test.Add(new Camera(), new Vector3(0f, 5f, -12f));
        Camera.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);

        // One thick and centred at -0.5, the slab has its top at exactly 0, the height at which
        // the tests measure shade.
        Solid(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 30f), Palette.Concrete);
        Red = Solid(RedBox, new Vector3(2f), new Color(0.9f, 0.1f, 0.1f));
        Solid(BlueBox, new Vector3(2f), new Color(0.1f, 0.1f, 0.9f));
        // The water's surface lies at -1.5, under the yard, and shows only beyond its edges.
        var sea = Solid(new Vector3(0f, -2f, 0f), new Vector3(3000f, 1f, 3000f), Palette.Water);
        sea.Material = new Material { Shading = Shading.Water };
        AddFinishes();
        AddSign();

        test.Add(new Flare { Color = Palette.SirenRed, Size = 3f }, new Vector3(-9f, 3f, 6f));
        test.Add(new PointLight { Color = Palette.SirenRed, Range = 5f }, new Vector3(-9f, 1f, 6f));
        test.Add(new LineRenderer { Start = new(6f, 4f, 0f), End = new(14f, 7f, 9f), Color = Palette.Amber });
        var smoke = new ParticleEffect { Burst = 30, Radius = 1f, Color = Palette.Iron, Lifetime = (9f, 9f) };
        test.Add(new ParticleSystem { Effect = smoke }, new Vector3(10f, 2f, 7f));

        Scene.Ui.Fonts = Fonts.Inter;
        // The colour mark holds until [-], which gives the tests green letters to look for in the
        // top left corner.
        var caption = new Label { Text = "[00FF00]Top left[-] and [b]bold[/b]", FontSize = 40f };
        Scene.Ui.Root.Add(caption.At(Anchor.TopLeft, 20, -20).Sized(420, 60));
        // The frames are run last, so that everything added above has taken part in them before
        // the first picture.
        test.RunFrames(2);
    }

    public Scene Scene => test.Scene;
    public Camera Camera { get; }
    public MeshRenderer Red { get; }

    public SKBitmap Draw()
    {
        window.Draw(Scene);
        // The captured image is released here; the bitmap holds its own copy of the pixels and is
        // the caller's to dispose of.
        using var image = window.Capture();
        return SKBitmap.FromImage(image);
    }

    /// <inheritdoc cref="GameWindow.FirstUses"/>
    public FirstUses FirstUses => window.FirstUses;

    /// <summary>Counts what each pass of the frames drawn from now on draws.</summary>
    public PassTimes TimePasses() => window.TimePasses(on: true)!;

    /// <summary>The colour that a picture shows where the camera says a point of the world is.</summary>
    public SKColor ColorAt(SKBitmap picture, Vector3 point)
    {
        var pixel = Camera.WorldToScreenPoint(point);
        // Screen points count y from the bottom and bitmaps from the top, so in a picture 720 high
        // y = 0 is row 719. The point has to be in view.
        return picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
    }

    public void Dispose()
    {
        window.Dispose();
        test.Dispose();
    }

    private MeshRenderer Solid(Vector3 centre, Vector3 size, Color color)
    {
        var model = new MeshBuilder();
        // The mesh is built around the origin and placed by its object, so moving the object moves
        // the box's centre.
        model.Box(Vector3.Zero, size, color);
        return test.Add(new MeshRenderer { Mesh = model.ToMesh() }, centre);
    }

    private void AddFinishes()
    {
        var model = new MeshBuilder();
        foreach (var finish in Enum.GetValues<Finish>())
        {
            model.Finish = finish;
            // Spheres of radius 0.5 stand 1.2 apart, so they don't touch: the finish with value 3
            // is at x = 0 and value 0 at -3.6.
            model.Sphere(new Vector3(((int)finish - 3) * 1.2f, 0.5f, -4f), 0.5f, Palette.Terracotta, sides: 20);
        }

        test.Add(new MeshRenderer { Mesh = model.ToMesh() });
    }

    /// <summary>A white board with a green top left corner.</summary>
    private void AddSign()
    {
        var lettering = Texture.Paint(256, 128, canvas =>
        {
            canvas.Clear(SKColors.White);
            using var green = new SKPaint { Color = SKColors.Lime };
            // On the board of 6 by 3 this is a patch about 1.9 wide and 1.2 high; being in one
            // corner only, it gives away a mirrored or upturned texture.
            canvas.DrawRect(0f, 0f, 80f, 50f, green);
        });
        var model = new MeshBuilder();
        // The corners run clockwise as the camera sees them: bottom left, top left, top right,
        // bottom right.
        model.Quad(new(-3f, -1.5f, 0f), new(-3f, 1.5f, 0f), new(3f, 1.5f, 0f), new(3f, -1.5f, 0f), Color.White,
            Color.White, Vector2.UnitY, Vector2.UnitX);
        test.Add(new MeshRenderer { Mesh = model.ToMesh(), Material = new Material { Texture = lettering } }, Sign);
    }
}
