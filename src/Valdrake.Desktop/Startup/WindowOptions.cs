using System.Globalization;
using Valdrake.Game.Core;

namespace Valdrake.Desktop.Startup;

/// <summary>What kind of window to open.</summary>
/// <param name="Tier">The graphics tier, or none to suit the machine.</param>
/// <param name="Hidden">For drawing and capturing only; needs no display where the system can do without.</param>
public sealed record WindowOptions(int Width = 1280, int Height = 720, int? Tier = null, bool Hidden = false)
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    private const int MaxSide = 8192;

    public static WindowOptions From(GameSettings settings)
    {
        if (settings.Tier is < 0 or > 2)
            throw new StartupException($"There is no graphics tier {settings.Tier}; choose 0, 1 or 2.");

        if (settings.Size.Split('x', 'X') is [var width, var height]
            && Side(width, MinWidth) is int w
            && Side(height, MinHeight) is int h)
        {
            return new WindowOptions(w, h, settings.Tier);
        }

        throw new StartupException(
            $"\"{settings.Size}\" is not a window size; give one like 1280x720, " +
            $"from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}.");
    }

    private static int? Side(string text, int least) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
        && side >= least && side <= MaxSide ? side : null;
}
