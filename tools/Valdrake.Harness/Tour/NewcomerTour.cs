using SkiaSharp;
using Valdrake.Content.City;

namespace Valdrake.Harness.Tour;

/// <summary>A new player's first call: the arrow as it turns, and the way from the station's gate to the scene.</summary>
public sealed class NewcomerTour : ITourTopic
{
    private const int ArrowPixels = 84;

    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        game.RunUntil(() => Jobs.JobState == JobState.Prompted, 40f);
        game.Press(Key.LeftShift);
        game.RunUntil(() => Jobs.IsMissionReady);
        game.Run(3.5f);
        photographer.Shoot("newcomer-in-the-yard");

        // Turning the car a step to the left each time turns the arrow a step to the right.
        var yard = CityMap.MainSpawn;
        var target = (Jobs.GuidedTo - yard.Position).Yaw;
        List<SKImage> arrows = [];
        for (var step = 0; step < 8; step++)
        {
            game.ParkAt(yard with { Yaw = target - step * 45f });
            game.Run(3f);
            arrows.Add(photographer.Cut(Jobs.MissionArrowTransform, ArrowPixels));
        }

        photographer.SaveSheet("newcomer-arrow-eight-ways", arrows, perRow: 8);
        arrows.ForEach(arrow => arrow.Dispose());

        // The way: out of the gate, west along the lane, over the crossroads, and into the square.
        foreach (var (name, east) in new[] { ("gate", -600f), ("crossroads", -640f), ("square", -670f) })
        {
            game.ParkAt(CityMap.LaneNear(east, -222f, -Vector3.Right));
            game.Run(2.5f);
            photographer.Shoot($"newcomer-way-{name}");
        }
    }
}
