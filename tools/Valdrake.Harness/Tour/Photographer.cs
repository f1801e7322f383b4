using SkiaSharp;
using Valdrake.Desktop;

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
        using SKImage image = Take();
        Save(name, image);
    }

    /// <summary>A square of the picture round the middle of a widget, to be put on a sheet.</summary>
    public SKImage Cut(Widget widget, int side)
    {
        using SKImage image = Take();
        var centre = widget.ScreenCentre;
        var (left, top) = ((int)centre.X - side / 2, image.Height - (int)centre.Y - side / 2);
        return image.Subset(SKRectI.Create(left, top, side, side)).ToRasterImage();
    }

    /// <summary>Saves pieces side by side in rows, each of so many.</summary>
    public void SaveSheet(string name, IReadOnlyList<SKImage> pieces, int perRow)
    {
        var (width, height) = (pieces[0].Width, pieces[0].Height);
        var rows = (pieces.Count + perRow - 1) / perRow;
        using var surface = SKSurface.Create(new SKImageInfo(width * perRow, height * rows));
        for (var i = 0; i < pieces.Count; i++)
            surface.Canvas.DrawImage(pieces[i], i % perRow * width, i / perRow * height, SKSamplingOptions.Default);
        using SKImage sheet = surface.Snapshot();
        Save(name, sheet);
    }

    private SKImage Take()
    {
        // Pictures of models that widgets show are made during one draw and seen in the next.
        window.Draw(Scene.Current);
        window.Draw(Scene.Current);
        return window.Capture();
    }

    private void Save(string name, SKImage image)
    {
        using SKData png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        var path = Path.Combine(folder, $"{name}.png");
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine(path);
    }
}
