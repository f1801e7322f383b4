/*
 * Lays a dim full rim, an amber copy that starts empty, and two labels on a round plate, and
 * exposes the arc and labels so that a caller can update them.
 */
namespace Valdrake.Content.Screens;

/// <summary>A dial whose rim fills with the speed, round the speed in figures and the miles driven.</summary>
public sealed class Speedometer
{
    private const float Diameter = 156f;

    private static readonly Sprite Rim =
        IconPainter.Painted(new IconPainter.Layer(IconPainter.Circle(12, 12, 10.4), 0xFFFFFF, 1.3f));

    public Speedometer()
    {
        // Same sprite and size as the dim rim, so the filled part lies exactly over it. Set before
        // Root, which takes it as a child.
        Arc = Icon(Rim, Diameter, Theme.Amber);
        (Arc.FillMethod, Arc.FillAmount, Arc.Rotation) = (FillMethod.Clockwise, 0f, 180f);
        Root = Plate(Theme.Glass, Diameter / 2f).Sized(Diameter, Diameter).Named("Speedometer").Add(
            Icon(Rim, Diameter, Theme.Edge),
            Arc,
            Speed.Sized(108f, 44f).At(Anchor.Centre, 0f, 8f),
            Miles.At(Anchor.Centre, 0f, -28f));
    }

    public Widget Root { get; }
    public Image Arc { get; }
    public Label Speed { get; } = Title("0 mph", 27f);
    public Label Miles { get; } = Caption("0.00mi", 15f);
}
