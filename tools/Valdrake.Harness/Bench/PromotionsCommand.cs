using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;
using Valdrake.Services.Backend;
using Valdrake.Services.Protocol;

namespace Valdrake.Harness.Bench;

/// <summary>
/// The "promotions" verb: the memory that the game takes with the usual list of other games, and with the largest
/// list that it accepts, every slot of it with a picture of the largest size.
/// </summary>
public static class PromotionsCommand
{
    private const int Slots = 128;
    private const int PictureSide = 2048;
    private const long MostExtraMegabytes = 150;
    private const float RefreshSeconds = 1f;
    private const int RefreshesPerBackScreen = 5;

    public static Command Create()
    {
        Option<int> seconds = new("--seconds")
        {
            Description = "Game time at the menu for each launch",
            DefaultValueFactory = _ => 30,
        };
        Command command = new("promotions", "Measures the memory that the largest list of other games takes.")
        {
            seconds,
        };
        command.SetAction(parsed => Run(parsed.GetValue(seconds)));
        return command;
    }

    private static int Run(int seconds)
    {
        // The picture is made before anything is measured, so that it counts in both figures.
        var picture = Texture.Paint(PictureSide, PictureSide, canvas => canvas.Clear(SKColors.Teal)).Image!
            .Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var list = Answer.Json(new PromotionList([
            .. Enumerable.Range(1, Slots).Select(slot => new JsonSlotData(
                $"{slot}a", 1, true, $"https://store.example/?id=com.quorvel.game{slot}",
                $"{JsonSlotData.ImageFolder}game{slot}.png")),
        ]));
        var usual = Play(new Installation(), seconds);
        var largest = Play(new Installation
        {
            Intercept = request => request.Address.AbsolutePath switch
            {
                "/ad/1.json" => list,
                var path when path.StartsWith(JsonSlotData.ImageFolder) => new Answer(picture, "image/png"),
                _ => null,
            },
        }, seconds);

        var extra = largest.PeakMegabytes - usual.PeakMegabytes;
        Report.Print(new
        {
            usual_peak_mb = usual.PeakMegabytes,
            largest_list_peak_mb = largest.PeakMegabytes,
            extra_mb = extra,
            largest_list_decoded_mb = largest.DecodedMegabytes,
        });
        return extra <= MostExtraMegabytes ? 0 : 1;
    }

    /// <summary>
    /// Sits at the menu, stepping the square slot on and opening the back screen now and then, and then does it
    /// again after a relaunch, which reads the pictures from their files.
    /// </summary>
    private static (long PeakMegabytes, long DecodedMegabytes) Play(Installation installation, int seconds)
    {
        using var game = HeadlessGame.AtMenu(installation);
        var decoded = 0L;
        for (var launch = 0; launch < 2; launch++)
        {
            for (var refresh = 1; refresh <= seconds / RefreshSeconds; refresh++)
            {
                Ovrin_Manager.RefreshSquareSlot();
                if (refresh % RefreshesPerBackScreen == 0)
                    game.Press(Key.Escape);
                game.Run(RefreshSeconds);
                if (refresh % RefreshesPerBackScreen == 0)
                    game.Press(Key.Escape);
                decoded = Math.Max(decoded, Ovrin_Manager.Instance.DecodedBytes);
            }

            if (launch == 0)
            {
                game.Restart();
                game.ReachMenu();
            }
        }

        return (Process.GetCurrentProcess().PeakWorkingSet64 >> 20, decoded >> 20);
    }
}
