using SkiaSharp;

namespace Valdrake.Harness.Soak;

/// <summary>Draws the interface and mixes the sound now and then, which a headless game otherwise never does.</summary>
public sealed class Onlooker(HeadlessGame game) : IDisposable
{
    private const int FramesBetween = 97;

    private readonly SKNoDrawCanvas canvas = new(4096, 4096);
    private readonly float[] samples = new float[1024];

    public void BeforeFrame()
    {
        if (Time.FrameCount % FramesBetween != FramesBetween - 1)
            return;

        game.Scene.Ui.Draw(canvas, (int)game.Host.ScreenSize.X, (int)game.Host.ScreenSize.Y);
        game.Scene.Audio.Mix(samples);
        if (!Array.TrueForAll(samples, float.IsFinite))
            Log.Error("The sound has samples that are not numbers.");
    }

    public void Dispose() => canvas.Dispose();
}
