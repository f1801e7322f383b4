using SkiaSharp;
using Valdrake.Desktop;
using Valdrake.Game.Core;

namespace Valdrake.Harness.Tour;

/// <summary>Draws the running scene in a hidden window and saves the picture.</summary>
public sealed class Photographer(GameWindow window, string folder, GameSettings usualSettings)
{
    /// <summary>A fresh installation on a machine with the window's screen.</summary>
    public Installation NewInstallation(GameSettings? settings = null) => new()
    {
        Settings = settings ?? usualSettings,
        Host = new HeadlessHost { ScreenSize = window.Size, GraphicsTier = window.Tier },
    };

    /// <param name="name">What it shows, as in "driving-cab-view".</param>
    public void Shoot(string name)
    {
        // Pictures of models that widgets show are made during one draw and seen in the next.
        window.Draw(Scene.Current);
        window.Draw(Scene.Current);

        using SKImage image = window.Capture();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        var path = Path.Combine(folder, $"{name}.png");
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine(path);
    }
}
